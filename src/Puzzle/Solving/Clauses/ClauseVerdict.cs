namespace Linkline.Puzzle.Solving.Clauses;

/// <summary>
/// The verdict by clauses: find a solution, rule out its exact wiring, and look again, keeping what
/// was learnt on the way. Proving that no (other) solution exists is where learning from conflicts
/// pays: the search by paths cannot carry a refutation from one branch to the next. A run that was
/// stopped can be resumed where it stood.
/// </summary>
internal sealed class ClauseVerdict(Board board, int limit)
{
    private readonly LinkFormula _formula = new(board);
    private readonly List<Solution> _found = [];

    /// <summary>Conflicts met so far, over every run.</summary>
    public long Conflicts => _formula.Solver.Conflicts;

    public static SolveResult Run(Board board, int limit, BudgetMeter? meter) =>
        new ClauseVerdict(board, limit).Run(meter is null ? null : () => meter.Stopped);

    /// <summary>Runs until the verdict is known or <paramref name="stop"/> says to stop (then the verdict is undecided).</summary>
    public SolveResult Run(Func<bool>? stop)
    {
        var solver = _formula.Solver;
        solver.ShouldStop = stop;
        var verdict = Verdict.Undecided;
        while (_found.Count < limit)
        {
            var outcome = solver.Solve();
            if (outcome is null)
            {
                break;
            }
            if (outcome == false)
            {
                verdict = Solver.ToVerdict(_found.Count);
                break;
            }
            _found.Add(_formula.Read());
            solver.AddClause(_formula.Excluding());
        }
        if (_found.Count >= limit)
        {
            verdict = _found.Count == 1 ? Verdict.Unique : Verdict.Multiple;
        }
        var stats = new SolveStats(solver.Decisions, solver.Conflicts, 0, 0, _formula.Guard.LoopsCut, 0);
        return new SolveResult(verdict, [.. _found], stats);
    }
}
