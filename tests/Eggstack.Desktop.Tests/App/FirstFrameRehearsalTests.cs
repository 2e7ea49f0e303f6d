/*
 * Runs FirstFrameRehearsal.Start on a configuration task and judges it by the state of the task it
 * returns. With the shipped configuration that task must complete and leave the temp folders as
 * they were; with a failed configuration it must end cancelled.
 */
using System.Numerics;
using Eggstack.Desktop.App;
using Eggstack.Game.Ads;
using Eggstack.Game.Config;
using Eggstack.Game.Scene;

namespace Eggstack.Desktop.Tests.App;

public sealed class FirstFrameRehearsalTests
{
    private static readonly Vector2 WindowSize = new(540f, 960f);
    private static readonly AdsConfig ShippedAds = AdsConfig.Load(ConfigLoader.ForProgram());

    [Fact]
    public async Task The_loading_screens_first_frame_plays_through_on_a_worker_and_leaves_no_folder_behind()
    {
        // Folders already present are listed first, in a fixed order, so leftovers from another
        // run do not fail the comparison below.
        string[] before = RehearsalFolders();

        Task rehearsal = FirstFrameRehearsal.Start(Task.FromResult(GameConfigs.LoadShipped()), ShippedAds, WindowSize);
        // A fault here would only ever make the start slower, so nothing else would notice it.
        await rehearsal.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(TaskStatus.RanToCompletion, rehearsal.Status);
        Assert.Equal(before, RehearsalFolders());
    }

    [Fact]
    public void A_configuration_that_cannot_be_read_is_not_rehearsed_and_waiting_leaves_its_error_to_the_start()
    {
        var bad = Task.FromException<GameConfigs>(new ConfigException("farm.json", "levels", "is missing"));

        // The configuration task has already failed, so WaitFor must return without throwing its
        // ConfigException.
        Task rehearsal = FirstFrameRehearsal.Start(bad, ShippedAds, WindowSize);
        FirstFrameRehearsal.WaitFor(rehearsal);

        Assert.True(rehearsal.IsCanceled);
    }

    private static string[] RehearsalFolders() =>
        Directory.GetDirectories(Path.GetTempPath(), "eggstack-rehearsal-*").Order(StringComparer.Ordinal).ToArray();
}
