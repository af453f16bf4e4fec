namespace Linkline.Puzzle.Paths;

// Growing, shortening and cutting the stored paths, and settling them when the finger is lifted.
public sealed partial class PathModel
{
    // Larger than any position in a path.
    private const int NoPosition = int.MaxValue;

    private readonly List<int> _settleScratch = new();

    /// <summary>Takes a tile into the path being drawn, or steps back to it when it is already on the path.</summary>
    private void Take(int cell)
    {
        if (_drawn.Count == 0)
        {
            _events.Popped(cell);
            _drawn.Add(cell);
            _events.Tapped();
            _last = cell;
            return;
        }
        if (!MayFollow(cell, _last) || _drawn[^1] == cell)
        {
            return;
        }
        ref var tile = ref _cells[cell];
        if (!tile.IsNode && tile.Color is null)
        {
            tile.Color = DrawnColor;
        }
        var index = _drawn.IndexOf(cell);
        if (index >= 0)
        {
            StepBackTo(cell, index);
            return;
        }
        var last = _last;
        if (tile.Color is { } color)
        {
            if (color != DrawnColor && !tile.IsNode)
            {
                CutInto(cell);
            }
            if (_past != NoCell && _cells[_past].Color == _cells[cell].Color)
            {
                PointTowards(last, _past);
            }
        }
        PointTowards(cell, last);
        _events.Popped(cell);
        _drawn.Add(cell);
        _events.Tapped();
        PointTowards(last, cell);
        _past = last;
        _last = cell;
    }

    /// <summary>May the tile follow <paramref name="last"/>: a neighbour, the same tile, or any tile of the path.</summary>
    private bool MayFollow(int cell, int last)
    {
        var other = last == NoCell ? cell : last;
        return AreNeighboursOrSame(Size, cell, other) || _drawn.Contains(cell);
    }

    private void StepBackTo(int cell, int index)
    {
        KeepFirstMark(cell);
        var leftTile = _last;
        _past = leftTile;
        _last = cell;
        while (_drawn.Count > index + 1)
        {
            var removed = _drawn[^1];
            ref var tile = ref _cells[removed];
            if (tile.IsNode)
            {
                _drawnNodes.Remove(removed);
            }
            if (!(tile.CutHere && tile.HoldsSaved))
            {
                ClearTile(removed);
            }
            _events.Popped(removed);
            _drawn.RemoveAt(_drawn.Count - 1);
        }
        if (leftTile != NoCell && _cells[leftTile].CutHere)
        {
            _events.CutWithdrawn(leftTile);
            WithdrawCut(leftTile);
        }
    }

    // The tile belongs to another colour's path: that colour loses its tail from here on, and the tile is taken over.
    private void CutInto(int cell)
    {
        var cut = _cells[cell].Color!.Value;
        Uncomplete(cut);
        if (!_cells[cell].CutHere)
        {
            CloseTail(cut, cell);
        }
        ClearTile(cell);
        _cells[cell].Color = DrawnColor;
    }

    /// <summary>Cuts the path of <paramref name="color"/> at a tile: its tail is closed, each tile keeping a saved state.</summary>
    private void CloseTail(PathType color, int cell)
    {
        var path = _paths[(int)color];
        var from = path.IndexOf(cell);
        if (!_cutColors.Contains(color))
        {
            // Only the first tile at which a colour is cut during a drag carries the mark.
            _cells[cell].CutHere = true;
            _cutColors.Add(color);
        }
        if (from < 0)
        {
            return;
        }
        for (var k = from; k < path.Count; k++)
        {
            _events.TileClosed(path[k]);
            CloseTile(path[k]);
        }
    }

    /// <summary>
    /// Withdraws the cut first made at <paramref name="cutTile"/>: the closed tiles of that colour reopen, up to the
    /// first one the path being drawn still holds.
    /// </summary>
    private void WithdrawCut(int cutTile)
    {
        var cut = _cells[cutTile].SavedColor;
        foreach (var path in _paths)
        {
            for (var i = 0; i < path.Count; i++)
            {
                var cell = path[i];
                if (_cells[cell].SavedColor != cut)
                {
                    continue;
                }
                if (cut is { } color)
                {
                    _cutColors.Remove(color);
                }
                if (_drawn.Contains(cell))
                {
                    // The drag has come back over the cut colour's tail and still holds this tile: reopening it
                    // would put it on both paths. From here on the tail stays closed, and the release drops it.
                    break;
                }
                OpenTile(cell);
            }
        }
    }

    /// <summary>Settles every stored path for good: each ends before its first empty or taken-over tile.</summary>
    private void SettleAll()
    {
        foreach (var path in _paths)
        {
            Settle(path);
        }
    }

    private void Settle(List<int> path)
    {
        if (path.Count == 0)
        {
            return;
        }
        var lost = _settleScratch;
        lost.Clear();
        var before = NoCell;
        var first = NoPosition;
        var ownColor = _cells[path[0]].Color;
        for (var d = 0; d < path.Count; d++)
        {
            var cell = path[d];
            var color = _cells[cell].Color;
            if (color is null)
            {
                ForgetSaved(cell, clearToo: true);
                lost.Add(cell);
            }
            else if (color != ownColor)
            {
                if (d < first)
                {
                    if (d >= 2)
                    {
                        before = path[d - 1];
                    }
                    first = d;
                }
                ForgetSaved(cell, clearToo: false);
                lost.Add(cell);
            }
        }
        // When the first taken-over tile directly follows the start node, the node keeps its mark.
        if (before != NoCell)
        {
            KeepFirstMark(before);
        }
        if (lost.Count == 0)
        {
            return;
        }
        var from = path.IndexOf(lost[0]);
        for (var k = path.Count - 1; k >= from; k--)
        {
            var cell = path[k];
            ref var tile = ref _cells[cell];
            if (tile.IsNode && (tile.Closed || tile.HoldsSaved))
            {
                // The cut-off end node is settled like the plain tiles; kept closed, it could never be closed (or
                // reopened) correctly again.
                ForgetSaved(cell, clearToo: false);
                tile.SavedColor = tile.Color;
            }
            path.RemoveAt(k);
        }
        lost.Clear();
    }
}
