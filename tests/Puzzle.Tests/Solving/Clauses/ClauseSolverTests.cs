/*
 * Tests the clause solver on its own, without boards. Random formulas have their models listed by
 * solving, ruling out the model found and solving again, and the total is compared with a count
 * over all assignments. A pigeonhole formula then checks that the solver can refute one that needs
 * real search. A literal is twice its variable's number, plus one when negated.
 */
using Linkline.Puzzle.Solving.Clauses;

namespace Linkline.Puzzle.Tests.Solving.Clauses;

public class ClauseSolverTests
{
    [Theory]
    [InlineData(6, 12, 2, 1)]
    [InlineData(10, 30, 3, 2)]
    [InlineData(12, 52, 3, 3)]
    [InlineData(14, 130, 4, 4)]
    public void RandomFormulasHaveTheirModelsCountedOneByOne(int vars, int clauses, int width, int seed)
    {
        var random = new Random(seed);
        var satisfiable = 0;
        for (var round = 0; round < 60; round++)
        {
            // Literals are drawn independently, so a clause may repeat one or hold a variable with
            // both signs, and the solver has to cope with that.
            var formula = Enumerable.Range(0, clauses)
                .Select(_ => Enumerable.Range(0, width).Select(_ => random.Next(vars) * 2 + random.Next(2)).ToArray())
                .ToList();
            // Tries all 2^vars assignments, at most 16,384 for 14 variables, with bit v as the
            // value of variable v.
            var expected = Enumerable.Range(0, 1 << vars).Count(bits => formula.All(c => c.Any(l => Holds(l, bits))));
            var solver = new ClauseSolver(vars);
            // AddClause returns false once the formula contradicts itself, and All then adds no
            // more clauses.
            var consistent = formula.All(c => solver.AddClause(c));
            var models = new HashSet<int>();
            // Each pass adds a clause that denies the model just found, so the loop ends when no
            // model is left or the new clause is refused.
            while (consistent && solver.Solve() == true)
            {
                var bits = Enumerable.Range(0, vars).Where(solver.IsTrue).Sum(v => 1 << v);
                Assert.All(formula, c => Assert.Contains(c, l => Holds(l, bits)));
                Assert.True(models.Add(bits), "a model was given twice");
                // Rule this model out and ask again.
                consistent = solver.AddClause(Enumerable.Range(0, vars).Select(v => solver.IsTrue(v) ? ClauseSolver.Neg(v) : ClauseSolver.Pos(v)).ToArray());
            }
            Assert.Equal(expected, models.Count);
            satisfiable += expected > 0 ? 1 : 0;
        }
        // The table should hold both kinds of formula.
        Assert.InRange(satisfiable, 1, 59);
    }

    [Fact]
    public void AFormulaNeedingManyConflictsIsRefuted()
    {
        // Seven pigeons in six holes: no assignment, and no short proof by propagation alone.
        const int pigeons = 7, holes = 6;
        var solver = new ClauseSolver(pigeons * holes);
        // Numbers the variable "pigeon p sits in hole h" from 0 to 41; pigeon 2 in hole 3 is 15.
        int Sits(int p, int h) => p * holes + h;
        for (var p = 0; p < pigeons; p++)
        {
            Assert.True(solver.AddClause(Enumerable.Range(0, holes).Select(h => ClauseSolver.Pos(Sits(p, h))).ToArray()));
        }
        for (var h = 0; h < holes; h++)
        {
            for (var p = 0; p < pigeons; p++)
            {
                // Starting at p + 1 takes each pair of pigeons once: 21 pairs in each of 6 holes,
                // 126 clauses.
                for (var q = p + 1; q < pigeons; q++)
                {
                    Assert.True(solver.AddClause([ClauseSolver.Neg(Sits(p, h)), ClauseSolver.Neg(Sits(q, h))]));
                }
            }
        }
        Assert.False(solver.Solve());
        Assert.True(solver.Conflicts > 100, $"refuted after only {solver.Conflicts} conflicts");
    }

    /// <summary>
    /// The low bit is 0 for a plain literal and 1 for a negated one. Literal 6 holds when bit 3 is
    /// set, and literal 7 when it is clear.
    /// </summary>
    private static bool Holds(int literal, int bits) => ((bits >> (literal >> 1)) & 1) == ((literal & 1) ^ 1);
}
