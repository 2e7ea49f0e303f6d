using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art;

/// <summary>
/// A renderer that paints with the house brush in its owner's local units. Pieces that move
/// read <see cref="AnimationTime"/>, so they speed up with fever time like everything else.
/// </summary>
public abstract class ArtRenderer : Renderer
{
    private readonly DrawContextRigCanvas _canvas = new();

    /// <summary>
    /// Seconds of game time for pieces that shimmer, spin or pulse; wrapped each hour so a float
    /// keeps its precision (every loop of the art divides an hour evenly).
    /// </summary>
    protected float AnimationTime => (float)(Time.Time % 3600.0);

    /// <inheritdoc />
    public sealed override void Draw(DrawContext context)
    {
        _canvas.Context = context;
        Paint(_canvas);
        _canvas.Context = null;
    }

    /// <summary>Paints the piece around its owner's origin.</summary>
    protected abstract void Paint(IRigCanvas canvas);
}
