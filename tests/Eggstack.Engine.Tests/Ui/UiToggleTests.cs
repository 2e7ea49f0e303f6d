/*
 * Checks that a toggle flips on a tap, shows the mark that matches its state and reports real
 * changes only. The constructor builds a face with two child marks, and records in a list each
 * state the toggle raises, which the tests compare with its state.
 */
using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;

namespace Eggstack.Engine.Tests.Ui;

public sealed class UiToggleTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly UiImage _face;
    private readonly UiToggle _toggle;
    private readonly SceneObject _tick;
    private readonly SceneObject _cross;
    private readonly List<bool> _changes = [];

    public UiToggleTests()
    {
        _face = _ui.Centred("sound", new Vector2(120f, 120f));
        _tick = _face.Owner.CreateChild("tick");
        _cross = _face.Owner.CreateChild("cross");
        _toggle = _face.Owner.AddComponent<UiToggle>();
        _toggle.OnMark = _tick;
        _toggle.OffMark = _cross;
        _toggle.Changed += _changes.Add;
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void TapFlipsTheToggleAndTellsTheNewState()
    {
        _ui.Tap(_face);
        Assert.True(_toggle.IsOn);
        _ui.Tap(_face);
        Assert.False(_toggle.IsOn);
        Assert.Equal([true, false], _changes);
    }

    [Fact]
    public void MarksFollowTheStateFromTheStart()
    {
        // No frame is run here, and the marks were assigned after the toggle was added, so
        // assigning them must already show the right one.
        Assert.False(_tick.ActiveSelf);
        Assert.True(_cross.ActiveSelf);
        _toggle.IsOn = true;
        Assert.True(_tick.ActiveSelf);
        Assert.False(_cross.ActiveSelf);
    }

    [Fact]
    public void QuietSetOrSettingTheSameStateRaisesNothing()
    {
        // A quiet set still switches state and marks; the assignment after it then finds nothing
        // to change, so neither raises the event.
        _toggle.Set(true, notify: false);
        _toggle.IsOn = true;
        Assert.True(_toggle.IsOn);
        Assert.True(_tick.ActiveSelf);
        Assert.Empty(_changes);
    }

    [Fact]
    public void ToggleThatIsNotInteractableDoesNotFlip()
    {
        _toggle.IsInteractable = false;
        _ui.Tap(_face);
        Assert.False(_toggle.IsOn);
        Assert.Empty(_changes);
    }
}
