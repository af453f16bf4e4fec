namespace Linkline.Game.Board.Drawing;

// Drawing a whole path without a finger (a hint), through the very rules a finger's drag goes through, so every
// cutting, restoring and completion rule holds for it as for the player. The path grows a tile at a time, so the
// player sees where it goes.
public sealed partial class BoardPointer
{
    /// <summary>About how long a traced path takes from its first tile to its last, whatever its length.</summary>
    public const float TraceSeconds = 0.5f;

    private int[]? _traceCells;
    private int _traced;
    private float _traceTime;

    /// <summary>A path is being traced without a finger; the player's pointer and keys wait for it, or a press finishes it.</summary>
    public bool Tracing => _traceCells is not null;

    /// <summary>
    /// Presses the first tile now and goes over the later ones in order across about <see cref="TraceSeconds"/>,
    /// then lifts the finger. Refused (false, nothing changed) while input is off or a drag is in progress.
    /// </summary>
    public bool DrawAsFinger(IReadOnlyList<Tile> tiles)
    {
        if (Paths is not { } paths || !GameStarted || Tracing || tiles.Count == 0)
        {
            return false;
        }
        var cells = new int[tiles.Count];
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = tiles[i].Cell;
        }
        if (!paths.PressAfresh(cells[0]))
        {
            ShowPaths();
            return false;
        }
        (_traceCells, _traced, _traceTime) = (cells, 1, 0f);
        ShowPaths();
        ContinueTrace(0f);
        return true;
    }

    /// <summary>Takes the tiles that are due after <paramref name="elapsed"/> more seconds; the last one lifts the finger.</summary>
    private void ContinueTrace(float elapsed)
    {
        if (_traceCells is not { } cells || Paths is not { } paths)
        {
            return;
        }
        _traceTime += elapsed;
        var step = TraceSeconds / Math.Max(1, cells.Length - 1);
        var due = Math.Min(cells.Length, 1 + (int)(_traceTime / step + 1e-3f));
        for (; _traced < due && GameStarted; _traced++)
        {
            paths.Drag(cells[_traced]);
        }
        // The finger is lifted even when the last link has just won the level, as a finger's trace is.
        if (_traced >= cells.Length || !GameStarted || !paths.Drawing)
        {
            EndTrace();
        }
        ShowPaths();
    }

    /// <summary>Draws what is left of the trace at once and lifts: the player's press must not meet a held path.</summary>
    private void FinishTrace()
    {
        if (Tracing)
        {
            ContinueTrace(TraceSeconds);
        }
    }

    private void EndTrace()
    {
        _traceCells = null;
        Paths?.Lift();
    }
}
