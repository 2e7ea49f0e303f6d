using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Ui;

/// <summary>
/// A transparency group over an interface object and everything under it: one opacity for the
/// whole branch (multiplied with the groups above), whether its controls react to taps, and
/// whether it catches taps at all. A disabled group has no effect.
/// </summary>
public sealed class UiGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity of the branch, kept between 0 and 1; 0 draws nothing of it.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A group's opacity must be a number.");
            _alpha = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Whether the buttons and toggles of the branch react to taps (they keep their own look either way).</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>Whether the branch catches taps; when false, taps pass through it to whatever lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>
    /// True when no enabled group at or above <paramref name="node"/> (up to its canvas) has switched interaction off.
    /// </summary>
    public static bool AllowsInteraction(SceneObject node)
    {
        ArgumentNullException.ThrowIfNull(node);
        for (SceneObject? up = node; up is not null; up = up.Parent)
        {
            if (up.GetComponent<UiGroup>() is { IsEnabled: true, IsInteractable: false })
                return false;
            if (up.GetComponent<UiCanvas>() is not null)
                break;
        }
        return true;
    }
}
