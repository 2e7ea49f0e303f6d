using System.Globalization;
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Views.Lines;
using Eggstack.Game.Views.Widgets;
using Eggstack.Game.Workers.Plasma;

namespace Eggstack.Game.Lines.Presenters.Working;

/// <summary>
/// The panel of a working line before its first prestige reset. A worker spawned through the
/// plasma ball costs a whole worker's energy; the line's first monster is greeted with a popup.
/// </summary>
public sealed class ProductionLineWorking : WorkingPanel
{
    /// <summary>The popup that greets the line's first monster.</summary>
    public const string MonsterPopupName = "MonsterUnlocked";

    /// <summary>What the notice says when the ball is tapped before it holds a worker's energy.</summary>
    public const string NotEnoughEnergy = "Not enough energy!";

    // Energy a hair under a whole worker is a whole worker: three thirds of a float may not add up to one.
    private const float RoundsUpAbove = 0.9f;

    // Past the first levels a first worker is not news (a line reset to level 1 starts again, though).
    private const int GreetsUpToLevel = 14;

    /// <summary>"Level" over the line's level.</summary>
    public UiLabel? levelUpLabel;

    private Popup? _monsterPopup;

    /// <summary>The monster-unlocked popup last shown by this panel, if any.</summary>
    public Popup? MonsterPopup => _monsterPopup;

    public override void UpdateAfterLevelUp(int level)
    {
        ShowProfit();
        ShowUnitCount();
        ShowLevel();
        SetUnitPotentialLabel();
        RefreshPopup();
    }

    public override void UpdateAfterWorkersChanged()
    {
        ShowUnitCount();
        ShowProfit();
        ShowLevel();
        // The reset face says whether every worker is upgraded: it must not wait for the next coin.
        SetButtonState();
    }

    /// <summary>
    /// The love decides whether a worker comes (so it is asked first, whatever the ball shows); the
    /// ball's energy decides whether it strikes or the player is told to wait for more.
    /// </summary>
    public override void SpawnWorker()
    {
        LineState.TryToSpawnWorker();
        if (TemporaryPotential < 1f)
        {
            if (Scene.Registry.Find<PopupManager>()?.Get(ButtonBehaviour.NoticePopupName) is { } notice)
            {
                notice.MessageText = NotEnoughEnergy;
                notice.Show();
            }
            return;
        }
        plasmaBall?.PlasmaStrike();
        SetButtonState();
        SetUnitPotentialLabel();
        TemporaryPotential -= 1f;
        if (LineState.GetNumberOfWorkers() == 1 && LineState.GetLevel() <= GreetsUpToLevel)
            ShowMonsterPopup();
    }

    protected override BoughtState ExpectState(ProductionLineState state) => Expect<Normal>(state);

    protected override void DrawAtStart()
    {
        ShowFarmNumber();
        ShowProfit();
        ShowUnitCount();
        ShowLevel();
        SetUnitPotentialLabel();
        SetButtonState();
    }

    protected override void PlasmaHit(BoltBehaviour bolt)
    {
        TemporaryPotential += bolt.Amount;
        ShowEnergy(TemporaryPotential, TemporaryPotential);
        TemporaryPotential = RoundedUpNearWhole(TemporaryPotential);
        if (TemporaryPotential >= 1f)
            plasmaBall?.SetPlasmaState(true);
    }

    protected override void UpgradeFromPopup() => LineState.ButtonAction();

    /// <summary><paramref name="energy"/>, or the next whole number when it is within a tenth under it.</summary>
    internal static float RoundedUpNearWhole(float energy)
    {
        float whole = MathF.Floor(energy);
        return energy - whole > RoundsUpAbove ? whole + 1f : energy;
    }

    // A greeting left open while the player was away is not worth coming back to.
    protected override void OnAppPaused(bool paused)
    {
        if (paused)
            LiveMonsterPopup?.Hide();
        base.OnAppPaused(paused);
    }

    private Popup? LiveMonsterPopup => AdButtonInteraction.Live(_monsterPopup);

    private void ShowLevel()
    {
        levelUpLabel.ShowText(string.Create(CultureInfo.InvariantCulture, $"Level<br><size=125%>{LineState.GetLevel()}"));
        // Once love buys upgrades the line's monster is the premium one for good.
        if (LineState.IsUpgrading() && MonsterWorkerSo is { } kind)
            unitIcon?.Sprite = Portrait(kind.monsterPremiumIcon);
    }

    private void ShowMonsterPopup()
    {
        _monsterPopup = Scene.Registry.Find<PopupManager>()?.Get(MonsterPopupName);
        if (_monsterPopup is null)
            return;
        _monsterPopup.Show();
        if (_monsterPopup.GetComponent<MonsterUnlockedPopup>()?.SkeletonView is not { } view
            || MonsterWorkerSo is not { skeletonDataAsset: { Animations.Count: > 0 } rig } kind)
            return;
        view.Show(rig, rig.Animations[0].Name, kind.skin);
    }
}
