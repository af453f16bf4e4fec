// The completed colours: the level is won the moment every colour with nodes on the board is complete.
public sealed partial class LevelGenerator
{
    public void AddFinishedColor(Grid.Type type)
    {
        if (_finishedTypes is null || levelFinished)
        {
            return;
        }
        if (!_finishedTypes.Contains(type))
        {
            BoardFeedback.Sound(World, BoardSound.Pop);
            _finishedTypes.Add(type);
            BoardFeedback.Haptic(World);
            for (var i = 0; i < nodes.Count; i++)
            {
                if (nodes[i]._type == type)
                {
                    nodes[i].CompleteEffect();
                }
            }
        }
        if (_finishedTypes.Count == _types.Count)
        {
            levelFinished = true;
            Singleton<UIManager>.Instance?.SuccessGame();
            Log.Info("LEVEL FINISHED!");
        }
    }

    /// <summary>Neither undoes a win nor the effects already played.</summary>
    public void RemoveFinishedColor(Grid.Type type) => _finishedTypes?.Remove(type);

    public bool TypeFinishStatus(Grid.Type type)
    {
        Log.Info($"NULL TYPE CHECK {type}");
        if (_finishedTypes is { Count: > 0 })
        {
            return _finishedTypes.Contains(type);
        }
        Log.Info("NULL TYPE CHECK Boom");
        return false;
    }
}
