using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Animation;

/// <summary>One part of a rig as designed: its place in the tree, its rest pose and its picture.</summary>
public sealed class RigPartData
{
    internal RigPartData(int index, string name, RigPartData? parent, Vector2 position, float rotation,
        Vector2 scale, int drawOrder, IRigAttachment? attachment, Rgba colour)
    {
        Index = index;
        Name = name;
        Parent = parent;
        Position = position;
        Rotation = rotation;
        Scale = scale;
        DrawOrder = drawOrder;
        Attachment = attachment;
        Colour = colour;
    }

    /// <summary>Position in <see cref="RigData.Parts"/>; a parent always comes before its children.</summary>
    public int Index { get; }

    /// <summary>The name skins and animations address the part by.</summary>
    public string Name { get; }

    /// <summary>The part this one hangs from, or null for a part at the rig's root.</summary>
    public RigPartData? Parent { get; }

    /// <summary>Rest position in the parent's space.</summary>
    public Vector2 Position { get; }

    /// <summary>Rest rotation in degrees, counter-clockwise positive, relative to the parent.</summary>
    public float Rotation { get; }

    /// <summary>Rest scale in the part's own axes.</summary>
    public Vector2 Scale { get; }

    /// <summary>Lower draws first; parts with equal orders draw in the order they were added.</summary>
    public int DrawOrder { get; }

    /// <summary>The picture drawn when no skin replaces it; null draws nothing.</summary>
    public IRigAttachment? Attachment { get; }

    /// <summary>Rest colour, multiplied into everything the attachment draws.</summary>
    public Rgba Colour { get; }

    /// <summary>The part's name, so logs and test failures say which one.</summary>
    public override string ToString() => Name;
}
