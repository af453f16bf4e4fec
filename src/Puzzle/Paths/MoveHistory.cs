namespace Linkline.Puzzle.Paths;

/// <summary>
/// The states a board went through, move by move, so the last moves can be taken back. <see cref="Record"/> after
/// each drag or hint once it is released and settled: a drag that counted as a new move makes the state before it a
/// step back; a drag that went on with the colour of the last move (no new move) belongs to that move, so one undo
/// takes back both. <see cref="Undo"/> puts the board back exactly as it was before the last move: cut colours
/// restored, the move counter, the fill and the completed colours with it.
/// </summary>
public sealed class MoveHistory
{
    private readonly PathModel _model;
    private readonly Action<PathSnapshot> _restore;
    private readonly Stack<StepBack> _before = new();
    // The state at the last record. Its tiles and paths are brought up to date in place by each record, and the steps
    // back keep only what those changed.
    private PathSnapshot _current;
    private int _movesNow;

    /// <param name="restore">Puts a state back: the model's own restore unless the screen must show it too.</param>
    public MoveHistory(PathModel model, Action<PathSnapshot>? restore = null)
    {
        _model = model;
        _restore = restore ?? model.Restore;
        _current = model.Snapshot();
        _movesNow = model.Moves;
    }

    /// <summary>How many moves can be taken back.</summary>
    public int Steps => _before.Count;

    /// <summary>A move to take back, no drag in progress, and the board not won.</summary>
    public bool CanUndo => _before.Count > 0 && !_model.Drawing && !_model.Won;

    /// <summary>Forgets every step: a new board, or the same one cleared.</summary>
    public void Clear()
    {
        _before.Clear();
        _current = _model.Snapshot();
        _movesNow = _model.Moves;
    }

    /// <summary>Takes note of the board after a settled drag or hint. Ignored during a drag.</summary>
    public void Record()
    {
        if (_model.Drawing)
        {
            return;
        }
        StepBack? back = null;
        if (_model.Moves != _movesNow)
        {
            back = new StepBack(_current);
            _before.Push(back);
        }
        else
        {
            // No new move: the last step back still leads to the state before that move.
            _before.TryPeek(out back);
        }
        _current = _model.Refresh(_current, back);
        _movesNow = _model.Moves;
    }

    /// <summary>Puts back the board as it was before the last move. False (nothing changed) when <see cref="CanUndo"/> is not.</summary>
    public bool Undo()
    {
        if (!CanUndo)
        {
            return false;
        }
        _current = _before.Pop().Undo(_current);
        _restore(_current);
        _movesNow = _model.Moves;
        return true;
    }
}
