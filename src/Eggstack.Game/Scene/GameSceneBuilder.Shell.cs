using Eggstack.Engine.Scene;
using Eggstack.Game.Save.Transfer;
using Eggstack.Game.Shell.Audio;
using Eggstack.Game.Views.Workers;

namespace Eggstack.Game.Scene;

// Scene-wide services: the rigs' shared animation clock, sound, the settings and the farm's clipboard.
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
        SceneObject settings = scene.CreateObject("Settings");
        GameAudio.AddSettings(settings, mixer);
        // The settings popup copies the farm to the clipboard and pastes one from it through this.
        settings.AddComponent<FarmClipboard>().configs = _configs;
    }
}
