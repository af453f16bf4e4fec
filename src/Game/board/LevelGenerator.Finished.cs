using Linkline.Puzzle;
using Linkline.Puzzle.Paths;

// The completed colours, kept by the board's path model: the level is won the moment every colour with nodes on the
// board is complete. Here is what the board shows when that happens.
public sealed partial class LevelGenerator
{
    /// <summary>Every colour of the board has been complete at once; nothing undoes it on this board.</summary>
    public bool levelFinished => Paths?.Won ?? false;

    public bool IsFinished(Grid.Type type) => type < Grid.Type.Grey && (Paths?.IsComplete((PathType)(int)type) ?? false);

    /// <summary>The colours that count as complete now.</summary>
    public IEnumerable<Grid.Type> FinishedTypes => Paths?.Completed.Select(BoardContent.ToType) ?? [];

    /// <summary>A colour counts as complete again: the pop, the tap and the nodes' effect.</summary>
    public void ShowColorCompleted(Grid.Type type)
    {
        BoardFeedback.Sound(World, BoardSound.Pop);
        BoardFeedback.Haptic(World);
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i]._type == type)
            {
                nodes[i].CompleteEffect();
            }
        }
    }

    public void ShowLevelWon()
    {
        Singleton<UIManager>.Instance?.SuccessGame();
        Log.Info("LEVEL FINISHED!");
    }

    public bool TypeFinishStatus(Grid.Type type)
    {
        Log.Info($"NULL TYPE CHECK {type}");
        if (Paths is { Completed.Count: > 0 })
        {
            return IsFinished(type);
        }
        Log.Info("NULL TYPE CHECK Boom");
        return false;
    }

    /// <summary>The paint of a path of <paramref name="color"/> on this board: its nodes' colour; null for no colour.</summary>
    public Linkline.Platform.Rendering.Color? DisplayColor(PathType? color) =>
        color is { } c && _displayColors[(int)c] is { } paint ? paint : null;
}
