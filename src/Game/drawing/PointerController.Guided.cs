// Drawing a whole path without a finger (a hint), through the very steps a finger's drag goes through, so every
// cutting, restoring and completion rule holds for it as for the player.
public sealed partial class PointerController
{
    /// <summary>
    /// Presses the first tile, moves over every later tile in order, and lifts the finger, all at once. Refused
    /// (false, nothing changed) while input is off or the player's own drag is in progress.
    /// </summary>
    public bool DrawAsFinger(IReadOnlyList<GridController> tiles)
    {
        if (!gameStarted || isMouseDown || tiles.Count == 0)
        {
            return false;
        }
        // A finger's press meets a fresh pointer: the last release forgot the current tile.
        currentGrid = null;
        Pick(tiles[0]);
        if (!isMouseDown)
        {
            return false;
        }
        for (var i = 1; i < tiles.Count && gameStarted; i++)
        {
            Pick(tiles[i]);
            CountDrawnNodes();
        }
        // The finger is lifted even when the last link has just won the level: a finger held on a won board
        // would leave a stale drag behind for the next board's first press.
        Release();
        return true;
    }
}
