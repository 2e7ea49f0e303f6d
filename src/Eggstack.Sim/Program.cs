namespace Eggstack.Sim;

/// <summary>The balance simulator: plays the game scene headless, as fast as the machine allows.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        Console.Error.WriteLine("The simulator is not built yet.");
        return 2;
    }
}
