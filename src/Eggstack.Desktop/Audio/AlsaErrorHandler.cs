using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Eggstack.Desktop.Audio;

/// <summary>
/// On Linux the sound library prints a screenful of errors to stderr when it finds no sound card
/// (a server, a virtual display). The game copes with that by playing silently, so those lines are
/// only noise: this hands the library a handler that drops them.
/// </summary>
internal static partial class AlsaErrorHandler
{
    /// <summary>Silences the library's error printing; nothing happens where it is not installed.</summary>
    public static unsafe void Quieten()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing will print.
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static unsafe partial int SetErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // The handler is variadic in C; the caller cleans up the extra arguments, so a fixed-argument
    // function that reads none of them is safe to hand over.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
