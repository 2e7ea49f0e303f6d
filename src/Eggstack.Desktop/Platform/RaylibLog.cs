using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Eggstack.Desktop.Platform;

/// <summary>
/// Where raylib's own log goes. Raylib prints it to stdout by default, even its warnings about a
/// missing sound card; a player never needs those, so it is off unless asked for with --verbose,
/// and then written to stderr beside the game's debug log.
/// </summary>
internal static class RaylibLog
{
    /// <summary>Turns raylib's log off, or on to stderr; before the first raylib call that may log.</summary>
    public static unsafe void Route(bool verbose)
    {
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.None);
        if (verbose)
            Raylib.SetTraceLogCallback(&WriteToStderr);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void WriteToStderr(int level, sbyte* format, sbyte* args)
    {
        string message = Logging.GetLogMessage(new IntPtr(format), new IntPtr(args));
        Console.Error.WriteLine($"raylib {(TraceLogLevel)level}: {message}");
    }
}
