/*
 * Takes each popup from the HeaderBed's popup manager, opens it, and checks its wiring, its
 * readability and its buttons. Open is the usual way in: it looks the popup up by name, shows it
 * and lets it settle. The big-figures test does those steps itself because it must fill the labels
 * before the popup is shown. Changes here can be forced by the popup's view class as well as by
 * its template, since one test reads the view's properties by reflection.
 */
using System.Numerics;
using System.Reflection;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Scene.Art.Monsters;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Tests.Support;
using Eggstack.Game.Tests.Views.Header;
using Eggstack.Game.Views.Lines;

namespace Eggstack.Game.Tests.Scene.Hud;

/// <summary>The line's detail popup and the new-monster popup as the game's interface registers them, filled as the line's panel fills them.</summary>
public sealed class LinePopupsTests : IDisposable
{
    private readonly HeaderBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private Popup Open(string name)
    {
        // A wrong name fails here with the name in the message, rather than later as a null
        // reference.
        Popup popup = _bed.Hud.Popups.Get(name) ?? throw new Xunit.Sdk.XunitException($"no popup \"{name}\"");
        popup.Show();
        _bed.Settle(popup);
        return popup;
    }

    private static bool IsUnder(SceneObject child, SceneObject ancestor)
    {
        // The climb starts at the parent, so an object does not count as being under itself;
        // running out of parents gives false.
        for (SceneObject? o = child.Parent; o is not null; o = o.Parent)
        {
            if (o == ancestor)
                return true;
        }
        return false;
    }

    [Fact]
    public void EveryPartOfTheDetailPopupIsWiredToItsOwnObjectInsideThePopup()
    {
        Popup popup = Open(ProductionLinePopupTemplate.PopupName);
        ProductionLinePopup view = Assert.Single(popup.Owner.GetComponents<ProductionLinePopup>());

        // Reflection gathers the public properties declared by the view itself and leaves
        // inherited ones out. A null value, or one that is not a Component, throws with the
        // property's name, so a new public property of another kind would fail this test.
        Component[] parts = typeof(ProductionLinePopup).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.DeclaringType == typeof(ProductionLinePopup))
            .Select(p => p.GetValue(view) as Component ?? throw new Xunit.Sdk.XunitException($"{p.Name} is not wired"))
            .ToArray();

        // The count is fixed so that adding or removing a part has to be noticed here.
        Assert.Equal(13, parts.Length);
        // Two properties wired to the same object would leave fewer distinct owners than parts,
        // for example 12 against 13.
        Assert.Equal(parts.Length, parts.Select(p => p.Owner).Distinct().Count());
        Assert.All(parts, p => Assert.True(IsUnder(p.Owner, popup.Owner), $"{p.Owner.Name} is not in the popup"));
        // Order counts: upgrade is button 0 and reset is button 1.
        Assert.Equal([view.ButtonUpgrade!, view.ButtonReset!], popup.Buttons);
    }

    [Fact]
    public void TheResetAdsSpinnerIsFoundInsideTheHiddenResetButtonAndStandsInForItsCaption()
    {
        Popup popup = Open(ProductionLinePopupTemplate.PopupName);
        UiButton reset = popup.GetComponent<ProductionLinePopup>()!.ButtonReset!;
        // The popup itself is open by now, so it is the button that is switched off, and the
        // search below has to include inactive objects.
        Assert.False(reset.Owner.ActiveInHierarchy, "the panel shows the reset button only at the level cap");

        AdvertLoadingBar bar = Assert.Single(popup.Owner.GetComponentsInChildren<AdvertLoadingBar>(includeInactive: true));
        Assert.Same(reset.Owner, bar.Owner.Parent);
        SceneObject caption = Assert.Single(bar.labelsToHide);
        Assert.Equal(ProductionLinePopupTemplate.ResetCaption, caption.GetComponent<UiLabel>()!.Text);

        // An object under an inactive parent is not active in the hierarchy, so without this step
        // the spinner check would fail whatever the bar did.
        reset.Owner.SetActive(true);
        bar.TurnOnLoadingBar();
        Assert.True(bar.Owner.ActiveInHierarchy);
        Assert.False(caption.ActiveInHierarchy);
        bar.TurnOffLoadingBar();
        Assert.True(caption.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(540f, 960f, false)]
    [InlineData(540f, 960f, true)]
    [InlineData(1080f, 1920f, false)]
    [InlineData(1920f, 1080f, true)]
    public void TheDetailPopupsTextsFitTheirWindowWithBigFigures(float width, float height, bool atLevelCap)
    {
        _bed.Host.ScreenSize = new Vector2(width, height);
        Popup popup = _bed.Hud.Popups.Get(ProductionLinePopupTemplate.PopupName)!;
        ProductionLinePopup view = popup.GetComponent<ProductionLinePopup>()!;
        view.LabelFarmNumber!.Text = "12";
        view.LabelLevel!.Text = "Level 150";
        view.LabelCapacity!.Text = "15/15";
        view.LabelSpeed!.Text = "249%";
        view.LabelSpeedPlus!.Text = "+1%";
        view.LabelProduction!.Text = "254.50AB";
        view.LabelProductionPlus!.Text = "+50.00AB";
        view.LabelUpgradeCost!.Text = "<sprite=0> 999.99AB";
        // Just one of the two buttons is on at a time. Eleven labels are common to both cases; the
        // upgrade button adds two, making 13, and the reset button adds one, making 12.
        view.ButtonUpgrade!.Owner.SetActive(!atLevelCap);
        view.ButtonReset!.Owner.SetActive(atLevelCap);
        popup.Show();
        _bed.Settle(popup);

        // Title and number, level, three captions, three values, two gains and the button's labels.
        PopupLayout.AssertReadable(popup, expectedLabels: atLevelCap ? 12 : 13);
    }

    [Fact]
    public void TheNewMonsterPlaysItsAnimationInThePopupAndIsFittedInsideTheWindow()
    {
        Popup popup = Open(MonsterUnlockedPopupTemplate.PopupName);
        UiRig view = popup.GetComponent<MonsterUnlockedPopup>()!.SkeletonView!;
        Assert.True(IsUnder(view.Owner, popup.Window!), "the monster is not in the window");

        view.Show(MonsterArt.Get(MonsterArt.Kinds[0]), MonsterArt.WalkAnimation, MonsterArt.DefaultSkin);
        // Sampled after Show has started the animation, so the comparison below measures only the
        // half second run in between.
        float before = view.Animator!.Player.Time;
        _bed.Host.RunSeconds(0.5f);

        Assert.Equal(MonsterArt.WalkAnimation, view.Animator.Player.Current?.Name);
        Assert.True(view.Animator.Player.Time > before, "the monster stands still");
        Assert.NotNull(view.Frame);
        PopupLayout.AssertReadable(popup, expectedLabels: 3);
    }

    [Theory]
    [InlineData(ProductionLinePopupTemplate.PopupName, ProductionLinePopupTemplate.CloseButtonName)]
    [InlineData(MonsterUnlockedPopupTemplate.PopupName, MonsterUnlockedPopupTemplate.CloseButtonName)]
    public void TappingTheCloseButtonHidesThePopup(string popupName, string closeButton)
    {
        Popup popup = Open(popupName);

        // Single fails on a missing name and on a duplicate one alike, so the tap cannot land on
        // the wrong button unnoticed.
        _bed.Tap(popup.Owner.GetComponentsInChildren<UiButton>().Single(b => b.Owner.Name == closeButton));

        Assert.False(popup.IsVisible);
        // Nothing else may have opened in place of the closed popup.
        Assert.Empty(_bed.Hud.Popups.VisiblePopups);
    }
}
