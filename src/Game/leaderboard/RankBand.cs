namespace Tarvel.Meta;

/// <summary>
/// The ranks x &lt; r ≤ y: the lower bound is left out, so the band of the first three ranks is (0, 3).
/// </summary>
public readonly record struct RankBand(int x, int y)
{
    public bool Contains(int _Rank) => x < _Rank && _Rank <= y;

    public override string ToString() => $"({x}, {y})";
}
