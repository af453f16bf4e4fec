using Linkline.Puzzle.Codes;

namespace Linkline.Puzzle.Workshop;

/// <summary>Puzzle codes of boards being made: to copy for sharing, and to open a pasted one for editing.</summary>
public static class WorkshopCode
{
    /// <summary>The board's code in dashed groups, as it is copied.</summary>
    public static string Copy(Draft draft)
    {
        if (draft.LoneColors() is [var lone, ..])
        {
            throw new WorkshopException($"{lone} has only one node; place its second before copying the code.");
        }
        if (draft.IsEmpty)
        {
            throw new WorkshopException("The board is empty; there is no code to copy.");
        }
        return PuzzleCode.Grouped(PuzzleCode.Encode(draft.PairedBoard()));
    }

    /// <summary>
    /// The board a pasted code holds, whatever its verdict: the workshop shows that. A damaged code, or one
    /// of a size the workshop does not make, is refused with the reason.
    /// </summary>
    public static Draft Open(string code)
    {
        Board board;
        try
        {
            board = PuzzleCode.Decode(code);
        }
        catch (PuzzleCodeException error)
        {
            throw new WorkshopException(error.Message, error);
        }
        return WorkshopShelf.ToDraft(board, "This code holds");
    }
}
