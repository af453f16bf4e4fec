using System.Numerics;
using Linkline.Platform.Scene;

// The path bookkeeping of a tile: which direction marks it shows, and the saved state of a temporary close.
public sealed partial class GridController
{
    public void Activate(SceneObject target, bool status)
    {
        if (status && !positionActivated.Contains(target))
        {
            positionActivated.Add(target);
        }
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

    /// <summary>Shows the mark that points from this tile to the neighbour at world position <paramref name="pos"/>.</summary>
    public void PositionSet(Vector3 pos)
    {
        if (positionActivated.Count == 2)
        {
            var last = positionActivated[1];
            DeActivate(last);
            positionActivated.RemoveAt(1);
        }
        var d = pos - Transform.Position;
        SceneObject? mark;
        ModelController.Directions side;
        if (BoardVector.Same(d, -Vector3.UnitX))
        {
            (mark, side) = (leftDirection, ModelController.Directions.Left);
        }
        else if (BoardVector.Same(d, Vector3.UnitX))
        {
            (mark, side) = (rightDirection, ModelController.Directions.Right);
        }
        else if (BoardVector.Same(d, Vector3.UnitY))
        {
            (mark, side) = (upDirection, ModelController.Directions.Up);
        }
        else if (BoardVector.Same(d, -Vector3.UnitY))
        {
            (mark, side) = (downDirection, ModelController.Directions.Down);
        }
        else
        {
            return;
        }
        if (mark is null)
        {
            return;
        }
        Activate(mark, true);
        // A second open of an open arm changes nothing; this one makes sure the arm follows the mark.
        _modelController?.Open(side);
    }

    /// <summary>A path tile keeps only its mark towards its predecessor (the first one shown); a node keeps none.</summary>
    public void ClearLast()
    {
        if (temporaryFilled || crossedFilled)
        {
            return;
        }
        var keep = isNode ? 0 : 1;
        while (positionActivated.Count > keep)
        {
            var last = positionActivated[^1];
            positionActivated.RemoveAt(positionActivated.Count - 1);
            DeActivate(last);
        }
    }

    public void Clear()
    {
        temporaryFilled = false;
        if (!isNode)
        {
            _type = Grid.Type.Grey;
        }
        HideMarks();
    }

    public void ClearTemporaryList(bool clearAll)
    {
        tempType = Grid.Type.Grey;
        tempPositionActivated.Clear();
        temporaryFilled = false;
        crossedFilled = false;
        temporaryClosed = false;
        if (clearAll)
        {
            Clear();
        }
    }

    /// <summary>Closes the tile for the rest of the drag, saving its state once so the cut can be undone.</summary>
    public void TemporaryClose()
    {
        if (temporaryClosed)
        {
            return;
        }
        temporaryClosed = true;
        if (temporaryFilled)
        {
            return;
        }
        tempColor = _color;
        tempType = _type;
        if (!isNode)
        {
            _type = Grid.Type.Grey;
        }
        temporaryFilled = true;
        tempPositionActivated.Clear();
        tempPositionActivated.AddRange(positionActivated);
        HideMarks();
    }

    /// <summary>Restores the state saved by <see cref="TemporaryClose"/>.</summary>
    public void Open()
    {
        if (!temporaryClosed && !temporaryFilled)
        {
            // Never closed (the start node of a cut colour): there is nothing saved, and its marks are still the
            // ones it shows; replacing them by the empty saved list would leave them on screen but forgotten.
            return;
        }
        temporaryClosed = false;
        temporaryFilled = false;
        crossedFilled = false;
        if (!isNode)
        {
            _color = tempColor;
        }
        _type = tempType;
        positionActivated.Clear();
        positionActivated.AddRange(tempPositionActivated);
        for (var i = 0; i < positionActivated.Count; i++)
        {
            Activate(positionActivated[i], false);
        }
        tempPositionActivated.Clear();
    }

    private void HideMarks()
    {
        for (var i = 0; i < positionActivated.Count; i++)
        {
            DeActivate(positionActivated[i]);
        }
        positionActivated.Clear();
    }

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
