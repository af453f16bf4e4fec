using Linkline.Game.Board.Building;
using Linkline.Game.Board.Drawing;
using Linkline.Platform.Scene;
using Linkline.Puzzle;
using Linkline.Puzzle.Paths;

namespace Linkline.Game.Board;

// What the tile shows of the path model: its colour, and the direction marks (with the connector arms following
// them), told mark by mark in the order the rules reach them.
public sealed partial class Tile
{
    /// <summary>The board's path model, and this tile's cell in it; set by the builder.</summary>
    public PathModel? Paths { get; set; }
    /// <summary>The board's pointer, whose drags widen every tile's touch area; given by the board builder.</summary>
    public BoardPointer? Pointer { get; set; }
    public int Cell { get; set; }

    /// <summary>This tile as the drawing rules see it.</summary>
    public CellState PathState => Paths!.Cell(Cell);

    /// <summary>The marks the tile lists as shown now, in the order shown.</summary>
    public MarkList Marks => Paths is null ? MarkList.Empty : Paths.Cell(Cell).Marks;

    /// <summary>Shows a visual of the tile painted in its colour; a mark opens its connector arm too.</summary>
    public void Activate(SceneObject target)
    {
        if (MaterialPaint.HasRenderer(target))
        {
            MaterialPaint.Paint(target, RawColor);
        }
        target.SetActive(true);
        if (ArmOf(target) is { } side)
        {
            TileArms?.Open(side);
        }
    }

    public void Deactivate(SceneObject target)
    {
        target.SetActive(false);
        if (ArmOf(target) is { } side)
        {
            TileArms?.Close(side);
        }
        if (MaterialPaint.HasRenderer(target))
        {
            MaterialPaint.Paint(target, Linkline.Platform.Rendering.Color.White);
        }
    }

    /// <summary>Takes the colour the model gives the tile; a tile left empty keeps the paint of its last colour.</summary>
    public void ShowPathColor(Linkline.Platform.Rendering.Color? display)
    {
        var color = PathState.Color;
        _pathColor = color;
        if (!IsNode && display is { } paint)
        {
            RawColor = paint;
        }
    }

    /// <summary>Shows a mark; <paramref name="pointed"/>: as the way to a neighbour, which opens its arm once more.</summary>
    public void ShowMark(MarkSide side, bool pointed)
    {
        if (MarkOf(side) is not { } mark)
        {
            return;
        }
        Activate(mark);
        if (pointed)
        {
            // A second open of an open arm changes nothing; this one makes sure the arm follows the mark.
            TileArms?.Open(ArmSideOf(side));
        }
    }

    public void HideMark(MarkSide side)
    {
        if (MarkOf(side) is { } mark)
        {
            Deactivate(mark);
        }
    }

    /// <summary>
    /// Brings the visible marks in line with <paramref name="state"/> at once, hiding first and then showing in the
    /// order listed, so the arms join as they would have: after the model's state was put back from a snapshot.
    /// </summary>
    public void ShowMarksOf(CellState state)
    {
        foreach (var side in Enum.GetValues<MarkSide>())
        {
            if (!state.Shows(side) && MarkOf(side) is { ActiveSelf: true })
            {
                HideMark(side);
            }
        }
        for (var i = 0; i < state.Marks.Count; i++)
        {
            var side = state.Marks[i];
            if (state.Shows(side) && MarkOf(side) is { ActiveSelf: false })
            {
                ShowMark(side, pointed: true);
            }
        }
        foreach (var side in Enum.GetValues<MarkSide>())
        {
            if (state.Shows(side) && MarkOf(side) is { ActiveSelf: false })
            {
                ShowMark(side, pointed: false);
            }
        }
    }

    private SceneObject? MarkOf(MarkSide side) => side switch
    {
        MarkSide.Left => LeftDirection,
        MarkSide.Right => RightDirection,
        MarkSide.Up => UpDirection,
        _ => DownDirection,
    };

    private static ArmSide ArmSideOf(MarkSide side) => side switch
    {
        MarkSide.Left => ArmSide.Left,
        MarkSide.Right => ArmSide.Right,
        MarkSide.Up => ArmSide.Up,
        _ => ArmSide.Down,
    };

    private ArmSide? ArmOf(SceneObject target)
    {
        if (target == LeftDirection)
        {
            return ArmSide.Left;
        }
        if (target == UpDirection)
        {
            return ArmSide.Up;
        }
        if (target == RightDirection)
        {
            return ArmSide.Right;
        }
        if (target == DownDirection)
        {
            return ArmSide.Down;
        }
        return null;
    }
}
