namespace Eggstack.Sim.Terminal;

// Stand-in until the progress bar of the plots branch is merged; the merge takes that one.
public sealed class RunProgress : IDisposable
{
    public static RunProgress Start(double totalSimulatedSeconds, bool enabled) => new();

    public void Report(double simulatedSeconds, double realSeconds, int farmLevel)
    {
    }

    public void Dispose()
    {
    }
}
