namespace Linkline.Puzzle.Solving;

/// <summary>The uniqueness verdict with up to two solutions found on the way.</summary>
public sealed record SolveResult(Verdict Verdict, IReadOnlyList<Solution> Solutions, SolveStats Stats)
{
    public Solution? First => Solutions.Count > 0 ? Solutions[0] : null;
}
