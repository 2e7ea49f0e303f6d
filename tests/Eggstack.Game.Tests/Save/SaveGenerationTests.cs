/*
 * Drives the save system through a bed whose data directory outlives each host, so a test can
 * save, damage the folders on disk and start again. SaveBoth starts a scene with a farm and a
 * player owner, gives both a value and pauses, which lands one numbered generation. Results are
 * read either through a fresh store from NextStartStore, which sees only what is on disk, or from
 * the owners of a newly started scene. Timed tests count on frames of a sixtieth of a second, not
 * on real time.
 */
using System.Text;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Save;
using Eggstack.Game.Save.Generations;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Shell.Tutorial;
using Eggstack.Game.Tests.Save.Fixtures;

namespace Eggstack.Game.Tests.Save;

/// <summary>Saves of everything land as whole generations; a start reads the newest whole one.</summary>
public sealed class SaveGenerationTests : IDisposable
{
    private readonly SaveSceneBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private string Saves => _bed.Files.SavesDirectory;

    /// <summary>
    /// Numbers are padded to six digits, so 1 gives g000001.
    /// </summary>
    private string Folder(long number) => Path.Combine(Saves, SaveGeneration.FolderName(number));

    [Fact]
    public void ASaveOfEverythingLandsAsOneFolderWithItsManifest()
    {
        SaveBoth(7);

        Assert.Equal(["g000001"], Directory.GetDirectories(Saves).Select(Path.GetFileName));
        // The listing is sorted before comparing because the file system promises no order.
        Assert.Equal(["farm.json", "manifest.json", "player.json"], Directory.GetFiles(Folder(1)).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var manifest = SaveManifest.Parse(File.ReadAllBytes(Path.Combine(Folder(1), SaveManifest.FileName)));
        Assert.Equal(1, manifest.Number);
        // Checksums are recomputed from the bytes on disk, so this proves that the manifest
        // describes the landed files and not just what was meant to be written.
        Assert.All(manifest.Entries, entry =>
            Assert.Equal(entry.Sha256, SaveManifest.Checksum(File.ReadAllBytes(Path.Combine(Folder(1), entry.Key + ".json")))));
        Assert.Equal(7, _bed.NextStartStore().Load<TestBoostData>("player").BoostValue);
    }

    /// <summary>
    /// Each row holds a description, the damage to do to the newest folder, and whether the next
    /// start must treat that folder as damaged: set it aside, log an error and show a notice. Only
    /// the partial folder is false, as it never counted as a generation.
    /// </summary>
    public static TheoryData<string, Action<string>, bool> TornNewest => new()
    {
        // A write cut off by a crash never got its final name: the save before it is simply the last one.
        { "left as a partial folder", folder => Directory.Move(folder, folder + SaveGenerations.PartialSuffix), false },
        { "without its manifest", folder => File.Delete(Path.Combine(folder, SaveManifest.FileName)), true },
        { "with a record missing", folder => File.Delete(Path.Combine(folder, "player.json")), true },
        { "with a record of another size", folder => File.AppendAllText(Path.Combine(folder, "farm.json"), "AAAA"), true },
        { "with a record that does not match its checksum", folder => FlipLastCharacter(Path.Combine(folder, "farm.json")), true },
        { "with a record that is not Base64, manifest matching", folder => Replace(folder, "farm", Encoding.ASCII.GetBytes("not base64!")), true },
        { "with a record over the size limit, manifest matching", folder => Replace(folder, "farm", new byte[RecordFileCheck.MaxFileBytes + 4]), true },
    };

    [Theory]
    [MemberData(nameof(TornNewest))]
    public void ATornNewestSaveFallsBackToTheOneBeforeAndIsKeptAside(string what, Action<string> tear, bool damaged)
    {
        SaveBoth(1);
        SaveBoth(2);
        // The damage is done between two starts, so the next start meets it while choosing a
        // generation.
        tear(Folder(2));

        StartWithNotices();
        _bed.RunFrame();

        // Both owners must show 1. With player.json missing, for example, farm.json in g000002 is
        // still whole and holds 2, but using it would mix two saves.
        Assert.True(Owners().All(owner => owner.Value == 1), $"the farm is not the save before the one {what}");
        var notices = _bed.Scene.FindObjectOfType<PopupManager>()!.VisiblePopups;
        string[] aside = Directory.GetDirectories(Saves, "g000002" + SaveGenerations.DamagedMarker + "*");
        if (damaged)
        {
            Assert.Equal(SaveSystem.RestoredNotice, Assert.Single(notices).MessageText);
            Assert.Single(aside);
            Assert.Contains(_bed.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("g000002"));
        }
        else
        {
            Assert.Empty(notices);
            Assert.Empty(aside);
        }

        // Rotation never removes what was set aside; the next save takes a number not used before.
        _bed.Pause();
        // The pause above lands the restored values as number 3, so these two saves become 4 and
        // 5. Reusing number 2 would end in 4, 3, 2 instead of the list expected below.
        SaveBoth(3);
        SaveBoth(4);
        Assert.Equal(damaged ? 1 : 0, Directory.GetDirectories(Saves, "g000002" + SaveGenerations.DamagedMarker + "*").Length);
        Assert.Equal([5, 4, 3], _bed.NextStartStore().Generations.CompleteNumbers());
        Assert.Equal(4, _bed.NextStartStore().Load<TestBoostData>("farm").BoostValue);
    }

    [Fact]
    public void WhenNoGenerationReadsWholeTheOlderFilesAreRead()
    {
        SaveBoth(6);
        // Put there by hand after the save: the save moved the older layout's files aside.
        _bed.Files.Store.Save(new TestBoostData { BoostValue = 5 }, "farm");
        // The only generation now lacks a record its manifest lists, so none is left that reads
        // whole.
        File.Delete(Path.Combine(Folder(1), "player.json"));

        StartWithNotices();
        _bed.RunFrame();

        // The farm shows 5 from the older file, not the 6 still lying in the damaged generation.
        // The player has no older file, so its owner is expected at -1.
        Assert.Equal(5, Owners().Single(o => o.key == "farm").Value);
        Assert.Equal(-1, Owners().Single(o => o.key == "player").Value);
        Assert.Single(Directory.GetDirectories(Saves, "g000001" + SaveGenerations.DamagedMarker + "*"));
    }

    [Fact]
    public void OnlyTheNewestThreeAreKept()
    {
        for (int value = 1; value <= 5; value++)
            SaveBoth(value);

        Assert.Equal([5, 4, 3], _bed.NextStartStore().Generations.CompleteNumbers());
        // Listing the folders as well as the complete numbers shows that generations 1 and 2 are
        // gone from disk, not merely skipped by the store.
        Assert.Equal(["g000003", "g000004", "g000005"], Directory.GetDirectories(Saves).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheOlderLayoutIsReadUntilAGenerationExistsThenMovedAsideNeverDeleted()
    {
        // Saving straight through this store writes the older layout, one file per record outside
        // any generation.
        _bed.Files.Store.Save(new TestBoostData { BoostValue = 5 }, "farm");
        byte[] older = File.ReadAllBytes(_bed.Files.PathOf("farm"));

        _bed.Start(Build);
        _bed.RunFrame();
        Assert.Equal(5, Owners().Single(o => o.key == "farm").Value);
        // The new value tells the two sources apart later: 9 can come only from the generation
        // that the pause lands, 5 only from the older file.
        Owners().Single(o => o.key == "farm").Value = 9;
        _bed.Pause();
        // A clock set back, or a copy of the folder, can leave the save looking older than the older
        // layout's files: which one is read must not depend on the files' times.
        foreach (string file in Directory.GetFiles(Saves, "*", SearchOption.AllDirectories))
            File.SetLastWriteTimeUtc(file, new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        _bed.Start(Build);
        _bed.RunFrame();
        Assert.Equal(9, Owners().Single(o => o.key == "farm").Value);
        Assert.False(File.Exists(_bed.Files.PathOf("farm")));
        // Exactly one moved file must exist, with the bytes read before the first start, so the
        // move changed nothing.
        Assert.Equal(older, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Saves, "farm.json.before-generations-*"))));
    }

    [Fact]
    public void ARecordFailingItsChecksIsCopiedAsideAndTheRestOfItsGenerationLoads()
    {
        // This is well-formed Base64 and JSON, with step 9 beside six steps, so only the record's
        // own checks can refuse it.
        byte[] badTutorial = Encoding.ASCII.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes("""{"tutorialStep":9,"steps":[0,0,0,0,0,0]}""")));
        byte[] farm = Encoding.ASCII.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes("""{"BoostValue":4}""")));
        // Landing the bytes directly gives them a matching manifest, so the generation itself
        // reads as whole.
        _bed.Files.Store.Land(new Dictionary<string, byte[]> { ["tutorial"] = badTutorial, ["farm"] = farm }, SaveManifest.SavedOrigin);

        var store = _bed.NextStartStore();

        Assert.False(store.TryLoad<TutorialData>(TutorialManager.SaveKey, out _));
        // The refused record is copied, not moved. Its file has to stay in the folder, as checked
        // next, because a generation missing a listed record would count as damaged and take the
        // good farm record with it.
        Assert.Equal(badTutorial, File.ReadAllBytes(Assert.Single(_bed.Files.SetAsideFiles("tutorial"))));
        Assert.True(File.Exists(Path.Combine(Folder(1), "tutorial.json")));
        Assert.Empty(store.DamagedGenerations);
        Assert.Equal(4, store.Load<TestBoostData>("farm").BoostValue);
    }

    [Fact]
    public void ARecordWhoseOwnerFailsToSaveKeepsItsContentInTheNewGeneration()
    {
        SaveBoth(3);
        _bed.Start(Build);
        _bed.RunFrame();
        // Both owners get the new value 8, but only the player's save fails. Generation 2 must
        // then hold the farm at 8 and the player at 3, carried over from generation 1.
        foreach (var owner in Owners())
            (owner.Value, owner.failOnSave) = (8, owner.key == "player");

        _bed.Pause();

        Assert.Equal(2, _bed.NextStartStore().CurrentGeneration!.Number);
        Assert.Equal(8, _bed.NextStartStore().Load<TestBoostData>("farm").BoostValue);
        Assert.Equal(3, _bed.NextStartStore().Load<TestBoostData>("player").BoostValue);
    }

    [Fact]
    public void ARequestedSaveRunsAtMostOnceASecondOnTheScenesClockAndIsNeverLost()
    {
        _bed.Start(Build);
        _bed.RunFrame();
        // This save lands generation 1 at once and starts the one-second spacing that both
        // requests have to wait for.
        _bed.SaveSystem.SaveAll();
        _bed.SaveSystem.RequestSave();
        _bed.SaveSystem.RequestSave();

        // The checks stand at about 0.9 and 1.1 seconds after the first save, a tenth either side
        // of the limit, so the rounding of whole frames cannot decide the result.
        RunSeconds(0.9f);
        Assert.Equal(1, Newest());
        RunSeconds(0.2f);
        Assert.Equal(2, Newest());
        RunSeconds(2f);
        Assert.Equal(2, Newest()); // one save for both requests
    }

    [Fact]
    public void EverythingIsSavedEveryThirtySecondsOfPlay()
    {
        _bed.Start(Build);
        _bed.RunFrame();

        // Starting a scene writes nothing, so there is no generation at 29.8 seconds. About 30.1
        // seconds brings the first and 60.1 the second.
        RunSeconds(29.8f);
        Assert.Null(_bed.NextStartStore().CurrentGeneration);
        RunSeconds(0.3f);
        Assert.Equal(1, Newest());
        RunSeconds(30f);
        Assert.Equal(2, Newest());
    }

    [Fact]
    public void AfterClearingSavesNothingIsSavedAgainUntilTheNextStart()
    {
        SaveBoth(1);
        _bed.Start(Build);
        _bed.RunFrame();

        _bed.SaveSystem.ClearSaves();
        _bed.SaveSystem.RequestSave();
        // Thirty-one seconds outlast both the pending request and the thirty-second autosave, and
        // the quit after it is a further occasion to save. None of them may bring the folder back.
        RunSeconds(31f);
        _bed.Quit();

        Assert.False(Directory.Exists(Saves));
    }

    /// <summary>
    /// Opens a new store on each call, so the number comes from disk. It throws if no generation
    /// exists, so call it only once one is expected.
    /// </summary>
    private long Newest() => _bed.NextStartStore().CurrentGeneration!.Number;

    /// <summary>
    /// Runs whole frames until the time is reached, so it can overshoot by about one frame but does
    /// not stop short by one.
    /// </summary>
    private void RunSeconds(float seconds)
    {
        for (float run = 0; run < seconds; run += 1f / 60f)
            _bed.RunFrame();
    }

    /// <summary>
    /// Searches the current scene, so call it again after each start: owners found earlier belong
    /// to the previous host.
    /// </summary>
    private IReadOnlyList<RecordingSavable> Owners() => _bed.Scene.FindObjectsOfType<RecordingSavable>();

    /// <summary>
    /// The frame comes before the assignment so that the owners have loaded by then; a value set
    /// earlier could be replaced by the loaded one. The pause then does the saving.
    /// </summary>
    private void SaveBoth(int value)
    {
        _bed.Start(Build);
        _bed.RunFrame();
        foreach (var owner in Owners())
            owner.Value = value;
        _bed.Pause();
    }

    /// <summary>
    /// The popup manager and its template are needed for a restore notice to become visible; plain
    /// starts with Build leave them out.
    /// </summary>
    private void StartWithNotices() =>
        _bed.Start(scene =>
        {
            scene.CreateObject("popups").AddComponent<PopupManager>().RegisterTemplate(NoticePopupTemplate.Create());
            Build(scene);
        });

    /// <summary>
    /// The key names the record each owner saves under, and so its file: farm.json and player.json.
    /// </summary>
    private static void Build(SceneGraph scene)
    {
        foreach (string key in new[] { "farm", "player" })
            scene.CreateObject(key).AddComponent<RecordingSavable>().key = key;
    }

    /// <summary>
    /// Swaps one letter of the Base64 alphabet for another and leaves the '=' padding alone. The
    /// length stays the same, so the size check passes and the checksum has to find the change.
    /// </summary>
    private static void FlipLastCharacter(string path)
    {
        char[] text = File.ReadAllText(path).ToCharArray();
        int last = Array.FindLastIndex(text, c => c != '=');
        text[last] = text[last] == 'A' ? 'B' : 'A';
        File.WriteAllText(path, new string(text));
    }

    // Damage that the manifest agrees with: only the check of the content itself can catch it.
    private static void Replace(string folder, string key, byte[] content)
    {
        File.WriteAllBytes(Path.Combine(folder, key + ".json"), content);
        string manifestPath = Path.Combine(folder, SaveManifest.FileName);
        var manifest = SaveManifest.Parse(File.ReadAllBytes(manifestPath));
        // Only the entry for this key gets the new size and checksum; the others still describe
        // their untouched files.
        var entries = manifest.Entries.Select(e => e.Key == key ? e with { Size = content.Length, Sha256 = SaveManifest.Checksum(content) } : e).ToArray();
        File.WriteAllBytes(manifestPath, (manifest with { Entries = entries }).ToBytes());
    }
}
