/*
 * Plays the sales line of a new farm on the full game scene, mostly by taps at screen or world
 * positions, and checks what the player sees against the state behind it. One test goes from
 * buying the first line through the sales popup to the hurried trucks; the other follows the
 * figures that pop up at an unload and at a sale. Both depend on their order: a line has to be
 * bought and built, and its plasma ball tapped, before they wait for eggs. The helpers find
 * buttons by name and wait with a limit on frames.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines;
using Eggstack.Game.Sales;
using Eggstack.Game.Scene;
using Eggstack.Game.Scene.Art.Props;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Tests.Views.Sales;
using Eggstack.Game.Views.Sales;
using Eggstack.Game.Workers.Units;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Scene;

/// <summary>A new farm's sales line, played through taps on the whole game scene: levelling it and hurrying its trucks.</summary>
public sealed class SalesLineScenarioTests : IDisposable
{
    /// <summary>
    /// Frame limit for the waits: 60 * 60 = 3600 frames, a minute at 60 frames a second.
    /// </summary>
    private const int Minute = 60 * 60;

    private readonly GameBed _game = new();

    public void Dispose() => _game.Dispose();

    private SalesLine View => _game.Scene.FindObjectOfType<SalesLine>()!;

    private UiButton SignButton => _game.Scene.FindObjectsOfType<UiButton>().Single(b => b.Owner.Name == SalesSignBuilder.UpgradeButtonName);

    /// <summary>
    /// Read from the sprite on show, not from the level's own check, so a sign that was not
    /// refreshed fails the test.
    /// </summary>
    private bool ShowsAffordable => View.upgradeSalesLineButton!.Sprite == View.buttonAffordable;

    [Fact]
    public void TheFirstLinesEggsPayForSalesLevelsThroughThePopupAndATapHurriesTheTrucks()
    {
        _game.Host.RunFrames(1);
        Assert.False(ShowsAffordable, "a farm without a line is offered no sales level, whatever its coins");

        ProductionLineController first = _game.Line(0);
        _game.TapPanelButton(first, "Buy");
        Assert.True(ShowsAffordable, "400 coins left pay for level 2 (120) once a line is owned");
        _game.Host.RunUntil(() => first.StateMachine.ActualState == States.Normal, 5);
        _game.TapPlasmaBall(first);
        _game.Host.RunUntil(() => _game.SalesLine.Storage.HaveResources, Minute);
        Assert.Equal("Level<br>1", View.salesLineLevel!.Text);
        Assert.Equal("11", View.resourcesStored!.Text);

        SalesLinePopup popup = OpenPopup();
        Assert.Equal(["Level 1", "9", "+3", "100%", "+1", "9", "+3", "120"], PopupFigures.Of(popup));

        Tap(popup.UpgradeButton!);
        Assert.Equal(2, _game.SalesLine.Level.Current);
        // The gains promised at level 1 have been added: 9 + 3 = 12 and 100% + 1 = 101%. The last
        // figure, the price, has gone from 120 to 150.
        Assert.Equal(["Level 2", "12", "+2", "101%", "+1", "12", "+2", "150"], PopupFigures.Of(popup));
        Assert.Equal("Level<br>2", View.salesLineLevel.Text);

        // Each tap takes one level, until the coins run short: then both faces say so.
        for (int level = 3; ShowsAffordable; level++)
        {
            Tap(popup.UpgradeButton!);
            Assert.Equal(level, _game.SalesLine.Level.Current);
            Assert.Equal($"Level<br>{level}", View.salesLineLevel.Text);
        }
        Assert.False(popup.UpgradeButton!.IsInteractable);
        Assert.False(_game.SalesLine.Level.CanAffordLevelUp);
        int reached = _game.SalesLine.Level.Current;
        // A tap on the disabled button must change nothing; the flag alone would not prove that.
        Tap(popup.UpgradeButton);
        Assert.Equal(reached, _game.SalesLine.Level.Current);

        Tap(popup.Owner.GetComponentsInChildren<UiButton>().Single(b => b.Owner.Name == SalesLinePopupTemplate.CloseButtonName));
        _game.Host.RunSeconds(1f);
        Assert.Null(View.OpenPopup);
        AssertTrucksHurryOnATapAndCalmDown();
    }

    [Fact]
    public void EachUnloadAndEachSalePopsItsFigureAndTheTowerGlowsAsTheTradePasses()
    {
        _game.Host.RunFrames(1);
        ProductionLineController first = _game.Line(0);
        _game.TapPanelButton(first, "Buy");
        _game.Host.RunUntil(() => first.StateMachine.ActualState == States.Normal, 5);
        GateDetector tower = _game.Scene.FindObjectOfType<GateDetector>()!;
        // Read before the plasma ball is tapped, so that the glow checked after the sale is known
        // to be a change.
        Assert.Equal(GateTowerArt.Off, tower.towerFigure!.Player.Current?.Name);
        _game.TapPlasmaBall(first);

        // The unload's eggs pop at the worker, on the farm; the sale's coins pop where the trucks leave, over it.
        MoneyPopBehaviour unload = NextPop(MoneyPopIcon.Resources);
        Assert.Equal(RenderLayers.Default, unload.label!.Owner.RenderLayer);
        Assert.True(Vector3.Distance(unload.Transform.Position, first.GetComponentInChildren<Worker>()!.Transform.Position) < 2f,
            "the unload pops beside the worker that made it");
        MoneyPopBehaviour sale = NextPop(MoneyPopIcon.Money);
        Assert.Equal(RenderLayers.SecondaryCamera, sale.label!.Owner.RenderLayer);
        Assert.Equal(GateTowerArt.On, tower.towerFigure.Player.Current?.Name);

        float start = sale.Transform.Position.Y;
        // Half of the pop's own duration, so it is caught in mid-flight.
        _game.Host.RunSeconds(sale.moveDuration / 2f);
        Assert.True(sale.Transform.Position.Y > start, "a pop rises");
        _game.Host.RunUntil(() => !sale.IsFlying, Minute);
        Assert.False(sale.Owner.ActiveSelf);
        // The label goes back to the default layer after landing, so the sale's layer does not
        // stick to it.
        Assert.Equal(RenderLayers.Default, sale.label.Owner.RenderLayer);
    }

    // Waits for a pop to take off with the icon's sprite and a figure after it.
    private MoneyPopBehaviour NextPop(MoneyPopIcon icon)
    {
        // Both kinds of pop share one type and are told apart only by the sprite tag their text
        // starts with; any icon but Money is looked for under sprite 3.
        string prefix = icon == MoneyPopIcon.Money ? "<sprite=0> " : "<sprite=3> ";
        MoneyPopBehaviour? found = null;
        // The condition also stores its match, so the pop returned is the one in flight at the
        // check that ended the wait.
        _game.Host.RunUntil(() => (found = _game.Scene.FindObjectsOfType<MoneyPopBehaviour>()
            .FirstOrDefault(p => p.IsFlying && p.label!.Text.StartsWith(prefix, StringComparison.Ordinal))) is not null, Minute);
        Assert.NotNull(found);
        Assert.Matches(@"^<sprite=\d> \d", found.label!.Text);
        return found;
    }

    private void AssertTrucksHurryOnATapAndCalmDown()
    {
        VehicleManager trucks = _game.SalesLine.VehicleManager;
        _game.Host.RunUntil(() => _game.TrucksOnTheRoad.Count > 0, Minute);
        Vehicle truck = _game.TrucksOnTheRoad[0];
        Assert.Equal(Rgba.White, Tint(truck));

        // Aims at the middle of the sales building: its base plus half its height.
        _game.Host.TapWorld(new Vector2(_game.Layout.salesBuildingX, _game.Layout.SalesBuildingBase.Y + _game.Layout.salesBuildingHeight / 2f));

        Assert.Equal(truck.GetComponent<Truck>()!.speedUpColor, Tint(truck));
        // Taken after the tap, so the distance covers just the ten frames run next.
        float before = truck.Transform.Position.X;
        _game.Host.RunFrames(10);
        // A hurried truck covers twice the manager's speed: 2 * speed * 10 frames * the frame
        // time. Speed therefore stands for the pace without the hurry, and the result must agree
        // to three decimals.
        Assert.Equal(2f * trucks.Speed * 10 * HeadlessHostStep, truck.Transform.Position.X - before, 3);

        _game.Host.AdvanceClock(TimeSpan.FromSeconds(3.5));
        _game.Host.RunUntil(() => trucks.IsAtBaseMultiplierSpeed, Minute);
        // Checks the trucks on the road now, including any that set out during the hurry.
        Assert.All(_game.TrucksOnTheRoad, t => Assert.Equal(Rgba.White, Tint(t)));
    }

    private const float HeadlessHostStep = Engine.Hosting.HeadlessHost.DefaultFrameDelta;

    private SalesLinePopup OpenPopup()
    {
        Tap(SignButton);
        _game.Host.RunSeconds(1f);
        // Throws instead of returning null, so a dead sign button is reported here and not as a
        // null reference later on.
        return View.OpenPopup ?? throw new Xunit.Sdk.XunitException("the sign's upgrade button opened no popup");
    }

    private void Tap(UiButton button)
    {
        (Vector2 topLeft, Vector2 size) = button.GetComponent<UiRect>()!.ScreenRectangle;
        // The rectangle is read at the moment of the tap, and its middle is hit: top left (100,
        // 40) with size (60, 20) gives (130, 50).
        _game.Host.TapScreen(topLeft + size / 2f);
    }

    private static Rgba Tint(Vehicle truck) => truck.Owner.GetComponentInChildren<RigAnimator>(includeInactive: true)!.Pose.Tint;
}
