using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;

namespace Eggstack.Game.Scene.Art.Monsters;

/// <summary>
/// A still picture of a monster for the interface: one monster, or a row of three side by side,
/// plain or in its upgraded finery, fitted into whatever rectangle it is given.
/// </summary>
public sealed class MonsterPortrait : IUiSprite
{
    // Mid-stride, with the first twinkle at its brightest in the upgraded pose.
    private const float PoseTime = 0.35f;
    private const float RowStep = 0.8f;

    // Portraits are shared by every scene and scenes may draw on several threads at once: the pose is
    // only read after the constructor, and the brushes that hold state are made for each draw.
    private readonly RigPose _pose;
    private readonly int _count;
    private readonly Bounds2D _one;

    /// <summary>A portrait of <paramref name="count"/> monsters of <paramref name="rig"/> (1 or more).</summary>
    public MonsterPortrait(string name, RigData rig, bool premium, int count)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        Name = name;
        _count = count;
        _pose = new RigPose(rig);
        var player = new RigPlayer(_pose);
        player.Play(premium ? MonsterArt.UpgradedAnimation : MonsterArt.WalkAnimation, loop: true);
        player.Advance(PoseTime);
        _pose.Rebuild();
        _one = new RigPainter().Measure(_pose) ?? new Bounds2D(Vector2.Zero, Vector2.One);
    }

    public string Name { get; }

    /// <summary>The area the whole portrait covers in rig units, before fitting.</summary>
    public Bounds2D Bounds => _one with { Max = _one.Max + new Vector2(RowStep * (_count - 1), 0f) };

    public void Draw(DrawContext context, UiRectangle rectangle, Rgba tint)
    {
        Bounds2D all = Bounds;
        float scale = MathF.Min(rectangle.Width / all.Size.X, rectangle.Height / all.Size.Y);
        if (!(scale > 0f))
            return;
        Paint(new DrawContextRigCanvas { Context = context }, rectangle.Centre - all.Centre * scale, scale);
    }

    /// <summary>Paints the portrait with its rig origin at <paramref name="origin"/>, <paramref name="scale"/> units per rig unit.</summary>
    public void Paint(IRigCanvas canvas, Vector2 origin, float scale)
    {
        var painter = new RigPainter();
        var fitted = new FittedCanvas { Target = canvas, Scale = scale };
        // The back of the row first, so nearer monsters overlap the ones behind.
        for (int i = _count - 1; i >= 0; i--)
        {
            fitted.Offset = origin + new Vector2(RowStep * i * scale, 0f);
            painter.Draw(_pose, fitted);
        }
    }

    public override string ToString() => Name;
}
