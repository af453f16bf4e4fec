namespace Linkline.Puzzle.Solving;

/// <summary>
/// Looking one step ahead before guessing: every end with few ways on has each way tried, pushed as
/// far as forced moves go and checked against the regions. A way that fails is dropped; an end left
/// with one way takes it, and an end left with none kills the position. This finds in a few
/// propagations what plain guessing finds only after whole subtrees, and on large boards cuts the
/// positions searched by more than ten times.
/// </summary>
internal sealed partial class Search
{
    /// <summary>Ends with more ways on than this are not tried ahead (only untouched nodes have four).</summary>
    private const int ProbedWays = 3;

    /// <summary>
    /// Only ends this close to a tile that changed since the parent position was looked ahead from are
    /// tried again; farther ones nearly always give what they gave there.
    /// </summary>
    private const int ProbeRadius = 2;

    private readonly int[] _touched = new int[1024];
    private int _touchedCount;
    private bool _touchedAll;
    private bool _recording;

    private int[]? _savedComp;
    private int[]? _savedReach;
    private int _savedRegions;
    private readonly List<(int[] Comp, int[] Reach, int Regions)> _factsAt = [];

    /// <summary>
    /// False when the position is dead. Otherwise the forced ways are taken and the region facts are
    /// those of the position as it then stands.
    /// </summary>
    private bool Probe(int depth, SearchState s)
    {
        var scratch = State(depth + 1);
        Span<int> ways = stackalloc int[4];
        while (true)
        {
            SaveFacts();
            var forced = false;
            for (var c = 0; c < _colors; c++)
            {
                for (var e = 0; e < 2 && (s.Done & (1 << c)) == 0; e++)
                {
                    var slot = 2 * c + e;
                    var head = s.Head[slot];
                    var partner = s.Head[slot ^ 1];
                    var count = 0;
                    for (var i = 0; i < 4; i++)
                    {
                        var nb = _nbr[head * 4 + i];
                        if (nb == NoCell)
                        {
                            break;
                        }
                        if (nb == partner || (s.Occ[nb] == Free && ((_reachOfColor[c] >> _comp[nb]) & 1) != 0))
                        {
                            ways[count++] = nb;
                        }
                    }
                    if (count > ProbedWays || !Near(head))
                    {
                        continue;
                    }
                    int alive = 0, keep = NoCell;
                    for (var i = 0; i < count; i++)
                    {
                        // A way tried is a position examined, and counts against the budget.
                        if (++_nodes >= _budget)
                        {
                            RestoreFacts();
                            return true;
                        }
                        scratch.CopyFrom(s);
                        if (ways[i] == partner)
                        {
                            scratch.Done |= 1 << c;
                        }
                        else
                        {
                            Move(scratch, c, e, ways[i]);
                        }
                        if (Propagate(scratch, [head, ways[i]], parentFacts: true))
                        {
                            alive++;
                            keep = ways[i];
                        }
                        RestoreFacts();
                    }
                    if (alive == 0)
                    {
                        return false;
                    }
                    if (alive > 1)
                    {
                        continue;
                    }
                    if (keep == partner)
                    {
                        s.Done |= 1 << c;
                    }
                    else
                    {
                        Move(s, c, e, keep);
                    }
                    forced = true;
                    Touched(head);
                    Touched(keep);
                    _recording = true;
                    var settled = Propagate(s, [head, keep]);
                    _recording = false;
                    if (!settled)
                    {
                        return false;
                    }
                    SaveFacts();
                }
            }
            if (!forced)
            {
                return true;
            }
        }
    }

    /// <summary>Starts the list of tiles changed at this position: the parent's move, or everything.</summary>
    private void StartTouched(int changedA, int changedB)
    {
        _touchedCount = 0;
        _touchedAll = changedA == NoCell;
        if (!_touchedAll)
        {
            Touched(changedA);
            Touched(changedB);
        }
    }

    private void Touched(int cell)
    {
        if (_touchedCount < _touched.Length)
        {
            _touched[_touchedCount++] = cell;
        }
        else
        {
            // Too much changed to keep track of: look ahead from every end.
            _touchedAll = true;
        }
    }

    private bool Near(int head)
    {
        if (_touchedAll)
        {
            return true;
        }
        for (var i = 0; i < _touchedCount; i++)
        {
            if (Distance(head, _touched[i]) <= ProbeRadius)
            {
                return true;
            }
        }
        return false;
    }

    private void SaveFacts()
    {
        _savedComp ??= new int[_comp.Length];
        _savedReach ??= new int[_reachOfColor.Length];
        _comp.CopyTo(_savedComp, 0);
        _reachOfColor.CopyTo(_savedReach, 0);
        _savedRegions = _regionCount;
    }

    private void RestoreFacts()
    {
        _savedComp!.CopyTo(_comp, 0);
        _savedReach!.CopyTo(_reachOfColor, 0);
        _regionCount = _savedRegions;
    }

    /// <summary>Keeps the region facts of the position at <paramref name="depth"/> for each of its children.</summary>
    private void SaveFactsAt(int depth)
    {
        while (_factsAt.Count <= depth)
        {
            _factsAt.Add((new int[_comp.Length], new int[_reachOfColor.Length], 0));
        }
        var (comp, reach, _) = _factsAt[depth];
        _comp.CopyTo(comp, 0);
        _reachOfColor.CopyTo(reach, 0);
        _factsAt[depth] = (comp, reach, _regionCount);
    }

    private void RestoreFactsAt(int depth)
    {
        var (comp, reach, regions) = _factsAt[depth];
        comp.CopyTo(_comp, 0);
        reach.CopyTo(_reachOfColor, 0);
        _regionCount = regions;
    }
}
