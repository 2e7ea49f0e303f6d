using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Animation;

/// <summary>
/// A named look of a rig: attachments and rest colours replaced per part, and colours swapped
/// throughout (a palette change: every primitive drawn in one colour is drawn in another instead).
/// Parts the skin does not mention keep the rig's own attachment and colour.
/// </summary>
public sealed class RigSkin
{
    private readonly RigData _rig;
    private readonly Dictionary<int, IRigAttachment?> _attachments = [];
    private readonly Dictionary<int, Rgba> _colours = [];
    private readonly List<(Rgba From, Rgba To)> _swaps = [];

    internal RigSkin(RigData rig, string name)
    {
        _rig = rig;
        Name = name;
    }

    /// <summary>The name the skin is put on by.</summary>
    public string Name { get; }

    /// <summary>Replaces the part's attachment under this skin; null draws nothing for the part.</summary>
    public RigSkin SetAttachment(string part, IRigAttachment? attachment)
    {
        _attachments[_rig.RequirePart(part)] = attachment;
        return this;
    }

    /// <summary>Replaces the part's rest colour under this skin.</summary>
    public RigSkin SetColour(string part, Rgba colour)
    {
        _colours[_rig.RequirePart(part)] = colour;
        return this;
    }

    /// <summary>Draws every primitive of colour <paramref name="from"/> in <paramref name="to"/>; a later swap of the same colour wins.</summary>
    public RigSkin SwapColour(Rgba from, Rgba to)
    {
        for (int i = 0; i < _swaps.Count; i++)
        {
            if (_swaps[i].From == from)
            {
                _swaps[i] = (from, to);
                return this;
            }
        }
        _swaps.Add((from, to));
        return this;
    }

    /// <summary>The skin's name, so logs and test failures say which one.</summary>
    public override string ToString() => Name;

    internal IRigAttachment? AttachmentFor(RigPartData part) =>
        _attachments.TryGetValue(part.Index, out IRigAttachment? replaced) ? replaced : part.Attachment;

    internal Rgba ColourFor(RigPartData part) =>
        _colours.TryGetValue(part.Index, out Rgba replaced) ? replaced : part.Colour;

    internal Rgba Swap(Rgba colour)
    {
        foreach ((Rgba from, Rgba to) in _swaps)
        {
            if (from == colour)
                return to;
        }
        return colour;
    }
}
