using System.Runtime.InteropServices;

namespace Linkline.Puzzle.Solving.Clauses;

/// <summary>
/// A satisfiability search over clauses that learns from its conflicts: two watched literals per
/// clause, the first cut nearest the conflict learnt as a new clause, activity-ordered choices with
/// saved phases, restarts on the Luby sequence and a learnt store trimmed by how many levels its
/// clauses span. A <see cref="IClauseTheory"/> adds the rules that clauses state badly (here: no
/// closed loops) as it goes. Literals are 2 * variable for true, 2 * variable + 1 for false.
/// </summary>
internal sealed class ClauseSolver
{
    private const double VarDecay = 0.95;
    private const double ClauseDecay = 0.999;
    private const int RestartUnit = 100;

    private readonly int _vars;
    private readonly List<Watch>[] _watches;
    private readonly List<Clause> _learnts = [];
    // Per literal: +1 true, -1 false, 0 not set.
    private readonly sbyte[] _value;
    private readonly List<BinaryWatch>[] _binaries;
    private readonly int[] _level;
    private readonly Clause?[] _reason;
    private readonly bool[] _phase;
    private readonly double[] _activity;
    private readonly int[] _trail;
    private readonly List<int> _levelStarts = [];
    private readonly VarHeap _order;
    private readonly bool[] _seen;
    private readonly bool[] _followsOnly;
    private readonly List<int> _learnt = [];
    private readonly List<int> _toClear = [];
    private readonly int[] _levelStamp;
    private int _stamp;
    private int _trailSize;
    private int _propagated;
    private double _varInc = 1;
    private double _clauseInc = 1;
    private bool _unsatisfiable;
    private long _nextReduce = 2000;

    // What the clauses and their watches hold, roughly, and how much of it the budget has granted.
    private const long ClaimStep = 1 << 20;
    private long _bytes;
    private long _granted;
    private bool _capped;

    public ClauseSolver(int vars)
    {
        _vars = vars;
        _watches = new List<Watch>[vars * 2];
        for (var i = 0; i < _watches.Length; i++)
        {
            _watches[i] = [];
        }
        _binaries = new List<BinaryWatch>[vars * 2];
        for (var i = 0; i < _binaries.Length; i++)
        {
            _binaries[i] = [];
        }
        _value = new sbyte[vars * 2];
        _level = new int[vars];
        _reason = new Clause?[vars];
        _phase = new bool[vars];
        _activity = new double[vars];
        _trail = new int[vars];
        _seen = new bool[vars];
        _followsOnly = new bool[vars];
        _levelStamp = new int[vars + 1];
        _order = new VarHeap(_activity);
        for (var v = 0; v < vars; v++)
        {
            // Tried false first: most tiles take one colour of many, and two links of four.
            _phase[v] = false;
            _order.Insert(v);
        }
    }

    /// <summary>
    /// Leaves a variable out of the choices: its value is expected to follow from the others. One still
    /// unset once every other is set is chosen last, so the search stays complete.
    /// </summary>
    public void NeverChoose(int var)
    {
        _followsOnly[var] = true;
    }


    public IClauseTheory? Theory { get; set; }

    /// <summary>
    /// Asked for memory before the clauses grow past what was granted; refused, the learnt clauses are
    /// trimmed instead. Null for no limit.
    /// </summary>
    public Func<long, bool>? Claim { get; set; }

    /// <summary>Bytes the clauses hold, roughly: what a budget should be charged for them.</summary>
    public long Bytes => _bytes;

    /// <summary>Checked every few conflicts; once true the run ends as undecided.</summary>
    public Func<bool>? ShouldStop { get; set; }

    public long Conflicts { get; private set; }

    public long Decisions { get; private set; }

    public int VariableCount => _vars;

    public int DecisionLevel => _levelStarts.Count;

    public static int Pos(int var) => var * 2;

    public static int Neg(int var) => var * 2 + 1;

    public static int Not(int literal) => literal ^ 1;

    /// <summary>+1 true, -1 false, 0 not yet set.</summary>
    public int ValueOf(int literal)
    {
        return _value[literal];
    }

    public bool IsTrue(int var) => _value[Pos(var)] > 0;

    /// <summary>Raises a variable's activity so that it is chosen early.</summary>
    public void Favour(int var, double amount)
    {
        _activity[var] += amount;
        _order.Update(var);
    }

    /// <summary>Adds a clause at the top level; false once the clauses cannot all hold.</summary>
    public bool AddClause(ReadOnlySpan<int> literals)
    {
        Backtrack(0);
        if (_unsatisfiable)
        {
            return false;
        }
        var kept = new List<int>(literals.Length);
        foreach (var literal in literals)
        {
            var value = ValueOf(literal);
            if (value > 0 || kept.Contains(Not(literal)))
            {
                return true;
            }
            if (value == 0 && !kept.Contains(literal))
            {
                kept.Add(literal);
            }
        }
        switch (kept.Count)
        {
            case 0:
                _unsatisfiable = true;
                return false;
            case 1:
                Assign(kept[0], null);
                if (Propagate() is not null)
                {
                    _unsatisfiable = true;
                    return false;
                }
                return true;
            default:
                Attach(new Clause([.. kept], learnt: false));
                return true;
        }
    }

    /// <summary>Finds values for every variable that meet every clause and the theory: true, false, or null when stopped.</summary>
    public bool? Solve()
    {
        if (_unsatisfiable)
        {
            return false;
        }
        Backtrack(0);
        if (_learnts.Count == 0 && !Granted())
        {
            // Not even the board's own clauses fit the budget.
            return null;
        }
        var restart = 0;
        while (true)
        {
            var allowed = Luby(restart++) * RestartUnit;
            var outcome = Run(allowed);
            if (outcome is not null)
            {
                if (outcome == false)
                {
                    _unsatisfiable = true;
                }
                return outcome;
            }
            if (ShouldStop?.Invoke() == true)
            {
                Backtrack(0);
                return null;
            }
            Backtrack(0);
        }
    }

    /// <summary>Called by the theory to set a literal it has shown follows from <paramref name="reason"/> (whose other literals are false).</summary>
    public void Imply(int literal, int[] reason) => Assign(literal, new Clause(reason, learnt: true));

    /// <summary>Keeps a clause the theory has found, as a learnt one (it may be dropped later).</summary>
    public Clause Learn(int[] literals)
    {
        var clause = new Clause(literals, learnt: true);
        if (literals.Length >= 2)
        {
            // The two watched literals must be the last to go false.
            OrderForWatching(clause.Literals);
            Attach(clause);
            _learnts.Add(clause);
        }
        return clause;
    }

    private void OrderForWatching(int[] literals)
    {
        for (var w = 0; w < 2; w++)
        {
            var best = w;
            for (var i = w + 1; i < literals.Length; i++)
            {
                if (Rank(literals[i]) > Rank(literals[best]))
                {
                    best = i;
                }
            }
            (literals[w], literals[best]) = (literals[best], literals[w]);
        }
    }

    // Unset and true literals first, then false ones by how late they were set.
    private int Rank(int literal) => ValueOf(literal) >= 0 ? int.MaxValue : _level[literal >> 1];

    private bool? Run(long allowedConflicts)
    {
        long conflictsHere = 0;
        while (true)
        {
            var conflict = Propagate();
            if (conflict is null && Theory is { } theory)
            {
                conflict = theory.Check(this, _trail.AsSpan(0, _trailSize));
                if (conflict is null && _propagated < _trailSize)
                {
                    continue;
                }
            }
            if (conflict is not null)
            {
                Conflicts++;
                conflictsHere++;
                if (DecisionLevel == 0)
                {
                    return false;
                }
                var backTo = Analyze(conflict);
                Backtrack(backTo);
                var learnt = _learnt.ToArray();
                if (learnt.Length == 1)
                {
                    Assign(learnt[0], null);
                }
                else
                {
                    var clause = new Clause(learnt, learnt: true) { Spread = SpreadOf(learnt) };
                    Attach(clause);
                    _learnts.Add(clause);
                    BumpClause(clause);
                    Assign(learnt[0], clause);
                }
                _varInc /= VarDecay;
                _clauseInc /= ClauseDecay;
                if ((Conflicts & 63) == 0 && ShouldStop?.Invoke() == true)
                {
                    return null;
                }
                continue;
            }
            if (conflictsHere >= allowedConflicts)
            {
                return null;
            }
            if (Conflicts >= _nextReduce || (_bytes > _granted && !_capped && !Granted()))
            {
                Reduce();
            }
            var next = PickBranch();
            if (next < 0)
            {
                return true;
            }
            Decisions++;
            _levelStarts.Add(_trailSize);
            Assign(_phase[next] ? Pos(next) : Neg(next), null);
        }
    }

    // Object, array and two watches.
    private static long SizeOf(Clause clause) => 64 + 4L * clause.Literals.Length + 2 * 16;

    // Once refused, the clauses stay within what was granted: the learnt ones are trimmed more often.
    private bool Granted()
    {
        while (_bytes > _granted)
        {
            if (Claim is { } claim && !claim(ClaimStep))
            {
                _capped = true;
                return false;
            }
            _granted += ClaimStep;
        }
        return true;
    }

    private int PickBranch()
    {
        while (!_order.Empty)
        {
            var v = _order.PopMax();
            if (_value[Pos(v)] == 0 && !_followsOnly[v])
            {
                return v;
            }
        }
        for (var v = 0; v < _vars; v++)
        {
            if (_value[Pos(v)] == 0)
            {
                return v;
            }
        }
        return -1;
    }

    private void Assign(int literal, Clause? reason)
    {
        var v = literal >> 1;
        _value[literal] = 1;
        _value[literal ^ 1] = -1;
        _level[v] = DecisionLevel;
        _reason[v] = reason;
        _trail[_trailSize++] = literal;
    }

    public void Backtrack(int level)
    {
        if (DecisionLevel <= level)
        {
            return;
        }
        var start = _levelStarts[level];
        for (var i = _trailSize - 1; i >= start; i--)
        {
            var v = _trail[i] >> 1;
            _phase[v] = (_trail[i] & 1) == 0;
            _value[_trail[i]] = 0;
            _value[_trail[i] ^ 1] = 0;
            _reason[v] = null;
            if (!_followsOnly[v])
            {
                _order.Insert(v);
            }
        }
        _trailSize = start;
        _propagated = Math.Min(_propagated, start);
        _levelStarts.RemoveRange(level, _levelStarts.Count - level);
        Theory?.Undo(start);
    }

    private Clause? Propagate()
    {
        while (_propagated < _trailSize)
        {
            var falsified = Not(_trail[_propagated++]);
            foreach (var binary in CollectionsMarshal.AsSpan(_binaries[falsified]))
            {
                var other = _value[binary.Other];
                if (other < 0)
                {
                    _propagated = _trailSize;
                    return binary.Clause;
                }
                if (other == 0)
                {
                    Assign(binary.Other, binary.Clause);
                }
            }
            var list = _watches[falsified];
            var watches = CollectionsMarshal.AsSpan(list);
            int kept = 0, i = 0;
            Clause? conflict = null;
            for (; i < watches.Length; i++)
            {
                var watch = watches[i];
                if (ValueOf(watch.Blocker) > 0)
                {
                    watches[kept++] = watch;
                    continue;
                }
                var clause = watch.Clause;
                if (clause.Deleted)
                {
                    continue;
                }
                var lits = clause.Literals;
                if (lits[0] == falsified)
                {
                    lits[0] = lits[1];
                    lits[1] = falsified;
                }
                var first = lits[0];
                if (first != watch.Blocker && ValueOf(first) > 0)
                {
                    watches[kept++] = new Watch(clause, first);
                    continue;
                }
                var moved = false;
                for (var k = 2; k < lits.Length; k++)
                {
                    if (ValueOf(lits[k]) >= 0)
                    {
                        lits[1] = lits[k];
                        lits[k] = falsified;
                        _watches[lits[1]].Add(new Watch(clause, first));
                        moved = true;
                        break;
                    }
                }
                if (moved)
                {
                    continue;
                }
                watches[kept++] = new Watch(clause, first);
                if (ValueOf(first) < 0)
                {
                    conflict = clause;
                    for (i++; i < watches.Length; i++)
                    {
                        watches[kept++] = watches[i];
                    }
                    break;
                }
                Assign(first, clause);
            }
            list.RemoveRange(kept, list.Count - kept);
            if (conflict is not null)
            {
                _propagated = _trailSize;
                return conflict;
            }
        }
        return null;
    }

    // The first cut nearest the conflict; _learnt[0] is the literal to assert. Returns the level to go back to.
    private int Analyze(Clause conflict)
    {
        _learnt.Clear();
        _learnt.Add(-1);
        var pathCount = 0;
        var p = -1;
        var index = _trailSize - 1;
        var clause = conflict;
        do
        {
            if (clause.IsLearnt)
            {
                BumpClause(clause);
            }
            foreach (var q in clause.Literals)
            {
                if (q == p)
                {
                    continue;
                }
                var v = q >> 1;
                if (!_seen[v] && _level[v] > 0)
                {
                    BumpVar(v);
                    _seen[v] = true;
                    _toClear.Add(v);
                    if (_level[v] >= DecisionLevel)
                    {
                        pathCount++;
                    }
                    else
                    {
                        _learnt.Add(q);
                    }
                }
            }
            while (!_seen[_trail[index] >> 1])
            {
                index--;
            }
            p = _trail[index];
            index--;
            clause = _reason[p >> 1]!;
            pathCount--;
        }
        while (pathCount > 0);
        _learnt[0] = Not(p);

        // Drop literals implied by the others.
        var write = 1;
        for (var i = 1; i < _learnt.Count; i++)
        {
            var reason = _reason[_learnt[i] >> 1];
            if (reason is null || !AllSeen(reason, _learnt[i]))
            {
                _learnt[write++] = _learnt[i];
            }
        }
        _learnt.RemoveRange(write, _learnt.Count - write);
        foreach (var v in _toClear)
        {
            _seen[v] = false;
        }
        _toClear.Clear();

        if (_learnt.Count == 1)
        {
            return 0;
        }
        var highest = 1;
        for (var i = 2; i < _learnt.Count; i++)
        {
            if (_level[_learnt[i] >> 1] > _level[_learnt[highest] >> 1])
            {
                highest = i;
            }
        }
        (_learnt[1], _learnt[highest]) = (_learnt[highest], _learnt[1]);
        return _level[_learnt[1] >> 1];
    }

    private bool AllSeen(Clause reason, int implied)
    {
        foreach (var q in reason.Literals)
        {
            var v = q >> 1;
            if (q != Not(implied) && v != implied >> 1 && !_seen[v] && _level[v] > 0)
            {
                return false;
            }
        }
        return true;
    }

    private int SpreadOf(int[] literals)
    {
        _stamp++;
        var spread = 0;
        foreach (var literal in literals)
        {
            var level = _level[literal >> 1];
            if (_levelStamp[level] != _stamp)
            {
                _levelStamp[level] = _stamp;
                spread++;
            }
        }
        return spread;
    }

    private void Attach(Clause clause)
    {
        var lits = clause.Literals;
        _bytes += SizeOf(clause);
        if (lits.Length == 2)
        {
            _binaries[lits[0]].Add(new BinaryWatch(lits[1], clause));
            _binaries[lits[1]].Add(new BinaryWatch(lits[0], clause));
            return;
        }
        // A clause is looked at when one of its two watched literals goes false.
        _watches[lits[0]].Add(new Watch(clause, lits[1]));
        _watches[lits[1]].Add(new Watch(clause, lits[0]));
    }

    private void BumpVar(int v)
    {
        if ((_activity[v] += _varInc) > 1e100)
        {
            for (var i = 0; i < _vars; i++)
            {
                _activity[i] *= 1e-100;
            }
            _varInc *= 1e-100;
        }
        _order.Update(v);
    }

    private void BumpClause(Clause clause)
    {
        if ((clause.Activity += _clauseInc) > 1e20)
        {
            foreach (var c in _learnts)
            {
                c.Activity *= 1e-20;
            }
            _clauseInc *= 1e-20;
        }
    }

    // Keeps the learnt clauses that span few levels or were used lately, drops about half of the rest.
    private void Reduce()
    {
        _nextReduce = Conflicts + (_capped && _bytes > _granted ? 500 : 2000 + 300 * (_learnts.Count / 1000));
        _learnts.Sort((a, b) => a.Spread != b.Spread ? a.Spread.CompareTo(b.Spread) : b.Activity.CompareTo(a.Activity));
        var keep = _learnts.Count / 2;
        var write = 0;
        for (var i = 0; i < _learnts.Count; i++)
        {
            var clause = _learnts[i];
            if (i < keep || clause.Spread <= 2 || IsReason(clause))
            {
                _learnts[write++] = clause;
            }
            else
            {
                clause.Deleted = true;
                _bytes -= SizeOf(clause);
            }
        }
        _learnts.RemoveRange(write, _learnts.Count - write);
        foreach (var list in _watches)
        {
            list.RemoveAll(w => w.Clause.Deleted);
        }
    }

    private bool IsReason(Clause clause)
    {
        var v = clause.Literals[0] >> 1;
        return _reason[v] == clause && ValueOf(clause.Literals[0]) > 0;
    }

    private static long Luby(int i)
    {
        // The i-th term (from 0) of 1 1 2 1 1 2 4 1 1 2 ...
        long size = 1;
        var seq = 0;
        while (size < i + 1)
        {
            seq++;
            size = 2 * size + 1;
        }
        var x = (long)i;
        while (size - 1 != x)
        {
            size = (size - 1) >> 1;
            seq--;
            x %= size;
        }
        return 1L << seq;
    }

    private readonly record struct Watch(Clause Clause, int Blocker);

    private readonly record struct BinaryWatch(int Other, Clause Clause);
}
