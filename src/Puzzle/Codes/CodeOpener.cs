using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Codes;

/// <summary>
/// Opens a pasted code for play: the code must hold a board of a size that can be played, and that
/// board must have exactly one answer, which the player is then held to. A pasted board may be hard
/// to settle, so the verdict has a time limit.
/// </summary>
public static class CodeOpener
{
    public const string NoAnswer = "This board has no answer: its colours cannot all be joined while filling every tile.";
    public const string SeveralAnswers = "This board has more than one answer, so it is not a fair puzzle.";
    public const string Unsettled = "This board could not be checked for a single answer in time.";

    public static readonly TimeSpan DefaultTime = TimeSpan.FromSeconds(10);

    /// <summary>The board and its only answer; anything else is refused with a <see cref="PuzzleCodeException"/>.</summary>
    /// <param name="sizes">The board sizes that can be played; null for every size a code holds.</param>
    /// <param name="time">How long the verdict may take (default <see cref="DefaultTime"/>).</param>
    public static (Board Board, Solution Answer) Open(string code, IReadOnlyCollection<int>? sizes = null, TimeSpan? time = null)
    {
        var board = PuzzleCode.Decode(code);
        if (sizes is not null && !sizes.Contains(board.Size))
        {
            throw new PuzzleCodeException(
                $"This code holds a {board.Size}x{board.Size} board; the boards played here are {string.Join(", ", sizes.Order().Select(s => $"{s}x{s}"))}.");
        }
        var result = Solver.Solve(board, new SolveBudget(Time: time ?? DefaultTime));
        return result.Verdict switch
        {
            Verdict.Unique => (board, result.First!),
            Verdict.NoSolution => throw new PuzzleCodeException(NoAnswer),
            Verdict.Multiple => throw new PuzzleCodeException(SeveralAnswers),
            _ => throw new PuzzleCodeException(Unsettled),
        };
    }
}
