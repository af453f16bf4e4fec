using Linkline.Game.Board;
using Linkline.Game.Board.Drawing;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Input;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;
using Linkline.Puzzle.Paths;

namespace Linkline.Game.Rating;

/// <summary>
/// Takes back the last move of the board in play: Ctrl+Z, the pad's X or the undo control. The board returns exactly
/// to its state before that move (cut colours restored), the move count and the fill with it, as many moves back as
/// the board has; not during a drag and not once the level is decided. Each new board starts a history of its own.
/// The control is on offer as the hint is (not in the first level's lesson, where the keys and the pad still undo).
/// </summary>
public sealed class BoardUndo : Behaviour
{
    public BoardBuilder? Board { get; set; }
    public BoardPointer? Pointer { get; set; }
    public UIButton? UndoButton { get; set; }

    private LevelManager? _levels;
    private ScreenFlow? _flow;

    /// <summary>The level played: the control is not offered in the first level's lesson.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }
    /// <summary>The screen flow: the control shrinks away once the level is decided.</summary>
    [Wired] public ScreenFlow Flow { get => this.Required(_flow); set => _flow = value; }

    private PathModel? _paths;
    private MoveHistory? _history;
    private bool _offered;

    /// <summary>How many moves can be taken back now.</summary>
    public int Steps => Sync()?.Steps ?? 0;

    public bool CanUndo => Pointer is { GameStarted: true } && Sync() is { CanUndo: true };

    /// <summary>A drag or a hint was judged: its board is the one the next undo of a later move returns to.</summary>
    public void Record() => Sync()?.Record();

    public bool Undo()
    {
        if (!CanUndo || !_history!.Undo())
        {
            return false;
        }
        Log.Info(LogTexts.UndoPrefix + _paths!.Moves);
        return true;
    }

    protected override void Start() => UndoButton?.OnClick.AddListener(() => Undo());

    protected override void Update()
    {
        // Every frame, so a new board's history starts before its first move, even when that move's press is also
        // what starts the level (the first level has no play control).
        Sync();
        if (World.Input.HasCommand(InputCommand.Undo) && World.Events.FocusedField is null)
        {
            Undo();
        }
        if (UndoButton is not null)
        {
            var offered = Board is { } board && OfferedControl.BoardHelpsOffered(board, Flow, Levels);
            if (offered != _offered)
            {
                _offered = offered;
                OfferedControl.Show(UndoButton, offered);
            }
            UndoButton.Interactable = offered && CanUndo;
        }
    }

    /// <summary>The history of the board on screen, made anew when a new board (or the same one cleared) comes.</summary>
    private MoveHistory? Sync()
    {
        var paths = Board?.Paths;
        if (!ReferenceEquals(paths, _paths))
        {
            _paths = paths;
            _history = paths is null ? null : new MoveHistory(paths, Pointer is { } pointer ? pointer.RestorePaths : null);
        }
        return _history;
    }
}
