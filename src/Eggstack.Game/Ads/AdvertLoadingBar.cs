using Eggstack.Engine.Scene;

namespace Eggstack.Game.Ads;

/// <summary>
/// The spinner on a popup's ad button while no ad is loaded: it stands in for the button's labels.
/// Presenters find it among their popup's children, inactive ones included.
/// </summary>
public sealed class AdvertLoadingBar : Component
{
    /// <summary>Drives the spinner's animation; switched with the bar. Set by the scene.</summary>
    public Component? animator;

    /// <summary>The ad button's labels that the spinner replaces.</summary>
    public List<SceneObject> labelsToHide = [];

    /// <summary>Shows the spinner and hides the labels.</summary>
    public void TurnOnLoadingBar() => Switch(on: true);

    /// <summary>Hides the spinner and shows the labels again.</summary>
    public void TurnOffLoadingBar() => Switch(on: false);

    private void Switch(bool on)
    {
        Owner.SetActive(on);
        if (animator is not null)
            animator.IsEnabled = on;
        foreach (SceneObject label in labelsToHide)
            label.SetActive(!on);
    }
}
