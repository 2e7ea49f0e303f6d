namespace Eggstack.Engine.Ui;

/// <summary>Where a canvas shows its interface.</summary>
public enum UiRenderMode
{
    /// <summary>Over the whole window after every camera, scaled to fit the window.</summary>
    Screen,

    /// <summary>In the world, placed by its object's transform, drawn and tapped through the camera that sees it.</summary>
    World,
}
