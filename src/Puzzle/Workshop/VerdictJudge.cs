using Linkline.Puzzle.Metrics;
using Linkline.Puzzle.Quality;
using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Workshop;

/// <summary>Settles what a board being made is: no answer, several, one (and how good), or not yet a board.</summary>
public static class VerdictJudge
{
    /// <summary>How long one verdict may take before the board is called unsettled.</summary>
    public static readonly TimeSpan DefaultTime = TimeSpan.FromSeconds(5);

    /// <summary>The whole verdict on <paramref name="draft"/>, difficulty included; null when <paramref name="cancellation"/> ended it first.</summary>
    public static WorkshopVerdict? Judge(Draft draft, TimeSpan? time = null, CancellationToken cancellation = default) =>
        Stages(draft, time, cancellation).LastOrDefault();

    /// <summary>
    /// The verdict as soon as it is known, then, for one answer, again with its difficulty, whose measure
    /// can take longer than the verdict itself on a large board. Nothing more once cancelled.
    /// </summary>
    public static IEnumerable<WorkshopVerdict> Stages(Draft draft, TimeSpan? time = null, CancellationToken cancellation = default)
    {
        if (draft.IsEmpty)
        {
            yield return WorkshopVerdict.Of(VerdictKind.Empty);
            yield break;
        }
        if (draft.LoneColors().Count > 0)
        {
            yield return WorkshopVerdict.Of(VerdictKind.Unpaired);
            yield break;
        }
        var board = draft.PairedBoard();
        var result = Solver.Solve(board, new SolveBudget(Time: time ?? DefaultTime, Cancellation: cancellation));
        if (cancellation.IsCancellationRequested)
        {
            yield break;
        }
        var verdict = result.Verdict switch
        {
            Verdict.NoSolution => NoAnswer(board, cancellation),
            Verdict.Multiple => WorkshopVerdict.Of(VerdictKind.SeveralAnswers) with { DifferingTiles = Differing(result.Solutions) },
            Verdict.Unique => OneAnswer(result.First!),
            _ => WorkshopVerdict.Of(VerdictKind.Unsettled),
        };
        if (verdict is null)
        {
            yield break;
        }
        yield return verdict;
        if (verdict.Answer is { } answer)
        {
            var difficulty = PuzzleMetrics.Measure(answer, cancellation).Difficulty;
            if (!cancellation.IsCancellationRequested)
            {
                yield return verdict with { Difficulty = difficulty };
            }
        }
    }

    private static WorkshopVerdict? NoAnswer(Board board, CancellationToken cancellation)
    {
        var blocked = LooseJoin.Blocked(board);
        var joins = blocked.Count == 0 && LooseJoin.AllJoin(board, cancellation);
        return cancellation.IsCancellationRequested
            ? null
            : WorkshopVerdict.Of(VerdictKind.NoAnswer) with { BlockedColors = blocked, JoinsLeavingGaps = joins };
    }

    private static WorkshopVerdict OneAnswer(Solution answer)
    {
        var board = answer.Board;
        var touching = board.Pairs.Where((_, i) => QualityCheck.TouchesItself(board, answer.Paths[i]) is not null).Select(p => p.Color).ToList();
        return WorkshopVerdict.Of(VerdictKind.OneAnswer) with { Answer = answer, SelfTouching = touching };
    }

    /// <summary>Tiles where the first two answers differ in colour or in the way the path runs; none when the solver kept only one.</summary>
    private static List<int> Differing(IReadOnlyList<Solution> answers)
    {
        if (answers.Count < 2)
        {
            return [];
        }
        var (a, b) = (Tiles(answers[0]), Tiles(answers[1]));
        return Enumerable.Range(0, a.Length).Where(cell => a[cell] != b[cell]).ToList();
    }

    /// <summary>Each tile's colour and the tiles its path links it to.</summary>
    private static (PathType? Color, int Low, int High)[] Tiles(Solution answer)
    {
        var tiles = new (PathType? Color, int Low, int High)[answer.Board.CellCount];
        for (var cell = 0; cell < tiles.Length; cell++)
        {
            tiles[cell] = (answer.ColorAt(cell), -1, -1);
        }
        foreach (var (from, to) in answer.Links())
        {
            Link(ref tiles[from], to);
            Link(ref tiles[to], from);
        }
        return tiles;

        static void Link(ref (PathType? Color, int Low, int High) tile, int other)
        {
            if (tile.Low < 0)
            {
                tile.Low = other;
            }
            else
            {
                tile = (tile.Color, Math.Min(tile.Low, other), Math.Max(tile.Low, other));
            }
        }
    }
}
