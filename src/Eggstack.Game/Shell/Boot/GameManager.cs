using Eggstack.Engine.Scene;

namespace Eggstack.Game.Shell.Boot;

/// <summary>The boot settings: the debug log goes quiet and the screen never dims while the game runs.</summary>
public sealed class GameManager : Component
{
    protected override void OnFirstFrame()
    {
        Services.Log.Enabled = false;
        Services.Lifecycle.KeepScreenOn = true;
    }
}
