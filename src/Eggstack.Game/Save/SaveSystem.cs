using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Save;

/// <summary>
/// The scene's one save system, found by type. It loads every <see cref="IKestrowLoad"/> of the scene
/// once the scene is built, and saves every <see cref="IKestrowSave"/> together, as one generation:
/// when the application is paused and when it quits, every <see cref="SaveSchedule.AutosaveSeconds"/>
/// of play, and when an owner asks (<see cref="RequestSave"/>). Owners reach the files through
/// <see cref="Store"/> (or <see cref="StoreOf"/>); they never save alone, since records depend on each other.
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
    private static readonly SaveSchedule DefaultSchedule = new(SaveSchedule.DefaultAutosaveSeconds);

    // Loaders that failed on a file that may well be good: saving them would write their defaults over it.
    private readonly HashSet<IKestrowSave> _notLoaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>Requested saves run at most this often, so a burst of purchases writes one generation.</summary>
    public const double MinSecondsBetweenRequestedSaves = 1;

    /// <summary>Shown when the newest save could not be read and an older one was loaded instead.</summary>
    public const string RestoredNotice = "Your last save could not be read, so the farm was restored from the save before it.";

    // Set by ClearSaves: nothing is saved again until the next start.
    private bool _disableSave;
    private bool _hasLoaded;
    private bool _saveRequested;
    private bool _restoredNoticeDue;
    private double _lastSaveAt;
    private SaveStore? _store;

    /// <summary>The save files of the application's data directory.</summary>
    public SaveStore Store => _store ??= new SaveStore(Services.App.DataDirectory, Services.Clock, Services.Log);

    /// <summary>True after <see cref="ClearSaves"/>: pause and quit no longer save.</summary>
    public bool IsSaveDisabled => _disableSave;

    /// <summary>The store of the scene's save system, for owners that save or load their own record.</summary>
    /// <exception cref="InvalidOperationException">The scene has no save system.</exception>
    public static SaveStore StoreOf(SceneGraph scene) => Of(scene).Store;

    /// <summary>Asks <paramref name="scene"/>'s save system for a save of everything (see <see cref="RequestSave"/>).</summary>
    /// <exception cref="InvalidOperationException">The scene has no save system.</exception>
    public static void RequestSaveOf(SceneGraph scene) => Of(scene).RequestSave();

    /// <summary>
    /// Asks for a save of everything. It runs in a coming frame, no sooner than
    /// <see cref="MinSecondsBetweenRequestedSaves"/> after the last save on the scene's clock; a request
    /// made in between waits for it, never lost. Nothing happens after <see cref="ClearSaves"/>.
    /// </summary>
    public void RequestSave() => _saveRequested = !_disableSave;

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
        _restoredNoticeDue = Store.DamagedGenerations.Count > 0;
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
    /// Every <see cref="IKestrowSave"/> of the scene, inactive ones included, saves its record, all into
    /// one new generation that lands whole or not at all; nothing happens after <see cref="ClearSaves"/>.
    /// A failing save is reported in the debug log and does not stop the others (each failed record
    /// keeps its previous content in the new generation).
    /// </summary>
    public void SaveAll()
    {
        _saveRequested = false;
        _lastSaveAt = Time.UnscaledTime;
        if (_disableSave) return;
        try
        {
            Store.WriteGeneration(SaveEach);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Services.Log.Error($"The save could not be written; the previous one is kept: {e.Message}");
        }
    }

    /// <summary>
    /// Deletes every save and stops saving (at pause, quit, autosave and on request) until the next start,
    /// so the next start begins from the defaults. The game goes on with its state in memory. Invoked by
    /// a reset control.
    /// </summary>
    public void ClearSaves()
    {
        StopSaving();
        Store.DeleteAll();
    }

    /// <summary>
    /// Stops saving (at pause, quit, autosave and on request) for the rest of this scene, leaving the
    /// files as they are: for when the files hold a farm that is about to replace the one in memory.
    /// </summary>
    public void StopSaving()
    {
        _disableSave = true;
        _saveRequested = false;
    }

    protected override void OnEnabled()
    {
        if (!_hasLoaded) LoadAll();
        _lastSaveAt = Time.UnscaledTime;
    }

    protected override void OnFrame()
    {
        if (_restoredNoticeDue) ShowRestoredNotice();
        if (Schedule.OnlyAtQuit) return;
        double sinceLastSave = Time.UnscaledTime - _lastSaveAt;
        if (sinceLastSave >= Schedule.AutosaveSeconds || (_saveRequested && sinceLastSave >= MinSecondsBetweenRequestedSaves))
            SaveAll();
    }

    protected override void OnAppPaused(bool paused)
    {
        if (paused && !Schedule.OnlyAtQuit) SaveAll();
    }

    protected override void OnAppQuitting() => SaveAll();

    private static SaveSystem Of(SceneGraph scene) =>
        scene.Registry.Find<SaveSystem>()
        ?? throw new InvalidOperationException($"The scene has no {nameof(SaveSystem)}; the scene builder adds one.");

    private SaveSchedule Schedule => Services.TryGet<SaveSchedule>(out var schedule) ? schedule : DefaultSchedule;

    private void SaveEach()
    {
        foreach (var savable in Scene.FindObjectsOfType<IKestrowSave>(includeInactive: true))
        {
            if (_notLoaded.Contains(savable)) continue;
            try
            {
                savable.Save();
            }
            catch (Exception e)
            {
                Services.Log.Error($"{savable} failed to save; its previous record is kept: {e}");
            }
        }
    }

    // Shown once the popups can be had: they are registered after the save system has loaded.
    private void ShowRestoredNotice()
    {
        _restoredNoticeDue = false;
        if (Scene.Registry.Find<PopupManager>()?.Get(ButtonBehaviour.NoticePopupName) is not { } notice)
            return;
        notice.MessageText = RestoredNotice;
        notice.Show();
    }
}
