namespace Linkline.Puzzle.Solving;

/// <summary>One search position: who holds each tile, where each colour's two ends are, how each path ran.</summary>
internal sealed class SearchState
{
    public SearchState(int cells, int colors)
    {
        Occ = new sbyte[cells];
        Link = new short[cells];
        Head = new short[colors * 2];
    }

    /// <summary>The colour index holding each tile, -1 for empty, 127 for a tile walled off while another region is counted.</summary>
    public sbyte[] Occ { get; }

    /// <summary>For every path tile the tile it was reached from; -1 for nodes.</summary>
    public short[] Link { get; }

    /// <summary>The current end of colour c grown from its first node at 2c, from its second at 2c + 1.</summary>
    public short[] Head { get; }

    /// <summary>Bit c is set once colour c's two ends have met.</summary>
    public int Done { get; set; }

    public SearchState Clone()
    {
        var copy = new SearchState(Occ.Length, Head.Length / 2);
        copy.CopyFrom(this);
        return copy;
    }

    public void CopyFrom(SearchState other)
    {
        other.Occ.CopyTo(Occ, 0);
        other.Link.CopyTo(Link, 0);
        other.Head.CopyTo(Head, 0);
        Done = other.Done;
    }
}
