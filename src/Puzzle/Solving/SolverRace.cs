using System.Diagnostics;
using System.Numerics;
using System.Runtime.ExceptionServices;
using Linkline.Puzzle.Solving.Clauses;

namespace Linkline.Puzzle.Solving;

/// <summary>
/// The frontier count and several searches on one board at the same time, each search on a thread
/// of its own and on the board turned another way: the search's guesses follow the order of the
/// tiles, and on one board a turn can settle in milliseconds what another does not settle in minutes.
/// The count is fast when the board is narrow enough whatever its paths, a search when deduction or a
/// short witness of a second solution carries it. The first to settle the verdict stops the others.
/// The count goes first alone for a moment: most boards it settles in that time, and on one core the
/// searches beside it would only slow it down. The search by clauses, which learns from its conflicts,
/// joins next and has a head start on the searches by paths: on boards with long winding paths and
/// several answers, or none, it is the one that settles them.
/// </summary>
/// <param name="known">Solutions met before the race, by the quick search.</param>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "Run is the race's one use; it ends every thread that waits on the signal, then disposes of it.")]
/// <param name="clauses">The search by clauses, begun before the race, or null to begin it here.</param>
internal sealed class SolverRace(Board board, int limit, BudgetMeter meter, IReadOnlyList<Solution> known, ClauseVerdict? clauses = null)
{
    // The search recurses once per move; a board of 400 tiles goes deep.
    private const int SearchStack = 16 << 20;

    // The four quarter turns, each with the ways on tried in two orders: which suits a board shows
    // only by trying.
    private static readonly (int Turn, bool HugWalls)[] Variants =
        [(0, false), (0, true), (3, false), (3, true), (5, false), (5, true), (6, false), (6, true)];

    /// <summary>How long the count runs alone before the searches join it.</summary>
    public static readonly TimeSpan CountAlone = TimeSpan.FromMilliseconds(50);

    /// <summary>How long the search by clauses runs beside the count before the searches by paths join them.</summary>
    public static readonly TimeSpan ClausesAhead = TimeSpan.FromSeconds(4);

    private readonly ManualResetEventSlim _counted = new();
    private readonly ManualResetEventSlim _over = new();

    private readonly object _gate = new();
    private SolveResult? _settled;
    private readonly List<Solution> _met = [.. known];
    private ExceptionDispatchInfo? _fault;

    /// <summary>
    /// As many searches by paths as the cores this process may use leave room for beside the count and
    /// the search by clauses, at least one: more threads than cores only share the cores out thinner.
    /// </summary>
    internal static int SearchesFor(int cores) => Math.Clamp(cores - 2, 1, Variants.Length);

    private static int UsableCores()
    {
        try
        {
            // The affinity can change while the process runs; the processor count is read once at its start.
            return OperatingSystem.IsLinux() || OperatingSystem.IsWindows()
                ? BitOperations.PopCount((ulong)Process.GetCurrentProcess().ProcessorAffinity)
                : Environment.ProcessorCount;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or PlatformNotSupportedException or InvalidOperationException)
        {
            return Environment.ProcessorCount;
        }
    }

    public SolveResult Run()
    {
        var searchers = Variants.Take(SearchesFor(UsableCores())).Select(v => new Thread(() => Search(new SweepTurn(board.Size, v.Turn), v.HugWalls), SearchStack)
        {
            IsBackground = true,
            Name = "solver search",
        }).ToList();
        var reasoner = new Thread(SearchByClauses, SearchStack) { IsBackground = true, Name = "solver clauses" };
        var searching = false;
        var reasoning = false;
        var starter = new Thread(() =>
        {
            // Woken early when the count is over: settled, or given up for want of memory.
            _counted.Wait(CountAlone);
            if (meter.Stopped)
            {
                return;
            }
            reasoner.Start();
            reasoning = true;
            _over.Wait(ClausesAhead);
            if (!meter.Stopped)
            {
                searchers.ForEach(t => t.Start());
                searching = true;
            }
        })
        {
            IsBackground = true,
            Name = "solver search start",
        };
        starter.Start();
        // Rebuilding a solution needs the frontier history, which costs memory; the quick search has
        // usually met the solution already.
        var counter = new FrontierCounter(board, limit, rebuild: known.Count == 0, meter);
        (int Count, Solution? First)? counted = null;
        try
        {
            counted = limit <= 2 ? counter.Run() : null;
        }
        catch (BudgetStoppedException)
        {
            // A search settled it first, or the time ran out.
        }
        catch
        {
            // A fault in the count must not leave the searches running on without anyone waiting.
            meter.Stop();
            _counted.Set();
            _over.Set();
            starter.Join();
            if (reasoning)
            {
                reasoner.Join();
            }
            throw;
        }
        if (counted is { } count)
        {
            Settle(new SolveResult(Solver.ToVerdict(count.Count), count.First is null ? [] : [count.First], default));
        }
        _counted.Set();
        starter.Join();
        if (reasoning)
        {
            reasoner.Join();
        }
        if (searching)
        {
            searchers.ForEach(t => t.Join());
        }
        _counted.Dispose();
        _over.Dispose();
        _fault?.Throw();
        var stats = new SolveStats { FrontierStates = counter.States };
        if (_settled is { } settled)
        {
            // A count says how many, not which: solutions a search met stand in for the count's.
            var solutions = settled.Solutions.Count >= _met.Count ? settled.Solutions : _met.Take(limit).ToList();
            return settled with { Solutions = solutions, Stats = settled.Stats with { FrontierStates = counter.States } };
        }
        // The time ran out: what the searches met is all that is known.
        return new SolveResult(Verdict.Undecided, _met.Take(1).ToList(), stats);
    }

    private void Search(SweepTurn turn, bool hugWalls)
    {
        try
        {
            var turned = turn.Apply(board);
            var search = new Search(turned, limit, long.MaxValue, SearchStyle.Verdict, meter) { HugWallsFirst = hugWalls };
            if (limit >= 2)
            {
                // A first solution comes sooner than a verdict, and one bump beside it often proves a second.
                var first = search.Run(1);
                if (first.First is { } found)
                {
                    var own = turn.Undo(board, found);
                    Meet(own);
                    if (BumpMove.Find(own) is { } other)
                    {
                        Settle(new SolveResult(Verdict.Multiple, [own, other], first.Stats));
                        return;
                    }
                }
                else if (first.Verdict == Verdict.NoSolution)
                {
                    Settle(first);
                    return;
                }
            }
            var result = search.Run(limit);
            if (result.Verdict != Verdict.Undecided)
            {
                Settle(result with { Solutions = result.Solutions.Select(s => turn.Undo(board, s)).ToList() });
            }
        }
        catch (Exception e)
        {
            lock (_gate)
            {
                _fault ??= ExceptionDispatchInfo.Capture(e);
            }
            meter.Stop();
        }
    }

    private void SearchByClauses()
    {
        try
        {
            var result = (clauses ?? new ClauseVerdict(board, limit, meter)).Run(() => meter.Stopped);
            foreach (var solution in result.Solutions)
            {
                Meet(solution);
            }
            if (result.Verdict != Verdict.Undecided)
            {
                Settle(result);
            }
        }
        catch (Exception e)
        {
            lock (_gate)
            {
                _fault ??= ExceptionDispatchInfo.Capture(e);
            }
            meter.Stop();
            _over.Set();
        }
    }

    private void Meet(Solution solution)
    {
        lock (_gate)
        {
            if (!_met.Any(known => SamePaths(known, solution)))
            {
                _met.Add(solution);
            }
        }
    }

    private static bool SamePaths(Solution a, Solution b) =>
        a.Paths.Zip(b.Paths).All(pair => pair.First.SequenceEqual(pair.Second));

    private void Settle(SolveResult result)
    {
        lock (_gate)
        {
            _settled ??= result;
        }
        meter.Stop();
        _over.Set();
    }
}
