using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Codes;

/// <summary>
/// Opens a pasted code for play: the code must hold a board, and that board must have exactly one
/// answer, which the player is then held to.
/// </summary>
public static class CodeOpener
{
    public const string NoAnswer = "This board has no answer: its colours cannot all be joined while filling every tile.";
    public const string SeveralAnswers = "This board has more than one answer, so it is not a fair puzzle.";
    public const string Unsettled = "This board could not be checked for a single answer.";

    /// <summary>The board and its only answer; anything else is refused with a <see cref="PuzzleCodeException"/>.</summary>
    public static (Board Board, Solution Answer) Open(string code)
    {
        var board = PuzzleCode.Decode(code);
        var result = Solver.Solve(board);
        return result.Verdict switch
        {
            Verdict.Unique => (board, result.First!),
            Verdict.NoSolution => throw new PuzzleCodeException(NoAnswer),
            Verdict.Multiple => throw new PuzzleCodeException(SeveralAnswers),
            _ => throw new PuzzleCodeException(Unsettled),
        };
    }
}
