namespace Linkline.Puzzle.Solving.Clauses;

/// <summary>A disjunction of literals; the first two are the watched ones.</summary>
internal sealed class Clause(int[] literals, bool learnt)
{
    public int[] Literals { get; } = literals;

    public bool IsLearnt { get; } = learnt;

    /// <summary>How many decision levels its literals spanned when it was learnt; few means useful.</summary>
    public int Spread { get; init; }

    public double Activity { get; set; }

    public bool Deleted { get; set; }
}
