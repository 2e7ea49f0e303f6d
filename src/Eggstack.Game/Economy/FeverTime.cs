using Eggstack.Game.Shell;

namespace Eggstack.Game.Economy;

/// <summary>
/// Fever time: the whole simulation runs 2 or 4 times faster (the host's global time scale) while the
/// boost runs. Never ready at start: it rests one interval after each start of the game.
/// </summary>
public sealed class FeverTime : Boost
{
    /// <summary>The key of the fever record.</summary>
    public const string Key = "feverBoost";

    protected override string SaveKey => Key;

    protected override void BoostOnEffect(int value)
    {
        Time.TimeScale = value;
        BoostValue = value;
    }

    protected override void BoostOffEffect() => Time.TimeScale = 1f;

    protected override void SetActivationDate() => BoostActivationDate = Now.AddSecondsClamped(boostActivationIntervalInSeconds);
}
