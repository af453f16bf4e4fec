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
        Stages(draft, time, cancellation: cancellation).LastOrDefault();

    /// <summary>
    /// The verdict as soon as it is known, then again with what takes longer to tell: for one answer its
    /// difficulty, whose measure can take longer than the verdict itself on a large board; for no answer
    /// whether the colours join when tiles may stay empty. Nothing more once cancelled. A board that
    /// <paramref name="memory"/> holds gets its whole verdict at once, and a whole new one is kept there.
    /// </summary>
    public static IEnumerable<WorkshopVerdict> Stages(Draft draft, TimeSpan? time = null, VerdictMemory? memory = null,
        CancellationToken cancellation = default)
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
        if (memory?.Recall(board) is { } known)
        {
            yield return known;
            yield break;
        }
        WorkshopVerdict? last = null;
        foreach (var stage in Stages(board, time ?? DefaultTime, cancellation))
        {
            yield return last = stage;
        }
        if (last is { Kind: not VerdictKind.Unsettled } && !cancellation.IsCancellationRequested)
        {
            memory?.Keep(board, last);
        }
    }

    private static IEnumerable<WorkshopVerdict> Stages(Board board, TimeSpan time, CancellationToken cancellation)
    {
        var result = Solver.Solve(board, new SolveBudget(Time: time, Cancellation: cancellation));
        if (cancellation.IsCancellationRequested)
        {
            yield break;
        }
        switch (result.Verdict)
        {
            case Verdict.NoSolution:
                var noAnswer = WorkshopVerdict.Of(VerdictKind.NoAnswer) with { BlockedColors = LooseJoin.Blocked(board) };
                yield return noAnswer;
                if (noAnswer.BlockedColors.Count == 0 && LooseJoin.AllJoin(board, cancellation) && !cancellation.IsCancellationRequested)
                {
                    yield return noAnswer with { JoinsLeavingGaps = true };
                }
                break;
            case Verdict.Multiple:
                yield return WorkshopVerdict.Of(VerdictKind.SeveralAnswers) with { DifferingTiles = Differing(result.Solutions) };
                break;
            case Verdict.Unique:
                var one = OneAnswer(result.First!);
                yield return one;
                var difficulty = PuzzleMetrics.Measure(result.First!, cancellation).Difficulty;
                if (!cancellation.IsCancellationRequested)
                {
                    yield return one with { Difficulty = difficulty };
                }
                break;
            default:
                yield return WorkshopVerdict.Of(VerdictKind.Unsettled);
                break;
        }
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
