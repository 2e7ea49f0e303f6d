using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Rendering;
using Eggstack.Game.Workers.Bonuses;

namespace Eggstack.Game.Scene.Art.Props;

/// <summary>
/// A soap bubble round a picture, for the worker bonuses: a pale see-through ball with a bright
/// rim and a gleam, the picture floating inside. The bubble's own renderer hands it the context.
/// </summary>
public abstract class BubbleSprite : IWorkerBonusSprite
{
    private readonly DrawContextRigCanvas _canvas = new();

    /// <summary>The bubble's radius in the bubble object's units.</summary>
    public float radius = 0.42f;

    /// <summary>The bubble's tint; the picture keeps its own colours.</summary>
    public Rgba bubbleColour = Palette.Sky;

    public Bounds2D Bounds => Bounds2D.FromCentre(Vector2.Zero, new Vector2(2f * radius * 1.08f));

    public void Draw(DrawContext context)
    {
        _canvas.Context = context;
        Paint(_canvas);
        _canvas.Context = null;
    }

    /// <summary>Paints the bubble and its picture around (0, 0).</summary>
    public void Paint(IRigCanvas canvas)
    {
        ArtBrush.Dot(canvas, Vector2.Zero, radius, Palette.Faded(Palette.Light(bubbleColour), 0.55f));
        PaintPicture(canvas, radius * 1.15f);
        ArtBrush.Arc(canvas, Vector2.Zero, new Vector2(radius), 0f, 360f, radius * 0.09f, Palette.Faded(Palette.White, 0.9f));
        ArtBrush.Arc(canvas, Vector2.Zero, new Vector2(radius * 0.8f), 110f, 160f, radius * 0.08f, Palette.Faded(Palette.White, 0.85f));
        ArtBrush.Dot(canvas, new Vector2(radius * 0.5f, -radius * 0.5f), radius * 0.06f, Palette.Faded(Palette.White, 0.8f));
    }

    /// <summary>Paints what floats inside, <paramref name="size"/> units across.</summary>
    protected abstract void PaintPicture(IRigCanvas canvas, float size);
}
