using Linkline.Platform.Scene;
using Linkline.Puzzle;
using Linkline.Puzzle.Paths;

// What the tile shows of the path model: its colour, and the direction marks (with the connector arms following
// them), told mark by mark in the order the rules reach them.
public sealed partial class GridController
{
    /// <summary>The board's path model, and this tile's cell in it; set by the builder.</summary>
    public PathModel? paths;
    public int cell;

    /// <summary>This tile as the drawing rules see it.</summary>
    public CellState PathState => paths!.Cell(cell);

    /// <summary>The marks the tile lists as shown now, in the order shown.</summary>
    public MarkList Marks => paths is null ? MarkList.Empty : paths.Cell(cell).Marks;

    /// <summary>Shows a visual of the tile painted in its colour; a mark opens its connector arm too.</summary>
    public void Activate(SceneObject target)
    {
        if (MaterialPaint.HasRenderer(target))
        {
            MaterialPaint.Paint(target, _color);
        }
        target.SetActive(true);
        if (ArmOf(target) is { } side)
        {
            _modelController?.Open(side);
        }
    }

    public void DeActivate(SceneObject target)
    {
        target.SetActive(false);
        if (ArmOf(target) is { } side)
        {
            _modelController?.Close(side);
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
        _type = color is { } c ? BoardContent.ToType(c) : Grid.Type.Grey;
        if (!isNode && display is { } paint)
        {
            _color = paint;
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
            _modelController?.Open(ArmSide(side));
        }
    }

    public void HideMark(MarkSide side)
    {
        if (MarkOf(side) is { } mark)
        {
            DeActivate(mark);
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
        MarkSide.Left => leftDirection,
        MarkSide.Right => rightDirection,
        MarkSide.Up => upDirection,
        _ => downDirection,
    };

    private static ModelController.Directions ArmSide(MarkSide side) => side switch
    {
        MarkSide.Left => ModelController.Directions.Left,
        MarkSide.Right => ModelController.Directions.Right,
        MarkSide.Up => ModelController.Directions.Up,
        _ => ModelController.Directions.Down,
    };

    private ModelController.Directions? ArmOf(SceneObject target)
    {
        if (target == leftDirection)
        {
            return ModelController.Directions.Left;
        }
        if (target == upDirection)
        {
            return ModelController.Directions.Up;
        }
        if (target == rightDirection)
        {
            return ModelController.Directions.Right;
        }
        if (target == downDirection)
        {
            return ModelController.Directions.Down;
        }
        return null;
    }
}
