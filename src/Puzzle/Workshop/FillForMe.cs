using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Workshop;

/// <summary>
/// Completes a half-made board into a good puzzle that keeps every node the player placed, in place
/// and in its colour: fill the board with paths around the placed ones, then, while the solver finds a
/// second answer, cut a new path where the two answers differ, as the level generator does.
/// </summary>
public static class FillForMe
{
    public const string CannotFill = "No good puzzle keeps every node placed here; move or remove some and try again.";

    public static readonly TimeSpan DefaultTime = TimeSpan.FromSeconds(3);

    /// <summary>The completed board; a <see cref="WorkshopException"/> with <see cref="CannotFill"/> when none was found in time.</summary>
    public static Draft Fill(Draft draft, ulong seed, TimeSpan? time = null, CancellationToken cancellation = default)
    {
        var deadline = DateTime.UtcNow + (time ?? DefaultTime);
        var rng = new SeededRandom(seed);
        switch (VerdictJudge.Judge(draft, cancellation: cancellation))
        {
            case { IsGood: true }:
                return draft;
            case { BlockedColors: [var blocked, ..] }:
                // More nodes only wall it in further.
                throw new WorkshopException($"{CannotFill} {blocked} cannot be joined.");
        }
        while (DateTime.UtcNow < deadline && !cancellation.IsCancellationRequested)
        {
            if (FillCover.Try(draft, rng) is { } cover && Repair(cover, deadline, cancellation) is { } filled)
            {
                return filled;
            }
        }
        throw new WorkshopException(CannotFill);
    }

    private static Draft? Repair(FillCover cover, DateTime deadline, CancellationToken cancellation)
    {
        while (DateTime.UtcNow < deadline)
        {
            var board = cover.ToBoard();
            var left = deadline - DateTime.UtcNow;
            var result = Solver.Solve(board, new SolveBudget(Time: left > TimeSpan.Zero ? left : TimeSpan.Zero, Cancellation: cancellation));
            if (result.Verdict == Verdict.Unique)
            {
                var filled = Draft.FromBoard(board);
                return VerdictJudge.Judge(filled, cancellation: cancellation) is { IsGood: true } ? filled : null;
            }
            if (result.Verdict != Verdict.Multiple || result.Solutions.Count < 2 || NextColor(board) is not { } color)
            {
                return null;
            }
            var (a, b) = (result.Solutions[0], result.Solutions[1]);
            var differing = Enumerable.Range(0, board.CellCount).Where(c => a.ColorAt(c) != b.ColorAt(c)).ToList();
            if (!differing.Any(cell => cover.CutAt(cell, color)))
            {
                return null;
            }
        }
        return null;
    }

    private static PathType? NextColor(Board board)
    {
        var used = board.Pairs.Select(p => p.Color).ToHashSet();
        return Enumerable.Range(0, Board.MaxColors).Select(i => (PathType)i).Cast<PathType?>().FirstOrDefault(c => !used.Contains(c!.Value));
    }
}
