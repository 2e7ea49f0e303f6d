/*
 * Checks that the names in PopupRequests.All match the templates HudPopups registers, and that the
 * start-up check reports the ones that do not. BuildPopups makes a manager in a headless scene for
 * each test.
 */
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Hud;

namespace Eggstack.Game.Tests.Scene.Hud;

public sealed class PopupRequestsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryNameTheGameOpensHasATemplate()
    {
        // The game's own build registers and checks; it would throw here on a missing name.
        PopupManager popups = BuildPopups();
        Assert.All(PopupRequests.All, request => Assert.True(popups.HasTemplate(request.PopupName), request.ToString()));
    }

    [Fact]
    public void AMisspeltNameStopsTheStartNamingTheNameAndWhoAskedForIt()
    {
        PopupManager popups = BuildPopups();
        // The real requests stay in the list, so the check has to pick out the two bad names among
        // good ones.
        PopupRequest[] requests = [.. PopupRequests.All, new("GoldenMushrom", "TestOffer"), new("LevlUp", "OtherOffer")];

        var error = Assert.Throws<InvalidOperationException>(() => PopupRequests.CheckRegistered(popups, requests));

        Assert.Contains("\"GoldenMushrom\" (asked for by TestOffer)", error.Message, StringComparison.Ordinal);
        Assert.Contains("\"LevlUp\" (asked for by OtherOffer)", error.Message, StringComparison.Ordinal);
        // The quotes keep this exact: "LevlUp" does not match it, while a registered name wrongly
        // reported would.
        Assert.DoesNotContain("\"LevelUp\"", error.Message, StringComparison.Ordinal);
    }

    private PopupManager BuildPopups()
    {
        // Filled inside the callback, which has to run before LoadScene returns for the result to
        // be usable.
        PopupManager popups = null!;
        _host.LoadScene(scene =>
        {
            popups = scene.CreateObject("popups").AddComponent<PopupManager>();
            HudPopups.Register(popups);
        });
        return popups;
    }
}
