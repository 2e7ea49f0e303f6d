using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Animation;

/// <summary>
/// Draws the rig of the <see cref="RigAnimator"/> on the same object, as of the pose's last
/// rebuild. Its bounds are the rectangle the pose covers, measured again after each rebuild.
/// </summary>
public sealed class RigRenderer : Renderer
{
    private readonly RigPainter _painter = new();
    private readonly DrawContextRigCanvas _canvas = new();
    private RigAnimator? _animator;
    private RigPose? _measuredPose;
    private int _measuredRevision;
    private Bounds2D _bounds;

    /// <summary>The animator whose rig is drawn; null while the object has none (a destroyed one is looked for again).</summary>
    public RigAnimator? Animator =>
        _animator is { State: not ComponentState.Destroyed } ? _animator : _animator = GetComponent<RigAnimator>();

    /// <inheritdoc />
    public override Bounds2D LocalBounds
    {
        get
        {
            if (Animator is not { HasRig: true } animator)
                return default;
            RigPose pose = animator.Pose;
            if (pose != _measuredPose || pose.Revision != _measuredRevision)
            {
                _bounds = _painter.Measure(pose) ?? default;
                _measuredPose = pose;
                _measuredRevision = pose.Revision;
            }
            return _bounds;
        }
    }

    /// <inheritdoc />
    public override void Draw(DrawContext context)
    {
        if (Animator is not { HasRig: true } animator)
            return;
        _canvas.Context = context;
        _painter.Draw(animator.Pose, _canvas);
        _canvas.Context = null;
    }
}
