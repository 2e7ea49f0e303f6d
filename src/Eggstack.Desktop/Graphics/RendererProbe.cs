using System.Runtime.InteropServices;
using Raylib_cs;

namespace Eggstack.Desktop.Graphics;

/// <summary>
/// Which OpenGL renderer the machine has: multisampling has to be chosen before a window exists. A
/// software renderer (Mesa's llvmpipe under Xvfb, a machine without a graphics driver) fills each of
/// the four samples on the CPU; on a large farm at 1080x1920 that doubled the frame, so there the game
/// is drawn without it. Asked of a small hidden window when no earlier start remembered the answer
/// (see <see cref="RendererMemo"/>), and of the game's window to check a remembered one.
/// </summary>
internal static unsafe class RendererProbe
{
    private const uint RendererString = 0x1F01;

    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software Renderer", "GDI Generic"];

    /// <summary>
    /// Opens and closes the hidden window; false when it could not be opened, and then no other window
    /// can be either (raylib does not survive a second try). <paramref name="rendererName"/> is null when
    /// the name could not be read.
    /// </summary>
    /// <remarks>Leaves the hidden-window flag set: clear it once the real window is open.</remarks>
    public static bool TryRead(out string? rendererName)
    {
        rendererName = null;
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "Eggstack");
        if (!Raylib.IsWindowReady())
            return false;
        try
        {
            rendererName = ReadOpenWindow();
            return true;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The renderer of the window open now, or null when its name cannot be read.</summary>
    public static string? ReadOpenWindow()
    {
        var getString = (delegate* unmanaged<uint, byte*>)GlFunctions.Find("glGetString");
        return getString == null ? null : Marshal.PtrToStringAnsi((nint)getString(RendererString));
    }

    /// <summary>True for the names of renderers that draw on the CPU.</summary>
    public static bool IsSoftware(string? rendererName) =>
        rendererName is not null && SoftwareRenderers.Any(name => rendererName.Contains(name, StringComparison.OrdinalIgnoreCase));
}
