using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Ui;

/// <summary>
/// Shows the rig of the <see cref="RigAnimator"/> on the same object inside the element's rectangle,
/// on a screen or a world canvas: the interface's counterpart of a <see cref="RigRenderer"/>. The
/// animator plays it (on game time, or advanced by hand while the animator is disabled); this fits
/// it into the rectangle, keeping its aspect, by the rectangle its pose covers when it is framed.
/// It fades with the transparency groups above it and is clipped like any other element. It does
/// not catch taps unless told to.
/// </summary>
public sealed class UiRig : UiElement
{
    private readonly RigPainter _painter = new();
    private readonly DrawContextRigCanvas _canvas = new();
    private RigAnimator? _animator;
    private RigPose? _framedPose;
    private Bounds2D? _frame;
    private float _scale = 1f;

    /// <summary>A rig view that lets taps through.</summary>
    public UiRig() => RaycastTarget = false;

    /// <summary>The animator whose rig is shown; null until the object has one.</summary>
    public RigAnimator? Animator =>
        _animator is { State: not ComponentState.Destroyed } ? _animator : _animator = GetComponent<RigAnimator>();

    /// <summary>
    /// The rectangle in rig space (as if not mirrored) fitted into the element's rectangle; null
    /// before a rig is framed or when its pose draws nothing.
    /// </summary>
    public Bounds2D? Frame => _frame;

    /// <summary>The share of the rectangle the fitted rig fills (1 touches its edges); for a margin, or to overflow it.</summary>
    public float Scale
    {
        get => _scale;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A rig view's scale is a finite number above zero.");
            _scale = value;
        }
    }

    /// <summary>
    /// Shows <paramref name="rig"/> in <paramref name="skin"/> (null for its own look) playing
    /// <paramref name="loopingAnimation"/> on its track, adding an animator to the object when it has
    /// none; the rig is framed in its set-up pose, so the animation moves within a steady frame.
    /// </summary>
    public void Show(RigData rig, string loopingAnimation, string? skin = null)
    {
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(loopingAnimation);
        RigAnimator animator = Animator ?? (_animator = Owner.AddComponent<RigAnimator>());
        animator.SetRig(rig);
        animator.Pose.SetSkin(skin);
        Refit();
        animator.Player.Play(loopingAnimation, loop: true);
    }

    /// <summary>
    /// Frames the rig again by what its pose covers as of its last rebuild: after a change of skin,
    /// say. A rig put in the animator by other means is framed when it is first drawn.
    /// </summary>
    public void Refit()
    {
        if (Animator is not { HasRig: true } animator)
        {
            _framedPose = null;
            _frame = null;
            return;
        }
        RigPose pose = animator.Pose;
        _framedPose = pose;
        Bounds2D? covered = _painter.Measure(pose);
        _frame = covered is { } drawn && pose.MirrorX ? Mirrored(drawn) : covered;
    }

    /// <inheritdoc />
    public override void Draw(UiPainter painter, UiRectangle rectangle)
    {
        if (Animator is not { HasRig: true } animator)
            return;
        RigPose pose = animator.Pose;
        if (pose != _framedPose)
            Refit();
        if (_frame is not { } frame || !(frame.Size.X > 0f || frame.Size.Y > 0f))
            return;

        DrawContext context = painter.Context;
        Matrix3x2 elementSpace = context.LocalToWorld;
        context.LocalToWorld = RigToElement(frame, pose.MirrorX, rectangle) * elementSpace;
        _canvas.Context = context;
        _painter.Draw(pose, _canvas);
        _canvas.Context = null;
        context.LocalToWorld = elementSpace;
    }

    /// <summary>Scales the frame to fit the rectangle (keeping its aspect) and puts its centre on the rectangle's.</summary>
    private Matrix3x2 RigToElement(Bounds2D frame, bool mirrored, UiRectangle rectangle)
    {
        Bounds2D shown = mirrored ? Mirrored(frame) : frame;
        Vector2 size = shown.Size;
        // A flat rig (a line) is fitted by its one side.
        float fit = MathF.Min(
            size.X > 0f ? rectangle.Width / size.X : float.PositiveInfinity,
            size.Y > 0f ? rectangle.Height / size.Y : float.PositiveInfinity) * _scale;
        return Matrix3x2.CreateTranslation(-shown.Centre)
            * Matrix3x2.CreateScale(fit)
            * Matrix3x2.CreateTranslation(rectangle.Centre);
    }

    private static Bounds2D Mirrored(Bounds2D bounds) =>
        new(new Vector2(-bounds.Max.X, bounds.Min.Y), new Vector2(-bounds.Min.X, bounds.Max.Y));
}
