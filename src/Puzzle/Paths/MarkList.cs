using System.Text;

namespace Linkline.Puzzle.Paths;

/// <summary>
/// The direction marks a tile shows, in the order they were shown, each side at most once. A value: copying it
/// copies the list.
/// </summary>
public readonly record struct MarkList
{
    // Two bits per side, first shown lowest; the count above them.
    private const int CountShift = 8;
    private readonly int _bits;

    private MarkList(int bits) => _bits = bits;

    public static MarkList Empty => default;

    public int Count => _bits >> CountShift;

    public MarkSide this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return (MarkSide)((_bits >> (2 * index)) & 3);
        }
    }

    public MarkSide Last => this[Count - 1];

    public static MarkList Of(params MarkSide[] sides)
    {
        var list = Empty;
        foreach (var side in sides)
        {
            list = list.With(side);
        }
        return list;
    }

    public bool Contains(MarkSide side)
    {
        for (var i = 0; i < Count; i++)
        {
            if (this[i] == side)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The list with <paramref name="side"/> appended, or unchanged when it already holds it.</summary>
    public MarkList With(MarkSide side)
    {
        if (Contains(side))
        {
            return this;
        }
        var count = Count;
        var marks = _bits & ((1 << CountShift) - 1);
        return new MarkList(marks | ((int)side << (2 * count)) | ((count + 1) << CountShift));
    }

    public MarkList WithoutLast()
    {
        var count = Count;
        if (count == 0)
        {
            return this;
        }
        var marks = _bits & ((1 << (2 * (count - 1))) - 1);
        return new MarkList(marks | ((count - 1) << CountShift));
    }

    public override string ToString()
    {
        var text = new StringBuilder("[");
        for (var i = 0; i < Count; i++)
        {
            text.Append(i == 0 ? "" : " ").Append(this[i]);
        }
        return text.Append(']').ToString();
    }
}
