namespace Eggstack.Engine.Ui;

/// <summary>Where a popup is in its one showing.</summary>
public enum PopupStage
{
    /// <summary>Got from the framework and not shown yet: invisible, letting taps through.</summary>
    Ready,

    /// <summary>Its show animation is playing; it counts as visible.</summary>
    Showing,

    /// <summary>Shown and still.</summary>
    Visible,

    /// <summary>Its hide animation is playing; no longer visible, taps pass through; destroyed when it ends.</summary>
    Hiding,

    /// <summary>Hidden for good; its object is destroyed at the end of the frame.</summary>
    Closed,
}
