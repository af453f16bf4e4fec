namespace Linkline.Puzzle.Solving.Clauses;

/// <summary>
/// The verdict by clauses: find a solution, rule out its exact wiring, and look again, keeping what
/// was learnt on the way. Proving that no (other) solution exists is where learning from conflicts
/// pays: the search by paths cannot carry a refutation from one branch to the next.
/// </summary>
internal static class ClauseVerdict
{
    public static SolveResult Run(Board board, int limit, BudgetMeter? meter)
    {
        var formula = new LinkFormula(board);
        var solver = formula.Solver;
        if (meter is not null)
        {
            solver.ShouldStop = () => meter.Stopped;
        }
        var found = new List<Solution>();
        Verdict verdict;
        while (true)
        {
            var outcome = solver.Solve();
            if (outcome is null)
            {
                verdict = Verdict.Undecided;
                break;
            }
            if (outcome == false)
            {
                verdict = Solver.ToVerdict(found.Count);
                break;
            }
            found.Add(formula.Read());
            if (found.Count >= limit)
            {
                verdict = found.Count == 1 ? Verdict.Unique : Verdict.Multiple;
                break;
            }
            solver.AddClause(formula.Excluding());
        }
        var stats = new SolveStats(solver.Decisions, solver.Conflicts, 0, 0, formula.Guard.LoopsCut, 0);
        return new SolveResult(verdict, found, stats);
    }
}
