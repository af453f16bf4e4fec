using Linkline.Game.Board;
using Linkline.Game.Board.Building;
using Linkline.Game.Board.Drawing;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Scene;
using Linkline.Puzzle;

namespace Linkline.Game.Rating;

/// <summary>
/// Counts the moves of the board on screen, as the board's path model judges them: a move is a drag that changes the
/// paths while drawing a colour other than the one the previous move drew. Each drag is judged once its paths are
/// final, after the frame of its release (or at a win with the finger still down).
/// </summary>
public sealed class MoveCounter : Behaviour
{
    private bool _releasePending;
    private PathType? _releasedType;
    private BoardPointer? _pointer;
    private Action? _onRelease;

    /// <summary>The board on screen, wired by the scene builder; its pointer comes with it.</summary>
    public BoardBuilder? Board { get; set; }
    /// <summary>Takes note of every judged drag, so its move can be taken back.</summary>
    public BoardUndo? Undo { get; set; }
    /// <summary>The level manager, whose every board load starts the count afresh; none in a scene of the board alone.</summary>
    [Wired] public LevelManager? Levels { get; set; }

    public int Moves => Board?.Paths?.Moves ?? 0;

    /// <summary>The colour the last move drew; none before the first move of a board.</summary>
    public PathType? LastMovedColor => Board?.Paths?.LastMovedColor;

    protected override void Start()
    {
        _pointer = Board?.Pointer;
        if (_pointer is not null)
        {
            _onRelease = OnRelease;
            _pointer.RestoreTiles += _onRelease;
        }
        if (Levels is { } levelManager)
        {
            levelManager.RestartLevel += ResetCount;
        }
    }

    protected override void OnDestroy()
    {
        if (_pointer is not null && _onRelease is not null)
        {
            _pointer.RestoreTiles -= _onRelease;
        }
    }

    // The release has only begun when the pointer says so (the merge and the settling follow), so the drag is
    // judged after the frame's updates, when the paths are final.
    protected override void LateUpdate()
    {
        if (_releasePending)
        {
            _releasePending = false;
            Judge(_releasedType);
        }
    }

    /// <summary>
    /// Judges the drag that is ending or still held now. A level can be won with the finger still down, and the
    /// pointer freezes then, so the win asks for this instead of waiting for a release that never comes.
    /// </summary>
    public void SettleNow()
    {
        if (_releasePending)
        {
            _releasePending = false;
            Judge(_releasedType);
        }
        else if (_pointer is { IsDragging: true } pointer && pointer.CurrentPathColor is not null)
        {
            Judge(pointer.CurrentPathColor);
        }
    }

    /// <summary>The board's model starts its count afresh with the paths; only a judgement still due is dropped here.</summary>
    public void ResetCount() => _releasePending = false;

    private void OnRelease()
    {
        if (_pointer is null)
        {
            return;
        }
        _releasePending = true;
        _releasedType = _pointer.CurrentPathColor;
    }

    private void Judge(PathType? drawn)
    {
        if (Board?.Paths is not { } paths)
        {
            return;
        }
        if (paths.SettleMove(drawn))
        {
            Log.Info("Move " + paths.Moves + " " + ColorLogNames.Of(drawn));
        }
        Undo?.Record();
    }
}
