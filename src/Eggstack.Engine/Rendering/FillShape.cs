namespace Eggstack.Engine.Rendering;

/// <summary>The filled shapes a <see cref="ShapeRenderer"/> draws.</summary>
public enum FillShape
{
    /// <summary>A plain rectangle.</summary>
    Rectangle,

    /// <summary>A rectangle with rounded corners.</summary>
    RoundedRectangle,

    /// <summary>The ellipse filling the size (a circle when the size is square).</summary>
    Ellipse,
}
