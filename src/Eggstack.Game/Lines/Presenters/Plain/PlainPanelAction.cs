namespace Eggstack.Game.Lines.Presenters.Plain;

/// <summary>What a button of a stand-in line panel asks its panel to do.</summary>
public enum PlainPanelAction
{
    Buy,
    SpawnWorker,
    LevelUp,
    FinishBuild,
    Reset,
}
