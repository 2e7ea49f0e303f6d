using Eggstack.Engine.Scene;
using Eggstack.Game.Shell.Audio;
using Eggstack.Game.Views.Workers;

namespace Eggstack.Game.Scene;

// Scene-wide services: the rigs' shared animation clock, sound and the sound setting.
public sealed partial class GameSceneBuilder
{
    private void AddShell(SceneGraph scene)
    {
        // Worker views hand their rigs to it while on screen; off-screen monsters are not animated at all.
        var animation = scene.CreateObject("Animation Updater").AddComponent<ManualAnimationUpdater>();
        animation.timeBetweenFrames = _configs.Tuning.animationSecondsPerFrame;
        animation.updateEveryNObject = _configs.Tuning.animationUpdateEveryNObject;

        // The manager is kept across loads, so it sits on a root of its own.
        var mixer = new GameMixer();
        GameAudio.AddAudioManager(scene.CreateObject("Audio"), mixer);
        GameAudio.AddSettings(scene.CreateObject("Settings"), mixer);
    }
}
