namespace Eggstack.Game.Economy;

public sealed partial class PassiveIncome
{
    // Until the lines manager is in the scene model, the rate is that of a farm with no line open.
    private void FindLinesManager()
    {
    }

    private int NumberOfUnlockedLines() => 0;
}
