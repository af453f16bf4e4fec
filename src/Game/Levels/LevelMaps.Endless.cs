using Linkline.Game.Board;
using Linkline.Game.Content;
using Linkline.Game.Core;
using Linkline.Game.Home;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Puzzle.Codes;
using Linkline.Puzzle.Endless;

namespace Linkline.Game.Levels;

/// <summary>
/// The levels after the shipped sequence: each board is made from the level number on a worker thread, and
/// the next level's board is asked for as soon as one is shown, so it is ready when the player gets there.
/// A board not made yet is built on the first frame after it is ready; no frame waits for the making.
/// </summary>
public sealed partial class LevelMaps
{
    /// <summary>The worker shared by every scene of a run; a scene without one makes its own when first needed.</summary>
    public Lazy<EndlessWorker> Endless { get; set; } = new(() => new EndlessWorker());

    private int? _endlessWanted;

    /// <summary>An endless board is asked for and not built yet.</summary>
    public bool EndlessPending => _endlessWanted is not null;

    /// <summary>The endless level whose board is on screen, or null for a shipped one.</summary>
    public EndlessBoard? EndlessOnScreen { get; private set; }

    private void OpenEndless(int level)
    {
        _endlessWanted = level;
        Endless.Value.Prepare(level);
        BuildEndlessWhenMade();
    }

    private void BuildEndlessWhenMade()
    {
        if (_endlessWanted is not { } level)
        {
            return;
        }
        var making = Endless.Value.Get(level);
        if (making.IsFaulted)
        {
            _endlessWanted = null;
            Log.Error($"The board of level {level} could not be made: {making.Exception!.GetBaseException().Message}");
            return;
        }
        if (!making.IsCompletedSuccessfully)
        {
            return;
        }
        _endlessWanted = null;
        BuildEndless(making.Result);
        Endless.Value.Prepare(level + 1);
    }

    private void BuildEndless(EndlessBoard made)
    {
        EndlessOnScreen = made;
        Log.Info(LogTexts.EndlessBoardPrefix + made.Step.Level + " " + made.Board.Size + "x" + made.Board.Size + " " + PuzzleCode.Encode(made.Board));
        BuildFrom(made.Board, $"endless {made.Step.Level}", made.Step.Level);
    }

    /// <summary>Builds a board opened from a code; it takes the place of any board asked for before.</summary>
    public void OpenCodeBoard(Linkline.Puzzle.Board board)
    {
        _endlessWanted = null;
        EndlessOnScreen = null;
        Log.Info(LogTexts.CodeBoardPrefix + PuzzleCode.Encode(board));
        BuildFrom(board, "code", 0);
    }

    private void BuildFrom(Linkline.Puzzle.Board board, string name, int index)
    {
        var builder = Board;
        var image = new ImageData(board.Size, board.Size, name);
        foreach (var pair in board.Pairs)
        {
            var key = builder?.ColorEntries[(int)pair.Color].KeyColor ?? Color.White;
            image.SetPixel(board.Column(pair.First), board.Row(pair.First), key);
            image.SetPixel(board.Column(pair.Second), board.Row(pair.Second), key);
        }
        ShowChoice(image, index, false);
        builder?.Resize(BoardLayouts.IndexOfSize(board.Size));
        builder?.Init(image, false);
    }

    /// <summary>0 at the first level of a pack whose size differs from the level before (the icon is told the size); non-zero otherwise.</summary>
    private int EndlessLevelNumber(int level, IBoardSizeMark script)
    {
        var step = EndlessRoad.StepOf(level);
        var newSize = level == EndlessRoad.FirstLevel || EndlessRoad.StepOf(level - 1).Size != step.Size;
        if (!newSize)
        {
            return step.Place + 1;
        }
        script.BoardSize = step.Size;
        Log.Info("Hoooop Endless " + step.Size);
        return 0;
    }
}
