using Eggstack.Engine.Input;
using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using Eggstack.Game.Workers.Bonuses;

namespace Eggstack.Game.Shell.Audio;

/// <summary>
/// Which moments of the game sound, through the <see cref="AudioManager"/>'s table: a tap on the
/// farm blips (a bubble pops instead), money coming in jingles, a tap that hurries the trucks
/// honks, a farm level-up plays the fanfare and a finished construction chimes. Interface controls
/// sound through their own click sounds. Listens from its first frame, to the loaded game.
/// </summary>
public sealed class SoundCues : Component
{
    /// <summary>Seconds of game time between two coin jingles: trucks and bubbles can pay many times a second.</summary>
    public float coinInterval = 0.15f;

    private FarmController? _farm;
    private FarmCurrency? _purse;
    private FarmLevel? _level;
    private ProductionLinesManager? _lines;
    private VehicleManager? _trucks;
    private double _lastCoin = double.NegativeInfinity;

    protected override void OnFirstFrame()
    {
        _farm = Scene.Registry.Find<FarmController>();
        _purse = _farm?.FarmCurrency;
        _level = _farm?.FarmLevel;
        _lines = Scene.Registry.Find<ProductionLinesManager>();
        _trucks = Scene.Registry.Find<SalesLineController>()?.VehicleManager;
        _purse?.CurrencyAdded += OnCurrencyAdded;
        _level?.LeveledUp += OnFarmLeveledUp;
        _lines?.ProductionLineAdded += OnLineBuilt;
        _trucks?.SpeedChanged += OnTruckSpeedChanged;
    }

    protected override void OnFrame()
    {
        PointerFrame pointer = Scene.Input.Pointer;
        // The tap was delivered earlier this frame; a bubble may already be back in its pool.
        if (pointer.IsTap && Scene.Input.LastWorldTap is { Collider: { } hit } tap && tap.ScreenPosition == pointer.Position)
            Play(hit.Owner.GetComponentInParent<WorkerBonus>() is null ? SoundLibrary.Tap : SoundLibrary.Pop);
    }

    protected override void OnDestroyed()
    {
        _purse?.CurrencyAdded -= OnCurrencyAdded;
        _level?.LeveledUp -= OnFarmLeveledUp;
        _lines?.ProductionLineAdded -= OnLineBuilt;
        _trucks?.SpeedChanged -= OnTruckSpeedChanged;
    }

    private void OnCurrencyAdded(ECurrency added)
    {
        if (Time.Time - _lastCoin < coinInterval)
            return;
        _lastCoin = Time.Time;
        Play(SoundLibrary.Coin);
    }

    private void OnFarmLeveledUp() => Play(SoundLibrary.LevelUp);

    private void OnLineBuilt() => Play(SoundLibrary.BuildComplete);

    private void OnTruckSpeedChanged(bool isSpeedUp)
    {
        if (isSpeedUp)
            Play(SoundLibrary.TruckHorn);
    }

    private void Play(string sound) => AudioManager.Of(Scene)?.Play(sound);
}
