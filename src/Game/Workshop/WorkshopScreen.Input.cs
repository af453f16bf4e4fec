using Linkline.Game.Core;
using Linkline.Platform.Input;
using Linkline.Puzzle;

namespace Linkline.Game.Workshop;

// The pointer's drag and right click, and the keys and pad buttons that edit the board without the focus ring.
public sealed partial class WorkshopScreen
{
    // A press that began on a node, and the tile the pointer is over while it is held (none off the board).
    private int? _dragFrom;
    private int? _dragOver;

    /// <summary>A node dragged to an empty tile is shown there until it is let go.</summary>
    private bool Dragging => _dragFrom is { } from && _dragOver is { } over && over != from && Current.ColorAt(over) is null;

    private void TakeInput()
    {
        var input = World.Input;
        var listOpen = Keeping is { ListOpen: true };
        if (!listOpen)
        {
            Drag(input);
            if (input.SecondaryDown && TileUnderPointer() is { } clicked)
            {
                RemoveAt(clicked);
            }
        }
        if (World.Events.FocusedField is not null || listOpen)
        {
            return;
        }
        if ((input.GetKeyDown(Key.Delete) || input.GetKeyDown(Key.Backspace)) && (_picked ?? FocusedTile() ?? TileUnderPointer()) is { } cell)
        {
            RemoveAt(cell);
        }
        if (input.HasCommand(InputCommand.Undo))
        {
            Undo();
        }
        // The pad's Y, a hint on the board, gives back what undo took here.
        if (input.HasCommand(InputCommand.Redo) || input.HasCommand(InputCommand.Hint))
        {
            Redo();
        }
        if (input.HasCommand(InputCommand.Paste))
        {
            Keeping?.PasteCode();
        }
        if (input.HasCommand(InputCommand.Copy))
        {
            Keeping?.CopyCode();
        }
    }

    private void Drag(PointerInput input)
    {
        if (input.PointerDown && TileUnderPointer() is { } pressed && Current.ColorAt(pressed) is not null)
        {
            (_dragFrom, _dragOver) = (pressed, pressed);
            return;
        }
        if (_dragFrom is not { } from)
        {
            return;
        }
        if (input.PointerHeld)
        {
            var over = TileUnderPointer();
            if (over != _dragOver)
            {
                _dragOver = over;
                ShowBoard();
            }
            return;
        }
        var moved = Dragging;
        var to = _dragOver;
        (_dragFrom, _dragOver) = (null, null);
        if (moved && to is { } target && _editor.Move(from, target))
        {
            Log.Info($"{LogTexts.WorkshopMovedPrefix}{TileName(from)} -> {TileName(target)}");
            _picked = null;
            Changed();
        }
        else
        {
            ShowBoard();
        }
    }

    private void RemoveAt(int cell)
    {
        if (!_editor.Remove(cell))
        {
            return;
        }
        Log.Info(LogTexts.WorkshopRemovedPrefix + TileName(cell));
        (_picked, _dragFrom, _dragOver) = (null, null, null);
        Changed();
    }

    /// <summary>The colour drawn on a tile: the board's, with a dragged node on the tile it is over instead of its own.</summary>
    private PathType? ShownColorAt(int cell)
    {
        if (Dragging)
        {
            if (cell == _dragFrom)
            {
                return null;
            }
            if (cell == _dragOver)
            {
                return Current.ColorAt(_dragFrom!.Value);
            }
        }
        return Current.ColorAt(cell);
    }

    private int? FocusedTile() => TileOf(World.Events.Focus.Focused?.SceneObject);

    private int? TileUnderPointer() => TileOf(World.Events.HoveredGraphic?.SceneObject);

    private int? TileOf(Platform.Scene.SceneObject? shown)
    {
        if (shown is null)
        {
            return null;
        }
        var index = _tiles.FindIndex(t => t.Tile.SceneObject == shown);
        return index < 0 ? null : index;
    }

    private string TileName(int cell) => $"{cell % Current.Size}x{cell / Current.Size}";
}
