namespace Linkline.Puzzle.Solving.Clauses;

/// <summary>
/// Forbids closed loops. Links set so far make chains of tiles; a link that joins the two ends of one
/// chain closes a loop (a conflict), and when a chain's two ends are neighbours the link between them
/// is ruled out at once. Chains are kept as each end knowing the other, undone in the order they were made.
/// </summary>
internal sealed class LoopGuard : IClauseTheory
{
    private readonly LinkFormula _formula;
    private readonly int[] _otherEnd;
    private readonly int[] _linked;
    private readonly int[] _degree;
    private readonly Stack<Joint> _joints = new();
    private int _next;

    public LoopGuard(LinkFormula formula)
    {
        _formula = formula;
        var cells = formula.Board.CellCount;
        _otherEnd = Enumerable.Range(0, cells).ToArray();
        _linked = new int[cells * 2];
        _degree = new int[cells];
    }

    public long LoopsCut { get; private set; }

    public Clause? Check(ClauseSolver solver, ReadOnlySpan<int> trail)
    {
        for (; _next < trail.Length; _next++)
        {
            var literal = trail[_next];
            if ((literal & 1) != 0 || _formula.TilesOf(literal >> 1) is not { } tiles)
            {
                continue;
            }
            var (a, b) = tiles;
            int endA = _otherEnd[a], endB = _otherEnd[b];
            if (endA == b)
            {
                LoopsCut++;
                return solver.Learn([.. ChainLinks(a, b).Append(literal >> 1).Select(ClauseSolver.Neg)]);
            }
            _joints.Push(new Joint(_next, a, b, endA, endB));
            _otherEnd[endA] = endB;
            _otherEnd[endB] = endA;
            _linked[a * 2 + _degree[a]++] = b;
            _linked[b * 2 + _degree[b]++] = a;
            var closing = _formula.LinkBetween(endA, endB);
            if (closing >= 0 && solver.ValueOf(ClauseSolver.Neg(closing)) == 0)
            {
                solver.Imply(ClauseSolver.Neg(closing), [ClauseSolver.Neg(closing), .. ChainLinks(endA, endB).Select(ClauseSolver.Neg)]);
            }
        }
        return null;
    }

    public void Undo(int trailSize)
    {
        while (_joints.Count > 0 && _joints.Peek().TrailIndex >= trailSize)
        {
            var joint = _joints.Pop();
            _degree[joint.A]--;
            _degree[joint.B]--;
            _otherEnd[joint.EndA] = joint.A;
            _otherEnd[joint.EndB] = joint.B;
        }
        _next = Math.Min(_next, trailSize);
    }

    // The links of the chain from one end to the other.
    private List<int> ChainLinks(int from, int to)
    {
        var links = new List<int>();
        int previous = -1, cell = from;
        while (cell != to)
        {
            var next = _linked[cell * 2];
            if (next == previous && _degree[cell] == 2)
            {
                next = _linked[cell * 2 + 1];
            }
            links.Add(_formula.LinkBetween(cell, next));
            previous = cell;
            cell = next;
        }
        return links;
    }

    private readonly record struct Joint(int TrailIndex, int A, int B, int EndA, int EndB);
}
