namespace Eggstack.Engine.Ads;

/// <summary>A snapshot of the ad on screen, as of the network's last <see cref="AdNetwork.Pump"/>.</summary>
/// <param name="UnitId">The ad unit of the playing video.</param>
/// <param name="Reward">What watching to the end earns.</param>
/// <param name="ElapsedSeconds">Wall-clock seconds the ad has played.</param>
/// <param name="CountdownSeconds">Seconds it must play before closing earns the reward.</param>
/// <param name="IsTest">True when the request came from a test device.</param>
public readonly record struct AdPlayback(
    string UnitId, AdReward Reward, double ElapsedSeconds, double CountdownSeconds, bool IsTest)
{
    /// <summary>Seconds left until the reward is earned, never below zero.</summary>
    public double RemainingSeconds => Math.Max(0, CountdownSeconds - ElapsedSeconds);

    /// <summary>True once the countdown has run out: closing now earns the reward.</summary>
    public bool IsRewardReady => ElapsedSeconds >= CountdownSeconds;
}
