namespace Eggstack.Sim.Output;

// Stand-in until the plots branch is merged; the merge takes that one.
public static class RunPlots
{
    public static void Write(string outDir, IReadOnlyList<SampleRow> samples)
    {
    }
}
