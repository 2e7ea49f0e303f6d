/*
 * Checks a SalesLinePresenter placed on the sales line's own object: its level and egg labels must
 * be filled by the first frame and follow an upgrade and a storage change.
 */
using Eggstack.Engine.Ui;
using Eggstack.Game.Numbers;
using Eggstack.Game.Views.Sales;

namespace Eggstack.Game.Tests.Views.Sales;

public sealed class SalesLinePresenterTests : IDisposable
{
    private readonly SalesViewScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ShowsTheSavedLevelAndEggsFromTheFirstFrameAndFollowsBoth()
    {
        UiLabel level = null!, eggs = null!;
        // Attached before Start, because the event is raised while Start builds the scene.
        _scene.BuildingSalesLine += salesLine =>
        {
            var presenter = salesLine.AddComponent<SalesLinePresenter>();
            presenter.levelLabel = level = salesLine.CreateChild("presenter level").AddComponent<UiLabel>();
            presenter.resourcesLabel = eggs = salesLine.CreateChild("presenter eggs").AddComponent<UiLabel>();
        };
        // Level 4 trucks take 19 eggs, so 100 stored leave 81 behind after the first truck.
        _scene.Seed(level: 4, eggs: 100).Start(1000);
        Assert.Equal(("level<br>4", "81"), (level.Text, eggs.Text));

        // The 1000 coins given to Start pay for level 5. The 9 eggs stay in storage, as the first
        // truck is still short of the trigger: 81 + 9 = 90.
        _scene.SalesLine.UpgradeSalesLine();
        _scene.Controller.Storage.AddResource(new EAmount(9m, 0));

        Assert.Equal(("level<br>5", "90"), (level.Text, eggs.Text));
    }
}
