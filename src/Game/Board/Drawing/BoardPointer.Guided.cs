namespace Linkline.Game.Board.Drawing;

// Drawing a whole path without a finger (a hint), through the very rules a finger's drag goes through, so every
// cutting, restoring and completion rule holds for it as for the player.
public sealed partial class BoardPointer
{
    /// <summary>
    /// Presses the first tile, moves over every later tile in order, and lifts the finger, all at once. Refused
    /// (false, nothing changed) while input is off or the player's own drag is in progress.
    /// </summary>
    public bool DrawAsFinger(IReadOnlyList<Tile> tiles)
    {
        if (Paths is not { } paths)
        {
            return false;
        }
        var cells = new int[tiles.Count];
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = tiles[i].Cell;
        }
        var drawn = paths.Trace(cells, () => GameStarted);
        ShowPaths();
        return drawn;
    }
}
