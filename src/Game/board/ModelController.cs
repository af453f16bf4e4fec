using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;

/// <summary>
/// The connector of one tile: a one-way arm per side and two-way pieces that join two sides. As soon as two arms are
/// open and a piece exists for that pair, the piece replaces them, so a path tile shows one joined shape.
/// </summary>
public sealed partial class ModelController : Component
{
    private const float ArmAlpha = 0.5f;

    /// <summary>Kept with the scene data; no operation reads it.</summary>
    public List<SceneObject> twoWay = new();
    public GridController? gridController;
    /// <summary>Kept with the scene data; no operation reads it.</summary>
    public Directions _directions;
    public List<OneWayArm> ArmsList = new();
    public List<TwoWayArm> TwoWayArms = new();
    public List<OneWayArm> activeArms = new();
    /// <summary>The piece last selected; it stays here, with status false, after it is hidden.</summary>
    public TwoWayArm activeTwoArms = new();

    private string TileName => gridController?.Name ?? Name;

    private Color TileColor => gridController?._color ?? Color.White;

    public void Open(Directions direction)
    {
        if (activeTwoArms.status && activeTwoArms.Covers(direction))
        {
            return;
        }
        for (var i = 0; i < ArmsList.Count; i++)
        {
            var arm = ArmsList[i];
            if (arm._directions == direction && !activeArms.Contains(arm))
            {
                arm.model?.SetActive(true);
                arm.status = true;
                activeArms.Add(arm);
            }
        }
        SetColor();
        if (activeArms.Count == 2)
        {
            CheckTwoWay();
        }
    }

    public void SetColor()
    {
        var color = TileColor.WithAlpha(ArmAlpha);
        for (var i = 0; i < activeArms.Count; i++)
        {
            if (activeArms[i].model is { } model)
            {
                MaterialPaint.Paint(model, color);
            }
        }
    }

    public void SetColorTwoWay(Color newColor)
    {
        if (activeTwoArms.model is { } model)
        {
            MaterialPaint.Paint(model, newColor.WithAlpha(ArmAlpha));
        }
    }

    public void CheckTwoWay()
    {
        var first = activeArms[0]._directions;
        var second = activeArms[1]._directions;
        Log.Info($"Model 90 {first} {second} {TileName}");
        TwoWayArm? piece = null;
        for (var i = 0; i < TwoWayArms.Count; i++)
        {
            if (TwoWayArms[i].Joins(first, second))
            {
                piece = TwoWayArms[i];
                break;
            }
        }
        if (piece is null)
        {
            return;
        }
        activeTwoArms = piece;
        piece.model?.SetActive(true);
        SetColorTwoWay(TileColor);
        piece.status = true;
        Log.Info("Model 90 " + (piece.model?.Name ?? ""));
        Close();
    }

    public void TwoWayActivate(TwoWayArm target)
    {
        // Acts on the selected piece, whatever is passed: the selection is what the tile shows.
        activeTwoArms.model?.SetActive(true);
        SetColorTwoWay(TileColor);
        activeTwoArms.status = true;
    }

    public void TwoWayDeActivate(TwoWayArm target)
    {
        activeTwoArms.model?.SetActive(false);
        activeTwoArms.status = false;
    }

    public void TwoWayDeActivateOne(TwoWayArm target, Directions direction)
    {
        Log.Info($"Model TwoWay Deactivate {TileName} {direction}");
        if (!target.status)
        {
            return;
        }
        activeTwoArms.model?.SetActive(false);
        activeTwoArms.status = false;
        var remaining = activeTwoArms.directionOne == direction ? activeTwoArms.directionTwo : activeTwoArms.directionOne;
        Open(remaining);
    }

    /// <summary>Hides every shown one-way arm.</summary>
    public void Close()
    {
        Log.Info("Model Close");
        for (var i = 0; i < ArmsList.Count; i++)
        {
            var arm = ArmsList[i];
            if (arm.status)
            {
                arm.model?.SetActive(false);
                arm.status = false;
                activeArms.Remove(arm);
            }
        }
    }

    public void Close(Directions direction)
    {
        for (var i = 0; i < ArmsList.Count; i++)
        {
            var arm = ArmsList[i];
            if (arm._directions == direction)
            {
                arm.model?.SetActive(false);
                arm.status = false;
                activeArms.Remove(arm);
            }
        }
        TwoWayDeActivateOne(activeTwoArms, direction);
    }

    /// <summary>The arms take their colour when they open; there is nothing to clear.</summary>
    public void ClearColor()
    {
    }

    private Log Log => World.Log;
}
