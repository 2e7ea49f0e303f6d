/*
 * Checks two small widgets in a headless scene: one writes the application version into a label,
 * and the other opens a popup by name.
 */
using System.Numerics;
using Eggstack.Engine.Ui;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Tests.Views.Widgets;

public sealed class SmallWidgetTests
{
    [Fact]
    public void BuildVersionWritesTheApplicationsVersion()
    {
        UiLabel label = null!;
        using var bed = new WidgetBed(canvas =>
        {
            // The label and BuildVersion sit on the same object, and the text is already there
            // after the bed's first frame.
            UiRect rect = UiRect.CreateObject("version", canvas.Owner).Place(Vector2.Zero, new Vector2(300f, 60f));
            label = rect.Owner.AddComponent<UiLabel>();
            rect.Owner.AddComponent<BuildVersion>();
        });

        Assert.Equal("0.0.0-headless", label.Text);
    }

    [Theory]
    [InlineData(ButtonBehaviour.NoticePopupName, 1)]
    [InlineData("NoSuchPopup", 0)]
    public void ShowPopupOpensANamedPopupOnlyWhenItExists(string name, int visible)
    {
        ShowPopup opener = null!;
        using var bed = new WidgetBed(canvas => opener = canvas.Owner.AddComponent<ShowPopup>());

        // The bed registers the game's popups, so the notice name resolves; an unknown name must
        // leave the visible list empty without throwing.
        opener.TestPopup(name);

        Assert.Equal(visible, bed.Popups!.VisiblePopups.Count);
    }
}
