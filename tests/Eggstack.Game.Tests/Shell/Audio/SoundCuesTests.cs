/*
 * Checks which clip the game's events set off, by running the production lines bed with the audio
 * manager and the cues component added to its scene. The constructor prepares that scene, each
 * test then causes an event such as a level-up, a finished building, income or a tap, and Heard
 * lists the names of the clips played so far.
 */
using System.Numerics;
using Eggstack.Engine.Audio;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;
using Eggstack.Game.Shell.Audio;
using Eggstack.Game.Tests.Lines;
using Eggstack.Game.Workers.Bonuses;

namespace Eggstack.Game.Tests.Shell.Audio;

/// <summary>The game's moments on the lines bed, heard through the library's table.</summary>
public class SoundCuesTests : IDisposable
{
    private readonly LineBed _bed = new();
    private readonly RecordingAudioBackend _speaker = new();

    public SoundCuesTests()
    {
        _bed.Launch(sceneLines: 2);
        // Registered before the audio objects are created, so the manager finds the recording
        // backend when it is built.
        _bed.Host.Services.Register<IAudioBackend>(_speaker);
        var mixer = new GameMixer();
        _bed.Scene.Instantiate(new SceneTemplate("Audio", audio => GameAudio.AddAudioManager(audio, mixer)));
        _bed.Scene.Instantiate(new SceneTemplate("Cues", cues => cues.AddComponent<SoundCues>()));
        _bed.RunFrames();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Evaluated anew at each read, so a test can check it before and after an event.
    /// </summary>
    private IEnumerable<string> Heard => _speaker.Played.Select(v => v.Clip.Name);

    [Fact]
    public void AFarmLevelUpPlaysTheFanfare()
    {
        _bed.LevelUpFarm();

        Assert.Contains(SoundLibrary.LevelUp, Heard);
    }

    [Fact]
    public void AFinishedConstructionChimes()
    {
        // The two level-ups and the coins bring the second line to where it can be bought. They
        // make sounds of their own, so the checks look for the one chime and not at the whole
        // list.
        _bed.LevelUpFarm();
        _bed.LevelUpFarm();
        _bed.GiveCoins(3000m);
        LineBed.StateOf<Unlocked>(_bed.Line(1)).TryToBuyProductionLine();
        Assert.DoesNotContain(SoundLibrary.BuildComplete, Heard);

        LineBed.StateOf<Building>(_bed.Line(1)).FinishAd();

        Assert.Single(Heard, SoundLibrary.BuildComplete);
    }

    [Fact]
    public void MoneyComingInJinglesAtMostOnceAnInterval()
    {
        var purse = _bed.Farm.FarmCurrency;

        // No time passes between the two additions, so only the first is heard. After 0.2 seconds
        // the interval is over and the third jingles: two sounds for three payments.
        purse.AddCurrency(new ECurrency(5m, 0));
        purse.AddCurrency(new ECurrency(5m, 0));
        Assert.Single(Heard, SoundLibrary.Coin);

        _bed.Host.RunSeconds(0.2f);
        purse.AddCurrency(new ECurrency(5m, 0));
        Assert.Equal(2, Heard.Count(n => n == SoundLibrary.Coin));
    }

    [Fact]
    public void ATapOnTheFarmBlipsAndATapOnABubblePops()
    {
        Tappable("Rock", new Vector2(2f, -8f));
        // Both objects have the same collider; the bonus component alone makes the tap pop instead
        // of blip.
        Tappable("Bubble", new Vector2(-2f, -8f)).AddComponent<WorkerBonus>();

        _bed.Host.TapWorld(new Vector2(2f, -8f));
        _bed.Host.TapWorld(new Vector2(-2f, -8f));
        _bed.Host.TapWorld(new Vector2(0f, -9.5f)); // nothing there

        Assert.Equal([SoundLibrary.Tap, SoundLibrary.Pop], Heard);
    }

    private SceneObject Tappable(string name, Vector2 at)
    {
        var thing = _bed.Scene.CreateObject(name);
        thing.Transform.Position = new Vector3(at, 0f);
        thing.AddComponent<BoxCollider2D>();
        return thing;
    }
}
