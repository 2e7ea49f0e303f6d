using System.Numerics;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Time;

namespace Eggstack.Engine.Hosting;

/// <summary>What a <see cref="GameHost"/> is started with.</summary>
public sealed class HostOptions
{
    /// <summary>The local wall clock the game reads dates from.</summary>
    public required IWallClock Clock { get; init; }

    /// <summary>The seed of the host's random source (used unless <see cref="Random"/> is given).</summary>
    public int RandomSeed { get; init; }

    /// <summary>A random source to use instead of one seeded with <see cref="RandomSeed"/>.</summary>
    public IRandomSource? Random { get; init; }

    /// <summary>The per-application data directory (see <see cref="DataDirectoryResolver"/>).</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The application version shown to the player.</summary>
    public string Version { get; init; } = "0.0.0";

    /// <summary>Where debug log lines go.</summary>
    public ILogSink LogSink { get; init; } = new StderrLogSink();

    /// <summary>Keeps the debug log on even when the game switches it off (verbose runs).</summary>
    public bool KeepLogEnabled { get; init; }

    /// <summary>The longest frame, in real seconds, the host lets through; a stall never becomes one huge step.</summary>
    public float MaxFrameDelta { get; init; } = 0.1f;

    /// <summary>The most physics steps one frame runs before it gives up catching up.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 25;

    /// <summary>Frames a background scene load takes to reach its activation point.</summary>
    public int SceneLoadFrames { get; init; } = 10;

    /// <summary>The window size in pixels at start.</summary>
    public Vector2 ScreenSize { get; init; } = new(1080f, 1920f);
}
