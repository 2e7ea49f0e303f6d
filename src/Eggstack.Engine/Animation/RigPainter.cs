using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Animation;

/// <summary>
/// Draws a pose's attachments in draw order onto a canvas in rig space, each through its part's
/// matrix, colour and the skin's colour swaps. One painter can draw any number of poses; it
/// allocates nothing per draw.
/// </summary>
public sealed class RigPainter
{
    private readonly RigPartCanvas _canvas = new();
    private readonly RigBoundsCanvas _bounds = new();

    /// <summary>Draws <paramref name="pose"/> as of its last <see cref="RigPose.Rebuild"/>.</summary>
    public void Draw(RigPose pose, IRigCanvas target)
    {
        ArgumentNullException.ThrowIfNull(pose);
        ArgumentNullException.ThrowIfNull(target);
        _canvas.Target = target;
        _canvas.Skin = pose.Skin;
        foreach (int part in pose.Data.DrawOrder)
        {
            IRigAttachment? attachment = pose.GetVisibleAttachment(part);
            if (attachment is null)
                continue;
            Rgba colour = pose.GetDrawColour(part);
            if (colour.A == 0)
                continue;
            _canvas.Transform = pose.GetMatrix(part);
            _canvas.Tint = colour;
            attachment.Draw(_canvas);
        }
        _canvas.Target = null;
    }

    /// <summary>
    /// The rectangle in rig space around everything <paramref name="pose"/> draws as of its last
    /// rebuild, or null when it draws nothing.
    /// </summary>
    public Bounds2D? Measure(RigPose pose)
    {
        _bounds.Clear();
        Draw(pose, _bounds);
        return _bounds.IsEmpty ? null : _bounds.Bounds;
    }
}
