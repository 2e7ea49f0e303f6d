using Eggstack.Engine.Time;

namespace Eggstack.Desktop.Platform;

/// <summary>The computer's own local clock; only the desktop program may read it.</summary>
internal sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}
