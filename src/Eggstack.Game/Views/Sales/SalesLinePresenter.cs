using System.Globalization;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Sales;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Views.Sales;

/// <summary>
/// A plainer binder for the sales line's labels, for a scene that shows them without the upgrade
/// button: the stored eggs and the level, kept up to date. Sits beside the <see cref="SalesLineController"/>.
/// </summary>
public sealed class SalesLinePresenter : Component
{
    /// <summary>Shows the eggs waiting in storage.</summary>
    public UiLabel? resourcesLabel;

    /// <summary>Shows the sales line's level.</summary>
    public UiLabel? levelLabel;

    private SalesLineController _controller = null!;

    /// <summary>A button's hook for the sales line popup; this binder has none to open.</summary>
    public void ShowSalesLinePopup()
    {
    }

    protected override void OnCreated()
    {
        _controller = GetComponent<SalesLineController>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(SalesLineController)} on the same object.");
    }

    // After loading, which replaces the storage and the level.
    protected override void OnFirstFrame()
    {
        _controller.Storage.ResourceAmountChanged += ShowResources;
        _controller.Level.LeveledUp += ShowLevel;
        ShowResources();
        ShowLevel(_controller.Level.Current);
    }

    private void ShowResources() => resourcesLabel.ShowText(_controller.Storage.ResourcesAmount.View(false));

    private void ShowLevel(int level) => levelLabel.ShowText("level<br>" + level.ToString(CultureInfo.InvariantCulture));
}
