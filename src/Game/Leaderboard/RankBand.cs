namespace Linkline.Game.Leaderboard;

/// <summary>
/// The ranks x &lt; r ≤ y: the lower bound is left out, so the band of the first three ranks is (0, 3).
/// </summary>
public readonly record struct RankBand(int X, int Y)
{
    public bool Contains(int rank) => X < rank && rank <= Y;

    public override string ToString() => $"({X}, {Y})";
}
