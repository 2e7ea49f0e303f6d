using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;

namespace Eggstack.Game.Views.Widgets;

/// <summary>Writes the application's version into the label on its object.</summary>
public sealed class BuildVersion : Component
{
    protected override void OnFirstFrame()
    {
        if (GetComponent<UiLabel>() is { } label)
            label.Text = Services.App.Version;
    }
}
