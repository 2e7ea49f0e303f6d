using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Animation;

/// <summary>
/// Draws a pose's attachments in draw order onto a canvas in rig space, each through its part's
/// matrix, colour and the skin's colour swaps. One painter can draw any number of poses; it
/// allocates nothing per draw, and per measure only the first time it meets an attachment.
/// </summary>
public sealed class RigPainter
{
    private readonly RigPartCanvas _canvas = new();
    private readonly RigBoundsCanvas _bounds = new();

    // Attachments draw the same picture every time, so each part's is measured once per rig and skin,
    // and measured again only when the part shows another attachment.
    private RigData? _measuredData;
    private RigSkin? _measuredSkin;
    private IRigAttachment?[] _measuredAttachments = [];
    private Bounds2D?[] _measuredBounds = [];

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
    /// <remarks>
    /// Each part's attachment is measured once, in the part's own space, and its rectangle carried
    /// through the part's matrix: measuring runs for every moving rig in view each frame, and drawing a
    /// whole rig to measure it cost more than the rest of the frame. Under a rotation the rectangle of a
    /// part's rectangle can be a little larger than the painted shape, never smaller.
    /// </remarks>
    public Bounds2D? Measure(RigPose pose)
    {
        ArgumentNullException.ThrowIfNull(pose);
        Bounds2D? total = null;
        foreach (int part in pose.Data.DrawOrder)
        {
            IRigAttachment? attachment = pose.GetVisibleAttachment(part);
            if (attachment is null || pose.GetDrawColour(part).A == 0)
                continue;
            if (PartSpaceBounds(pose, part, attachment) is not { } local)
                continue;
            Bounds2D placed = local.Transform(pose.GetMatrix(part));
            total = total is { } sum ? sum.Union(placed) : placed;
        }
        return total;
    }

    private Bounds2D? PartSpaceBounds(RigPose pose, int part, IRigAttachment attachment)
    {
        if (pose.Data != _measuredData || pose.Skin != _measuredSkin)
        {
            _measuredData = pose.Data;
            _measuredSkin = pose.Skin;
            _measuredAttachments = new IRigAttachment?[pose.Data.Parts.Count];
            _measuredBounds = new Bounds2D?[pose.Data.Parts.Count];
        }
        if (_measuredAttachments[part] == attachment)
            return _measuredBounds[part];
        _bounds.Clear();
        _canvas.Target = _bounds;
        _canvas.Skin = pose.Skin;
        _canvas.Transform = Matrix3x2.Identity;
        _canvas.Tint = Rgba.White;
        attachment.Draw(_canvas);
        _canvas.Target = null;
        _measuredAttachments[part] = attachment;
        return _measuredBounds[part] = _bounds.IsEmpty ? null : _bounds.Bounds;
    }
}
