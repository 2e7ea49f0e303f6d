namespace Eggstack.Engine.Rendering;

/// <summary>
/// Draw order of a renderer: sorting layer, then sorting order, then the order the scene walk met
/// it in (parents before children, earlier siblings first). Greater keys draw later, on top.
/// </summary>
internal readonly record struct DrawKey(int SortingLayer, int SortingOrder, int Sequence) : IComparable<DrawKey>
{
    public int CompareTo(DrawKey other)
    {
        if (SortingLayer != other.SortingLayer)
            return SortingLayer.CompareTo(other.SortingLayer);
        if (SortingOrder != other.SortingOrder)
            return SortingOrder.CompareTo(other.SortingOrder);
        return Sequence.CompareTo(other.Sequence);
    }
}
