using System.Numerics;

namespace Linkline.EndToEnd.Support;

/// <summary>Playing the real game with the mouse, each step confirmed by the game's own log.</summary>
public static class GamePlay
{
    /// <summary>
    /// Presses on the first tile and moves onto each next one, waiting each time for the game's own line saying it
    /// picked that tile, so a slow frame cannot lose a step; then releases.
    /// </summary>
    public static void DragThrough(GameProcess game, Xdo xdo, string window, GameLayout layout, IReadOnlyList<(int Column, int Row)> tiles)
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            var (column, row) = tiles[i];
            var seen = game.Lines.Count;
            xdo.MoveTo(window, layout.Tile(column, row));
            if (i == 0)
            {
                xdo.Down();
            }
            var hit = $"Hit {column}x{row} ";
            game.WaitUntil(lines => lines.Skip(seen).Any(l => l.StartsWith(hit, StringComparison.Ordinal)), $"the pick of {column}x{row}");
        }
        xdo.Up();
    }

    /// <summary>
    /// Clicks until the game shows it took the click: a frame that stalls on a loaded machine can swallow a click,
    /// and not every control logs its press.
    /// </summary>
    public static void ClickUntil(GameProcess game, Xdo xdo, string window, Vector2 at, string line, int count = 1)
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            xdo.Click(window, at);
            try
            {
                game.WaitForLineCount(line, count, TimeSpan.FromSeconds(5));
                return;
            }
            catch (TimeoutException) when (attempt < 2 && !game.HasExited)
            {
            }
        }
    }
}
