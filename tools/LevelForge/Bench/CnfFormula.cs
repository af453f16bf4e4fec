using System.Text;
using Linkline.Puzzle;

namespace Linkline.LevelForge.Bench;

/// <summary>
/// A puzzle as a SAT problem: one variable per tile and colour, one per tile and connection shape (a
/// node has one arm, any other tile two). Neighbouring arms must meet and carry one colour. Closed loops
/// of ordinary tiles satisfy these rules too; they are cut off one by one with blocking clauses as the
/// solver finds them (<see cref="LoopsIn"/>).
/// </summary>
public sealed class CnfFormula
{
    // Arm directions, as bits of a shape: left, right, down, up.
    private const int Left = 1, Right = 2, Down = 4, Up = 8;
    private static readonly int[] TwoArmShapes = [Left | Right, Down | Up, Left | Down, Left | Up, Right | Down, Right | Up];
    private static readonly int[] OneArmShapes = [Left, Right, Down, Up];

    private readonly Board _board;
    private readonly int _colors;
    private readonly List<int[]> _clauses = [];
    private readonly List<(int Var, int Shape)>[] _shapes;

    public CnfFormula(Board board)
    {
        _board = board;
        _colors = board.Pairs.Count;
        var nodes = board.NodeGrid();
        var next = board.CellCount * _colors + 1;
        _shapes = new List<(int, int)>[board.CellCount];
        for (var cell = 0; cell < board.CellCount; cell++)
        {
            var allowed = nodes[cell] is null ? TwoArmShapes : OneArmShapes;
            _shapes[cell] = allowed.Where(s => Fits(cell, s)).Select(s => (next++, s)).ToList();
        }
        VariableCount = next - 1;

        for (var cell = 0; cell < board.CellCount; cell++)
        {
            ExactlyOne(Enumerable.Range(0, _colors).Select(c => ColorVar(cell, c)).ToArray());
            ExactlyOne(_shapes[cell].Select(s => s.Var).ToArray());
        }
        for (var c = 0; c < _colors; c++)
        {
            _clauses.Add([ColorVar(board.Pairs[c].First, c)]);
            _clauses.Add([ColorVar(board.Pairs[c].Second, c)]);
        }
        for (var cell = 0; cell < board.CellCount; cell++)
        {
            foreach (var (shapeVar, shape) in _shapes[cell])
            {
                foreach (var arm in OneArmShapes.Where(a => (shape & a) != 0))
                {
                    var other = Neighbour(cell, arm);
                    var back = Opposite(arm);
                    // The neighbour must reach back...
                    _clauses.Add([-shapeVar, .. _shapes[other].Where(s => (s.Shape & back) != 0).Select(s => s.Var)]);
                    // ...and both ends of an arm have the same colour.
                    for (var c = 0; c < _colors; c++)
                    {
                        _clauses.Add([-shapeVar, -ColorVar(cell, c), ColorVar(other, c)]);
                    }
                }
            }
        }
    }

    public int VariableCount { get; }

    public int ClauseCount => _clauses.Count;

    public void AddClause(int[] clause) => _clauses.Add(clause);

    public string ToDimacs()
    {
        var text = new StringBuilder();
        text.Append("p cnf ").Append(VariableCount).Append(' ').Append(_clauses.Count).Append('\n');
        foreach (var clause in _clauses)
        {
            foreach (var literal in clause)
            {
                text.Append(literal).Append(' ');
            }
            text.Append("0\n");
        }
        return text.ToString();
    }

    /// <summary>The shape variable that is true on each tile in a model.</summary>
    public int[] ChosenShapes(IReadOnlySet<int> trueVars) =>
        Enumerable.Range(0, _board.CellCount)
            .Select(cell => _shapes[cell].Single(s => trueVars.Contains(s.Var)).Var)
            .ToArray();

    /// <summary>Closed loops in a model, each as the shape variables of its tiles.</summary>
    public List<int[]> LoopsIn(int[] chosen)
    {
        var shapeOf = new Dictionary<int, int>();
        foreach (var list in _shapes)
        {
            foreach (var (v, s) in list)
            {
                shapeOf[v] = s;
            }
        }
        var seen = new bool[_board.CellCount];
        var loops = new List<int[]>();
        for (var start = 0; start < _board.CellCount; start++)
        {
            if (seen[start])
            {
                continue;
            }
            // Walk the component; it is a loop when no tile in it is a node.
            var component = new List<int>();
            var stack = new Stack<int>([start]);
            seen[start] = true;
            var hasNode = false;
            while (stack.Count > 0)
            {
                var cell = stack.Pop();
                component.Add(cell);
                var shape = shapeOf[chosen[cell]];
                hasNode |= OneArmShapes.Contains(shape);
                foreach (var arm in OneArmShapes.Where(a => (shape & a) != 0))
                {
                    var other = Neighbour(cell, arm);
                    if (!seen[other])
                    {
                        seen[other] = true;
                        stack.Push(other);
                    }
                }
            }
            if (!hasNode)
            {
                loops.Add(component.Select(c => chosen[c]).ToArray());
            }
        }
        return loops;
    }

    /// <summary>A clause that only this exact wiring of these tiles breaks.</summary>
    public static int[] Blocking(IEnumerable<int> shapeVars) => shapeVars.Select(v => -v).ToArray();

    private int ColorVar(int cell, int color) => cell * _colors + color + 1;

    private void ExactlyOne(int[] vars)
    {
        _clauses.Add(vars);
        for (var i = 0; i < vars.Length; i++)
        {
            for (var j = i + 1; j < vars.Length; j++)
            {
                _clauses.Add([-vars[i], -vars[j]]);
            }
        }
    }

    private bool Fits(int cell, int shape)
    {
        int col = _board.Column(cell), row = _board.Row(cell), n = _board.Size;
        return !((shape & Left) != 0 && col == 0)
            && !((shape & Right) != 0 && col == n - 1)
            && !((shape & Down) != 0 && row == 0)
            && !((shape & Up) != 0 && row == n - 1);
    }

    private int Neighbour(int cell, int arm) => arm switch
    {
        Left => cell - 1,
        Right => cell + 1,
        Down => cell - _board.Size,
        _ => cell + _board.Size,
    };

    private static int Opposite(int arm) => arm switch
    {
        Left => Right,
        Right => Left,
        Down => Up,
        _ => Down,
    };
}
