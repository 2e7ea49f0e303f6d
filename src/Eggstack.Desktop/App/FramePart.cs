namespace Eggstack.Desktop.App;

/// <summary>The parts of a window frame that <see cref="FrameStats"/> times.</summary>
internal enum FramePart
{
    /// <summary>The whole frame, from reading input to the picture being swapped onto the window.</summary>
    Frame,

    /// <summary>The game's frame: input, physics, every component, routines, tweens, the draw list.</summary>
    Update,

    /// <summary>The draw list painted: renderers and the interface turn their shapes and text into raylib calls, batched on the CPU.</summary>
    Draw,

    /// <summary>raylib flushing its last batch and swapping the buffers: the pixels filled and shown.</summary>
    Present,
}
