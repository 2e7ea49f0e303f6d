using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Ui;

/// <summary>
/// The popup framework of a scene (one object, found by type). Popups are registered as templates
/// by name; each <see cref="Get"/> builds a fresh popup from its template under the popup layer,
/// ready to be filled in and shown. A name with no template gets null, so the caller's action
/// does nothing. The manager keeps the list of visible popups, in the order they were shown (the
/// last is on top), can hide them all or the top one (the desktop's Esc), and plays the
/// framework's sounds (popups showing and hiding, control clicks), which can be muted.
/// </summary>
public sealed partial class PopupManager : Component, ISceneService
{
    /// <summary>The debug log filter the framework writes under.</summary>
    public const string LogFilter = "Popups";

    private readonly Dictionary<string, SceneTemplate> _templates = new(StringComparer.Ordinal);
    private readonly List<Popup> _visible = [];

    /// <summary>Where popups are placed (as last children, so on top); null places them under the manager's own object.</summary>
    public SceneObject? PopupLayer { get; set; }

    /// <summary>The names popups can be got by.</summary>
    public IReadOnlyCollection<string> TemplateNames => _templates.Keys;

    /// <summary>The visible popups (showing or shown), in the order they were shown; the last is on top.</summary>
    public IReadOnlyList<Popup> VisiblePopups => _visible;

    /// <summary>True while any popup is visible.</summary>
    public bool IsAnyPopupVisible => _visible.Count > 0;

    /// <summary>The popup shown last and still visible, or null.</summary>
    public Popup? TopPopup => _visible.Count > 0 ? _visible[^1] : null;

    /// <summary>Registers <paramref name="template"/> as the popup called <paramref name="name"/>, replacing any earlier one.</summary>
    public void RegisterTemplate(string name, SceneTemplate template)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(template);
        _templates[name] = template;
    }

    /// <summary>Registers <paramref name="template"/> under its own name.</summary>
    public void RegisterTemplate(SceneTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        RegisterTemplate(template.Name, template);
    }

    /// <summary>True when a popup called <paramref name="name"/> can be got.</summary>
    public bool HasTemplate(string name) => name is not null && _templates.ContainsKey(name);

    /// <summary>
    /// A new popup built from the template called <paramref name="name"/>, placed on top of the
    /// popup layer and not yet shown; null (and a warning in the debug log) when there is no such
    /// template. Throws when the template builds no <see cref="Popup"/> on its root.
    /// </summary>
    public Popup? Get(string name)
    {
        if (name is null || !_templates.TryGetValue(name, out SceneTemplate? template))
        {
            Services.Log.Warning($"No popup is registered as \"{name}\".", LogFilter);
            return null;
        }
        SceneObject layer = PopupLayer is { IsDestroyed: false } chosen ? chosen : Owner;
        SceneObject clone = Scene.Instantiate(template, layer);
        if (clone.GetComponent<Popup>() is not { } popup)
        {
            Scene.Destroy(clone);
            throw new InvalidOperationException($"The popup template \"{template.Name}\" registered as \"{name}\" puts no Popup component on its root object.");
        }
        popup.Join(this, name);
        return popup;
    }

    /// <summary>Hides every visible popup.</summary>
    public void HideAll()
    {
        foreach (Popup popup in _visible.ToArray())
            popup.Hide();
    }

    /// <summary>Hides the top visible popup; false when none is visible.</summary>
    public bool HideTop()
    {
        if (TopPopup is not { } top)
            return false;
        top.Hide();
        return true;
    }

    /// <summary>A popup became visible (or visible again after being switched back on).</summary>
    internal void NoteShown(Popup popup, bool withSound)
    {
        if (_visible.Contains(popup))
            return;
        _visible.Add(popup);
        if (withSound)
            PlaySound(ShowSound);
    }

    /// <summary>A popup stopped being visible.</summary>
    internal void NoteHidden(Popup popup, bool withSound)
    {
        if (_visible.Remove(popup) && withSound)
            PlaySound(HideSound);
    }
}
