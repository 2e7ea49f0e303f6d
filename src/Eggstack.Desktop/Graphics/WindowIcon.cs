using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Scene.Art;
using Raylib_cs;

namespace Eggstack.Desktop.Graphics;

/// <summary>The window's icon: the game's egg, painted by its own brush once at start.</summary>
internal static class WindowIcon
{
    /// <summary>Large enough for a task bar or a window switcher; the desktop scales it down.</summary>
    public const int Pixels = 64;

    /// <summary>The egg on a see-through square, filling its height.</summary>
    public static PixelCanvas Paint()
    {
        const float height = 0.9f;
        var canvas = new PixelCanvas(Pixels, 1f);
        ArtBrush.Egg(canvas, Vector2.Zero, height, Palette.Cream, Palette.Light(Palette.Orange), height * 0.07f);
        return canvas;
    }

    /// <summary>Hands the icon to the window (the window system keeps its own copy).</summary>
    public static unsafe void Set()
    {
        Rgba[] pixels = Paint().Pixels;
        fixed (Rgba* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = Pixels,
                Height = Pixels,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Raylib.SetWindowIcon(image);
        }
    }
}
