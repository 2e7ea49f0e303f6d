namespace Eggstack.Engine.Animation;

/// <summary>An attachment drawn by a piece of code, the usual way art is made here.</summary>
public sealed class RigShape : IRigAttachment
{
    private readonly Action<IRigCanvas> _draw;

    /// <summary>An attachment that runs <paramref name="draw"/> in its part's space.</summary>
    public RigShape(string name, Action<IRigCanvas> draw)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(draw);
        Name = name;
        _draw = draw;
    }

    /// <inheritdoc />
    public string Name { get; }

    /// <inheritdoc />
    public void Draw(IRigCanvas canvas) => _draw(canvas);

    /// <summary>The shape's name, so logs and test failures say which one.</summary>
    public override string ToString() => Name;
}
