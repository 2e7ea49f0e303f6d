using System.Runtime.InteropServices;
using Raylib_cs;

namespace Eggstack.Desktop.Graphics;

/// <summary>
/// OpenGL functions raylib does not wrap. raylib keeps every function it loaded in an exported pointer
/// ("glad_" + the name), so we read them from its library once a window, and so a context, is open.
/// A library that does not export them (a build hiding its internals) gives none, and callers do without.
/// </summary>
internal static unsafe class GlFunctions
{
    /// <summary>The loaded function <paramref name="name"/> (e.g. "glFlush"), or 0.</summary>
    public static nint Find(string name)
    {
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out nint library))
            return 0;
        if (!NativeLibrary.TryGetExport(library, "glad_" + name, out nint slot))
            return 0;
        return *(nint*)slot;
    }
}
