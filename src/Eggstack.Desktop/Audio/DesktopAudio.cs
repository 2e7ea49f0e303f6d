using Eggstack.Engine.Audio;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;

namespace Eggstack.Desktop.Audio;

/// <summary>
/// The program's sound: the raylib device when the machine has a working one, else silence (a
/// machine without a sound card, a virtual display), so the game plays either way and never fails for it.
/// </summary>
internal sealed class DesktopAudio : IDisposable
{
    private readonly RaylibAudioBackend? _device;

    private DesktopAudio(RaylibAudioBackend? device) => _device = device;

    /// <summary>The backend registered with the game.</summary>
    public IAudioBackend Backend => (IAudioBackend?)_device ?? Silent;

    private SilentAudioBackend Silent { get; } = new();

    /// <summary>
    /// Opens the sound device, or settles for silence; register <see cref="Backend"/> with the game's
    /// services. It needs no window, so it may open on another thread while the window does.
    /// </summary>
    public static DesktopAudio Open()
    {
        AlsaErrorHandler.Quieten();
        return new DesktopAudio(RaylibAudioBackend.TryOpen());
    }

    /// <summary>Registers <see cref="Backend"/> with the game's services; without a device, says so once in <paramref name="log"/>.</summary>
    public void Register(SceneServices services, DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(log);
        if (_device is null)
            log.Info("No sound device: the game plays silently.");
        services.Register(Backend);
    }

    /// <summary>Once a window frame; <paramref name="paused"/> while the game is held (minimised).</summary>
    public void Pump(bool paused) => _device?.Pump(paused);

    public void Dispose() => _device?.Dispose();
}
