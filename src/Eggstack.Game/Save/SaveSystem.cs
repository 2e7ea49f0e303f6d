using Eggstack.Engine.Scene;

namespace Eggstack.Game.Save;

/// <summary>
/// The scene's one save system, found by type. It loads every <see cref="IKestrowLoad"/> of the scene
/// once the scene is built and saves every <see cref="IKestrowSave"/> when the application is paused and
/// when it quits. Owners reach the files through <see cref="Store"/> (or <see cref="StoreOf"/>).
/// </summary>
/// <remarks>
/// Start-up order: every component's creation call, then <see cref="LoadAll"/>, then the first-frame
/// calls, which see the loaded state. The save system runs <see cref="LoadAll"/> itself when it is first
/// enabled: a scene's start creates every component before it enables any, and first frames come later,
/// so nothing has to call it by hand. Components should read loaded state in their first-frame call, not
/// when enabled, since some are enabled before the save system.
/// </remarks>
public sealed class SaveSystem : Component, ISceneService
{
    // Loaders that failed on a file that may well be good: saving them would write their defaults over it.
    private readonly HashSet<IKestrowSave> _notLoaded = new(ReferenceEqualityComparer.Instance);

    // Set by ClearSaves: nothing is saved again until the next start.
    private bool _disableSave;
    private bool _hasLoaded;
    private SaveStore? _store;

    /// <summary>The save files of the application's data directory.</summary>
    public SaveStore Store => _store ??= new SaveStore(Services.App.DataDirectory, Services.Clock, Services.Log);

    /// <summary>True after <see cref="ClearSaves"/>: pause and quit no longer save.</summary>
    public bool IsSaveDisabled => _disableSave;

    /// <summary>The store of the scene's save system, for owners that save or load their own record.</summary>
    /// <exception cref="InvalidOperationException">The scene has no save system.</exception>
    public static SaveStore StoreOf(SceneGraph scene) =>
        (scene.Registry.Find<SaveSystem>()
         ?? throw new InvalidOperationException($"The scene has no {nameof(SaveSystem)}; the scene builder adds one.")).Store;

    /// <summary>
    /// Every <see cref="IKestrowLoad"/> of the scene, inactive ones included, loads its record, one after
    /// another in no particular order. Runs once at the scene's start, after every creation call and
    /// before the first frame: the save system does so itself when first enabled; calling it again loads
    /// again. A loader that fails does not stop the others; it keeps its defaults, and unless its file was
    /// unreadable (and so set aside) it is left out of <see cref="SaveAll"/>.
    /// </summary>
    public void LoadAll()
    {
        _hasLoaded = true;
        _notLoaded.Clear();
        foreach (var loadable in Scene.FindObjectsOfType<IKestrowLoad>(includeInactive: true))
        {
            try
            {
                loadable.Load();
            }
            catch (UnreadableSaveException e)
            {
                Services.Log.Warning($"{loadable} starts from its defaults: {e.Message}");
            }
            catch (Exception e)
            {
                // One broken owner must not cost the player every other record.
                Services.Log.Error($"{loadable} failed to load and keeps its defaults; its file is not saved over this session: {e}");
                if (loadable is IKestrowSave savable) _notLoaded.Add(savable);
            }
        }
    }

    /// <summary>
    /// Every <see cref="IKestrowSave"/> of the scene, inactive ones included, saves its record; nothing
    /// happens after <see cref="ClearSaves"/>. A failing save is reported in the debug log and does not stop
    /// the others (each failed record keeps its previous file).
    /// </summary>
    public void SaveAll()
    {
        if (_disableSave) return;
        foreach (var savable in Scene.FindObjectsOfType<IKestrowSave>(includeInactive: true))
        {
            if (_notLoaded.Contains(savable)) continue;
            try
            {
                savable.Save();
            }
            catch (Exception e)
            {
                Services.Log.Error($"{savable} failed to save; its previous file is kept: {e}");
            }
        }
    }

    /// <summary>
    /// Deletes every save and stops saving at pause and quit until the next start, so the next start
    /// begins from the defaults. The game goes on with its state in memory; owners that save on their
    /// own still write their files. Invoked by a reset control.
    /// </summary>
    public void ClearSaves()
    {
        _disableSave = true;
        Store.DeleteAll();
    }

    protected override void OnEnabled()
    {
        if (!_hasLoaded) LoadAll();
    }

    protected override void OnAppPaused(bool paused)
    {
        if (paused) SaveAll();
    }

    protected override void OnAppQuitting() => SaveAll();
}
