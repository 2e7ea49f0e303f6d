using Eggstack.Engine.Platform;

namespace Eggstack.Engine.Hosting;

/// <summary>The host's answer to the game's quit request and screen-sleep flag.</summary>
internal sealed class HostLifecycle : IApplicationLifecycle
{
    private volatile bool _quitRequested;
    private volatile bool _keepScreenOn;

    public bool QuitRequested => _quitRequested;

    public bool KeepScreenOn
    {
        get => _keepScreenOn;
        set => _keepScreenOn = value;
    }

    public void RequestQuit() => _quitRequested = true;
}
