using System.Runtime.InteropServices;

namespace Eggstack.Game.Save.Generations;

/// <summary>
/// Makes a folder's entries (a new file, a rename) reach the disk, so a power cut after a generation
/// landed keeps it. .NET has no call for it: on Linux and macOS the folder is opened and fsync'ed;
/// elsewhere, or where that fails, nothing is done (the rename is then as durable as the platform makes it).
/// </summary>
internal static class DirectoryFlush
{
    private const int ReadOnly = 0;

    public static void Flush(string directory)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        try
        {
            int descriptor = open(directory, ReadOnly);
            if (descriptor < 0)
                return;
            fsync(descriptor);
            close(descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to ask: the files themselves were flushed, which is the most there is.
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}
