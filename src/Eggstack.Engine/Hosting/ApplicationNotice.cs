namespace Eggstack.Engine.Hosting;

/// <summary>A notice from the application, queued until the start of the next frame.</summary>
internal enum ApplicationNotice
{
    Paused,
    Resumed,
    Quitting,
}
