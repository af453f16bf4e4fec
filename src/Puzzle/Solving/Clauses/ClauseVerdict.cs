namespace Linkline.Puzzle.Solving.Clauses;

/// <summary>
/// The verdict by clauses: find a solution, rule out its exact wiring, and look again, keeping what
/// was learnt on the way. Proving that no (other) solution exists is where learning from conflicts
/// pays: the search by paths cannot carry a refutation from one branch to the next. A run that was
/// stopped can be resumed where it stood.
/// </summary>
/// <param name="meter">Charged for the clauses; when it cannot grant even the board's own, the verdict stays undecided.</param>
internal sealed class ClauseVerdict(Board board, int limit, BudgetMeter? meter = null)
{
    private readonly LinkFormula _formula = Charged(new LinkFormula(board), meter);
    private readonly List<Solution> _found = [];

    private static LinkFormula Charged(LinkFormula formula, BudgetMeter? meter)
    {
        if (meter is not null)
        {
            formula.Solver.Claim = meter.TryClaim;
        }
        return formula;
    }

    /// <summary>Bytes its clauses hold, roughly.</summary>
    public long Bytes => _formula.Solver.Bytes;

    /// <summary>Conflicts met so far, over every run.</summary>
    public long Conflicts => _formula.Solver.Conflicts;

    public static SolveResult Run(Board board, int limit, BudgetMeter? meter) =>
        new ClauseVerdict(board, limit, meter).Run(meter is null ? null : () => meter.Stopped);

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
