using Eggstack.Engine.Scene;
using Eggstack.Game.Ads;

namespace Eggstack.Game.Tests.Ads;

/// <summary>A presenter that offers only fever time, as the fever panel does.</summary>
public sealed class FeverOnlyPresenter : Component, IAdBoostFever
{
    public List<string> Journal { get; } = [];

    public void AdLoaded() => Journal.Add("loaded");
    public void AdOpened() => Journal.Add("opened");
    public void AdClosed() => Journal.Add("closed");
    public void AdRewarded() => Journal.Add("rewarded");
    public void AdRewardBoostFever() => Journal.Add("reward " + AdRewardTypes.BoostFever);
}
