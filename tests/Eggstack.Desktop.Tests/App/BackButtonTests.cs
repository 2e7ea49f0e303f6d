/*
 * Checks that a back press closes popups one at a time from the top and reports whether it closed
 * one. Popups are built from a small template scene on a headless host, and each is fully visible
 * before the next is shown, so the stacking order is certain.
 */
using Eggstack.Desktop.App;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;

namespace Eggstack.Desktop.Tests.App;

public sealed class BackButtonTests : IDisposable
{
    private const string Notice = "Notice";

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EachPressClosesOnlyThePopupOnTopUntilNoneIsLeft()
    {
        PopupManager manager = LoadPopupScene();
        Popup under = Show(manager);
        Popup top = Show(manager);

        bool first = BackButton.Press(_host);

        Assert.True(first);
        Assert.Equal(PopupStage.Hiding, top.Stage);
        Assert.Equal([under], manager.VisiblePopups);

        // No frame runs between presses: a popup that is still hiding has already left the visible
        // list, so this press reaches the one beneath.
        bool second = BackButton.Press(_host);
        bool third = BackButton.Press(_host);

        Assert.True(second);
        Assert.Equal(PopupStage.Hiding, under.Stage);
        Assert.False(third);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressWithNoPopupsToCloseDoesNothing(bool sceneLoaded)
    {
        // Without a scene the press has no popup manager to find; with this one there is a scene
        // but still no manager in it.
        if (sceneLoaded)
            _host.LoadScene(scene => scene.CreateObject("Nothing to close"));

        Assert.False(BackButton.Press(_host));
    }

    private PopupManager LoadPopupScene()
    {
        SceneGraph scene = _host.LoadScene(scene =>
        {
            SceneObject canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<UiCanvas>();
            UiRect.CreateObject("Popups", canvas).Stretch().Owner.AddComponent<PopupManager>().RegisterTemplate(new SceneTemplate(Notice, root =>
            {
                root.AddComponent<UiRect>().Stretch();
                root.AddComponent<Popup>();
            }));
        });
        return scene.FindObjectOfType<PopupManager>()!;
    }

    private Popup Show(PopupManager manager)
    {
        // Both popups come from the same template, so the tests tell them apart by instance, not
        // by name.
        Popup popup = manager.Get(Notice)!;
        popup.Show();
        _host.RunUntil(() => popup.Stage == PopupStage.Visible, maxFrames: 120);
        return popup;
    }
}
