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
    public static (Verdict Verdict, double Seconds, double WallSeconds, int Calls) Decide(SatSolver solver, Board board, string workDir)
    {
        var formula = new CnfFormula(board);
        double seconds = 0, wall = 0;
        var calls = 0;
        var cnf = Path.Combine(workDir, $"{solver.Name}-{Environment.CurrentManagedThreadId}.cnf");
        int[]? NextSolution()
        {
            while (true)
            {
                File.WriteAllText(cnf, formula.ToDimacs());
                var answer = solver.Solve(cnf);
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
            return (Verdict.NoSolution, seconds, wall, calls);
        }
        formula.AddClause(CnfFormula.Blocking(first));
        var second = NextSolution();
        File.Delete(cnf);
        return (second is null ? Verdict.Unique : Verdict.Multiple, seconds, wall, calls);
    }
}
