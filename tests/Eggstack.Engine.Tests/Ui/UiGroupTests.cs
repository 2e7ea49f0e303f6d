/*
 * Tests how a group's opacity and interactable flag act on the elements below it. The constructor
 * nests a 50 x 50 icon in a 400 x 400 panel, and tests add groups to the panel or the canvas above
 * it. FillAlphas renders a frame and returns the alpha of each filled rectangle in drawing order,
 * so opacity is checked in the drawn result as well as in the properties.
 */
using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;

namespace Eggstack.Engine.Tests.Ui;

public sealed class UiGroupTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly UiImage _panel;
    private readonly UiImage _icon;

    public UiGroupTests()
    {
        _panel = _ui.Centred("panel", new Vector2(400f, 400f), colour: new Rgba(100, 100, 100));
        _icon = _ui.Centred("icon", new Vector2(50f, 50f), _panel.Owner, new Rgba(200, 0, 0));
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void NestedGroupsMultiplyTheirOpacity()
    {
        _ui.Canvas.Owner.AddComponent<UiGroup>().Alpha = 0.5f;
        _panel.Owner.AddComponent<UiGroup>().Alpha = 0.5f;

        Assert.Equal(0.25f, _icon.EffectiveAlpha);
        // Both elements lie under both groups: 255 x 0.5 x 0.5 = 63.75, which rounds to 64.
        Assert.Equal([(byte)64, (byte)64], FillAlphas());
    }

    [Fact]
    public void DisabledGroupChangesNothing()
    {
        UiGroup group = _panel.Owner.AddComponent<UiGroup>();
        group.Alpha = 0.2f;
        group.IsInteractable = false;
        // Set last, so the opacity and the flag are already in place and must stop counting once
        // the group is disabled.
        group.IsEnabled = false;

        Assert.Equal(1f, _icon.EffectiveAlpha);
        Assert.Equal([(byte)255, (byte)255], FillAlphas());
        Assert.True(UiGroup.AllowsInteraction(_icon.Owner));
    }

    [Fact]
    public void OpacityIsKeptBetweenZeroAndOne()
    {
        UiGroup group = _panel.Owner.AddComponent<UiGroup>();
        group.Alpha = 3f;
        Assert.Equal(1f, group.Alpha);
        group.Alpha = -1f;
        Assert.Equal(0f, group.Alpha);
        // Values out of range are clamped, but NaN has no nearest limit and is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => group.Alpha = float.NaN);
    }

    [Fact]
    public void ClearImageDrawsNothingButStillCatchesTaps()
    {
        _panel.Colour = Rgba.Transparent;
        Assert.Equal([(byte)255], FillAlphas());
        // The panel spans x 340 to 740 and the icon only 515 to 565, so at 700 nothing but the
        // clear panel can be hit.
        Assert.Same(_panel, _ui.Screen.HitTest(new Vector2(700f, 960f)));
    }

    private byte[] FillAlphas() => _ui.Draw().Where(c => c.Kind == GraphicsCallKind.FillRect).Select(c => c.Colour.A).ToArray();
}
