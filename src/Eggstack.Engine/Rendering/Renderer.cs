using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Rendering;

/// <summary>
/// Something an object shows. Each frame the scene checks the renderer's bounds against the
/// cameras (raising <c>OnCameIntoView</c>/<c>OnLeftView</c> on the object's components
/// when that changes) and draws the visible ones in order of <see cref="SortingLayer"/>, then
/// <see cref="SortingOrder"/>, then scene order. A renderer that is disabled, or whose object is
/// inactive, is neither drawn nor visible.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Coarse draw order; higher layers draw over lower ones.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Draw order within a sorting layer; higher draws over lower.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Colour the whole drawing is multiplied by; white leaves it as drawn (fades change its alpha).</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>The rectangle the drawing covers, in the owner's local units.</summary>
    public abstract Bounds2D LocalBounds { get; }

    /// <summary>The world rectangle around <see cref="LocalBounds"/> placed by the owner's transform.</summary>
    public Bounds2D WorldBounds => LocalBounds.Transform(Transform.LocalToWorld);

    /// <summary>Whether some camera saw the renderer at the last visibility check.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>Place in the last scene walk, the last tie-breaker of the draw order.</summary>
    internal int DrawSequence { get; set; }

    /// <summary>Number of the last visibility check whose scene walk met the renderer.</summary>
    internal int WalkedInCheck { get; set; }

    internal DrawKey DrawKey => new(SortingLayer, SortingOrder, DrawSequence);

    /// <summary>Draws the renderer in its owner's local units; the context is already set to the owner's world matrix and <see cref="Tint"/>.</summary>
    public abstract void Draw(DrawContext context);
}
