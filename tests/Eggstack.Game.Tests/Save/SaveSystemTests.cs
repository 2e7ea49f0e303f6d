/*
 * Drives a save system inside a headless scene to check when records are loaded and saved and how
 * failures are contained. Tests build owners in the callback given to Start, run a frame so that
 * loading happens, then pause or quit to trigger saving, and look at the owners, the files and the
 * log. Files that must exist beforehand are written through the bed before Start, because loading
 * is over by the end of the first frame.
 */
using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Game.Save;
using Eggstack.Game.Tests.Save.Fixtures;

namespace Eggstack.Game.Tests.Save;

public sealed class SaveSystemTests : IDisposable
{
    private readonly SaveSceneBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void FirstStartKeepsDefaultsAndFirstPauseWritesOneFilePerSavableInactiveOnesIncluded()
    {
        _bed.Start(scene =>
        {
            Owner(scene, "farm");
            var hidden = scene.CreateObject("hidden");
            hidden.SetActive(false);
            // The owner is inactive only through its parent, so saving has to reach objects that
            // are hidden by the hierarchy.
            Owner(scene, "tutorial", parent: hidden);
        });
        _bed.RunFrame();

        Assert.Empty(_bed.SaveFiles());
        // An owner holds -1 until a record is loaded into it, so this shows that none was.
        Assert.All(_bed.Scene.FindObjectsOfType<RecordingSavable>(), owner => Assert.Equal(-1, owner.Value));

        _bed.Pause();

        Assert.Equal(["farm.json", "tutorial.json"], _bed.SaveFiles());
    }

    [Fact]
    public void LoadingComesAfterEveryCreationAndBeforeEveryFirstFrame()
    {
        // Only "b" has a file, yet the journal below expects a load entry for "a" too: an owner
        // without a record still takes part in the loading stage.
        _bed.Files.Store.Save(new TestBoostData { BoostValue = 7 }, "b");
        var journal = new List<string>();

        _bed.Start(scene =>
        {
            Owner(scene, "a", journal);
            Owner(scene, "b", journal);
        });
        _bed.RunFrame();

        // Sorting removes the order, so this check only proves that each event happened exactly
        // once; the order is the next check's business.
        Assert.Equal(
            ["create a", "create b", "first frame a", "first frame b", "load a", "load b"],
            journal.Order(StringComparer.Ordinal));
        // The stages must already be in ascending order, 0, 0, 1, 1, 2, 2, while the order of the
        // owners within a stage is left open.
        Assert.Equal(journal.Select(Stage).Order(), journal.Select(Stage)); // every creation, then every load, then every first frame
        Assert.Equal(7, _bed.Scene.FindObjectsOfType<RecordingSavable>().Single(o => o.key == "b").ValueAtFirstFrame);

        static int Stage(string line) => line.StartsWith("create") ? 0 : line.StartsWith("load") ? 1 : 2;
    }

    [Fact]
    public void RecordsSurviveQuittingAndStartingAgain()
    {
        _bed.Start(scene => Owner(scene, "farm"));
        _bed.RunFrame();
        // The value is changed after loading and no pause follows, so 42 can come back only if
        // quitting itself saves.
        _bed.Scene.FindObjectOfType<RecordingSavable>()!.Value = 42;
        _bed.Quit();

        _bed.Start(scene => Owner(scene, "farm"));
        _bed.RunFrame();

        Assert.Equal(42, _bed.Scene.FindObjectOfType<RecordingSavable>()!.ValueAtFirstFrame);
    }

    [Fact]
    public void UnreadableRecordIsSetAsideWhileTheOthersLoadAndTheNextPauseLosesNothing()
    {
        _bed.Files.Store.Save(new TestBoostData { BoostValue = 5 }, "farm");
        _bed.Files.WriteRaw("player", "garbage");

        _bed.Start(scene =>
        {
            Owner(scene, "farm");
            Owner(scene, "player");
        });
        _bed.RunFrame();
        // The pause saves every owner, including the player who kept the default; the old content
        // survives because it was moved to another name first.
        _bed.Pause();

        var owners = _bed.Scene.FindObjectsOfType<RecordingSavable>().ToDictionary(o => o.key);
        Assert.Equal(5, owners["farm"].Value);
        Assert.Equal(-1, owners["player"].Value);
        Assert.Equal("garbage", File.ReadAllText(Assert.Single(_bed.Files.SetAsideFiles("player"))));
        Assert.Equal(5, _bed.Files.Store.Load<TestBoostData>("farm").BoostValue);
        Assert.Contains(_bed.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("\"player\""));
    }

    [Fact]
    public void OwnerWhoseLoadingFailsIsNotSavedOverItsFileAndTheOthersStillLoad()
    {
        _bed.Files.Store.Save(new TestBoostData { BoostValue = 3 }, "broken");
        _bed.Files.Store.Save(new TestBoostData { BoostValue = 9 }, "farm");
        // The bytes are kept so that the file can be compared exactly after the pause.
        var before = File.ReadAllBytes(_bed.Files.PathOf("broken"));

        _bed.Start(scene =>
        {
            scene.CreateObject("broken").AddComponent<BrokenLoader>();
            Owner(scene, "farm");
        });
        _bed.RunFrame();
        _bed.Pause();

        Assert.Equal(9, _bed.Scene.FindObjectOfType<RecordingSavable>()!.Value);
        // An owner whose loading threw holds no trustworthy state, so the pause must not even ask
        // it to save; a save would replace the good record with defaults.
        Assert.Equal(0, _bed.Scene.FindObjectOfType<BrokenLoader>()!.Saves);
        Assert.Equal(before, _bed.NextStartStore().CurrentRecordFiles()["broken"]);
        Assert.Contains(_bed.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("a bug in the owner"));
    }

    [Fact]
    public void SaveThatFailsIsReportedAndTheOthersStillSave()
    {
        _bed.Start(scene =>
        {
            // The failing owner is created ahead of the other, and its error must not end the
            // round of saving.
            Owner(scene, "a").failOnSave = true;
            Owner(scene, "b");
        });
        _bed.RunFrame();

        _bed.Pause();

        // The failed save leaves no file for "a", not even a partial one.
        Assert.Equal(["b.json"], _bed.SaveFiles());
        Assert.Contains(_bed.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("disk full"));
    }

    [Fact]
    public void AfterClearingSavesPauseAndQuitSaveNothingButOwnersMayStillSaveThemselves()
    {
        _bed.Start(scene =>
        {
            Owner(scene, "farm");
            Owner(scene, "player");
        });
        _bed.RunFrame();
        _bed.Pause();

        _bed.SaveSystem.ClearSaves();

        Assert.False(Directory.Exists(_bed.Files.SavesDirectory));
        Assert.True(_bed.SaveSystem.IsSaveDisabled);
        // Pausing and quitting would each write files in a normal run, and here neither may bring
        // the folder back.
        _bed.Pause();
        _bed.Quit();
        Assert.False(Directory.Exists(_bed.Files.SavesDirectory));

        // The switch stops only the save system's own rounds. A save made by the owner goes to the
        // store as usual, which creates the folder again.
        _bed.Scene.FindObjectsOfType<RecordingSavable>().Single(o => o.key == "player").Save();

        Assert.Equal(["player.json"], _bed.SaveFiles());
    }

    [Fact]
    public void ResumingDoesNotSave()
    {
        _bed.Start(scene => Owner(scene, "farm"));
        _bed.RunFrame();

        // Passing false reports a resume. The frame after it gives any delayed saving a chance to
        // show up.
        _bed.Host.NotifyPaused(false);
        _bed.RunFrame();

        Assert.Empty(_bed.SaveFiles());
    }

    [Fact]
    public void OwnersReachTheStoreOfTheScenesSaveSystem()
    {
        _bed.Start(_ => { });

        // Same demands the identical object, since a second store over the same folder would not
        // share what the first one knows.
        Assert.Same(_bed.SaveSystem.Store, SaveSystem.StoreOf(_bed.Scene));
        Assert.Equal(_bed.Files.SavesDirectory, _bed.SaveSystem.Store.SavesDirectory);
    }

    [Fact]
    public void SceneWithoutASaveSystemSaysSo()
    {
        var scene = _bed.Start(_ => { });
        // Single also asserts that an empty setup leaves just one root, the one that carries the
        // save system. A frame runs before the lookup, so the test does not depend on whether
        // Destroy acts at once.
        scene.Destroy(scene.Roots.Single());
        _bed.RunFrame();

        var error = Assert.Throws<InvalidOperationException>(() => SaveSystem.StoreOf(scene));

        Assert.Contains(nameof(SaveSystem), error.Message);
    }

    /// <summary>
    /// Adds an owner on a new object named after its key. The key and journal are set only after
    /// AddComponent returns, so nothing the component does during that call can see them.
    /// </summary>
    private static RecordingSavable Owner(SceneGraph scene, string key, List<string>? journal = null, SceneObject? parent = null)
    {
        var owner = scene.CreateObject(key, parent).AddComponent<RecordingSavable>();
        owner.key = key;
        owner.journal = journal;
        return owner;
    }
}
