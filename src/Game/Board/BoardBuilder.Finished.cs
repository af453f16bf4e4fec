using Linkline.Game.Board.Building;
using Linkline.Game.Board.Feedback;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Puzzle;
using Linkline.Puzzle.Paths;

namespace Linkline.Game.Board;

// The completed colours, kept by the board's path model: the level is won the moment every colour with nodes on the
// board is complete. Here is what the board shows when that happens.
public sealed partial class BoardBuilder
{
    /// <summary>Every colour of the board has been complete at once; nothing undoes it on this board.</summary>
    public bool LevelFinished => Paths?.Won ?? false;

    public bool IsFinished(PathType? pathColor) => pathColor is { } color && (Paths?.IsComplete(color) ?? false);

    /// <summary>The colours that count as complete now.</summary>
    public IEnumerable<PathType> FinishedColors => Paths?.Completed ?? (IEnumerable<PathType>)[];

    /// <summary>A colour counts as complete again: the pop, the tap and the nodes' effect.</summary>
    public void ShowColorCompleted(PathType pathColor)
    {
        BoardFeedback.Sound(World, BoardSound.Pop);
        BoardFeedback.Haptic(World);
        for (var i = 0; i < Nodes.Count; i++)
        {
            if (Nodes[i].PathColor == pathColor)
            {
                Nodes[i].CompleteEffect();
            }
        }
    }

    public void ShowLevelWon()
    {
        Flow?.SuccessGame();
        Log.Info(LogTexts.LevelFinished);
    }

    public bool CheckColorFinished(PathType? pathColor)
    {
        Log.Info($"NULL TYPE CHECK {ColorLogNames.Of(pathColor)}");
        if (Paths is { Completed.Count: > 0 })
        {
            return IsFinished(pathColor);
        }
        Log.Info("NULL TYPE CHECK Boom");
        return false;
    }

    /// <summary>The paint of a path of <paramref name="color"/> on this board: its nodes' colour; null for no colour.</summary>
    public Linkline.Platform.Rendering.Color? DisplayColor(PathType? color) =>
        color is { } c && _displayColors[(int)c] is { } paint ? paint : null;
}
