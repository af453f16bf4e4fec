using Linkline.Puzzle;
using Linkline.Puzzle.Solving;

namespace Linkline.LevelForge.Bench;

/// <summary>
/// The uniqueness verdict by SAT: solve; while the model holds a closed loop, block that loop and
/// solve again; then block the whole first solution and do the same once more. The time is the sum of
/// the solver's own reported times over every call.
/// </summary>
public static class SatVerdict
{
    /// <summary>The verdict, or <see cref="Verdict.Undecided"/> with the limit as its time when the calls together ran past <paramref name="limit"/>.</summary>
    public static (Verdict Verdict, double Seconds, double WallSeconds, int Calls) Decide(SatSolver solver, Board board, string workDir, TimeSpan? limit = null)
    {
        var formula = new CnfFormula(board);
        double seconds = 0, wall = 0;
        var calls = 0;
        var cnf = Path.Combine(workDir, $"{solver.Name}-{Environment.CurrentManagedThreadId}.cnf");
        var outOfTime = false;
        int[]? NextSolution()
        {
            while (true)
            {
                File.WriteAllText(cnf, formula.ToDimacs());
                var left = limit is { } total ? total - TimeSpan.FromSeconds(wall) : (TimeSpan?)null;
                var answer = left is { TotalSeconds: <= 0 } ? null : solver.Solve(cnf, left);
                if (answer is null)
                {
                    outOfTime = true;
                    return null;
                }
                seconds += answer.Seconds;
                wall += answer.WallSeconds;
                calls++;
                if (!answer.Satisfiable)
                {
                    return null;
                }
                var chosen = formula.ChosenShapes(answer.TrueVars);
                var loops = formula.LoopsIn(chosen);
                if (loops.Count == 0)
                {
                    return chosen;
                }
                foreach (var loop in loops)
                {
                    formula.AddClause(CnfFormula.Blocking(loop));
                }
            }
        }
        var first = NextSolution();
        if (first is null)
        {
            File.Delete(cnf);
            return outOfTime ? (Verdict.Undecided, limit!.Value.TotalSeconds, wall, calls) : (Verdict.NoSolution, seconds, wall, calls);
        }
        formula.AddClause(CnfFormula.Blocking(first));
        var second = NextSolution();
        File.Delete(cnf);
        if (outOfTime)
        {
            return (Verdict.Undecided, limit!.Value.TotalSeconds, wall, calls);
        }
        return (second is null ? Verdict.Unique : Verdict.Multiple, seconds, wall, calls);
    }
}
