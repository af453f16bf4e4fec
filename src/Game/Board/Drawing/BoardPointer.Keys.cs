namespace Linkline.Game.Board.Drawing;

// The keyboard's and the pad's finger: the same presses, drag frames and lifts a finger gives the board's rules, on
// the tile under the board cursor instead of the tile under the pointer, so every rule of drawing, cutting,
// restoring, merging and completing holds.
public sealed partial class BoardPointer
{
    /// <summary>A drag that the keys began is in progress; the pointer's own frames leave it alone until a mouse press.</summary>
    public bool KeysDrawing { get; set; }

    /// <summary>Presses on a tile as a finger going down there would. True when a drag began.</summary>
    public bool KeysPress(Tile tile)
    {
        if (!GameStarted || Paths is not { Drawing: false } paths)
        {
            return false;
        }
        paths.Press(tile.Cell);
        ShowPaths();
        KeysDrawing = paths.Drawing;
        return KeysDrawing;
    }

    /// <summary>Drags on to a tile, as a finger held down moving there would.</summary>
    public bool KeysDrag(Tile tile)
    {
        if (!KeysDrawing || !GameStarted || Paths is not { Drawing: true } paths)
        {
            return false;
        }
        var taken = paths.Drag(tile.Cell);
        ShowPaths();
        return taken;
    }

    /// <summary>Lifts the keys' finger, as a release does. A decided level keeps its drag frozen, as it does a finger's.</summary>
    public bool KeysLift()
    {
        if (!KeysDrawing)
        {
            return false;
        }
        KeysDrawing = false;
        if (!GameStarted || Paths is not { Drawing: true } paths)
        {
            return false;
        }
        paths.Lift();
        ShowPaths();
        return true;
    }
}
