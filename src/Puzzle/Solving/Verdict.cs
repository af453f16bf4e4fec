namespace Linkline.Puzzle.Solving;

public enum Verdict
{
    /// <summary>No way to join every pair and cover every tile.</summary>
    NoSolution,

    /// <summary>Exactly one way.</summary>
    Unique,

    /// <summary>Two or more ways.</summary>
    Multiple,

    /// <summary>The search was stopped by its budget before it could tell.</summary>
    Undecided,
}
