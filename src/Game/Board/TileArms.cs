using Linkline.Game.Board.Building;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;

namespace Linkline.Game.Board;

/// <summary>
/// The connector of one tile: a one-way arm per side and two-way pieces that join two sides. As soon as two arms are
/// open and a piece exists for that pair, the piece replaces them, so a path tile shows one joined shape.
/// </summary>
public sealed partial class TileArms : Component
{
    private const float ArmAlpha = 0.5f;

    /// <summary>Kept with the scene data; no operation reads it.</summary>
    public List<SceneObject> TwoWay { get; set; } = new();
    public Tile? Tile { get; set; }
    /// <summary>Kept with the scene data; no operation reads it.</summary>
    public ArmSide ArmSide { get; set; }
    public List<OneWayArm> OneWayArms { get; set; } = new();
    public List<TwoWayArm> TwoWayArms { get; set; } = new();
    public List<OneWayArm> ActiveArms { get; set; } = new();
    /// <summary>The piece last selected; it stays here, with status false, after it is hidden.</summary>
    public TwoWayArm ActiveTwoArms { get; set; } = new();

    private string TileName => Tile?.Name ?? Name;

    private Color TileColor => Tile?.Color ?? Color.White;

    public void Open(ArmSide direction)
    {
        if (ActiveTwoArms.Status && ActiveTwoArms.Covers(direction))
        {
            return;
        }
        for (var i = 0; i < OneWayArms.Count; i++)
        {
            var arm = OneWayArms[i];
            if (arm.Side == direction && !ActiveArms.Contains(arm))
            {
                arm.Model?.SetActive(true);
                arm.Status = true;
                ActiveArms.Add(arm);
            }
        }
        SetColor();
        if (ActiveArms.Count == 2)
        {
            CheckTwoWay();
        }
    }

    public void SetColor()
    {
        var color = TileColor.WithAlpha(ArmAlpha);
        for (var i = 0; i < ActiveArms.Count; i++)
        {
            if (ActiveArms[i].Model is { } model)
            {
                MaterialPaint.Paint(model, color);
            }
        }
    }

    public void SetColorTwoWay(Color newColor)
    {
        if (ActiveTwoArms.Model is { } model)
        {
            MaterialPaint.Paint(model, newColor.WithAlpha(ArmAlpha));
        }
    }

    public void CheckTwoWay()
    {
        var first = ActiveArms[0].Side;
        var second = ActiveArms[1].Side;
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
        ActiveTwoArms = piece;
        piece.Model?.SetActive(true);
        SetColorTwoWay(TileColor);
        piece.Status = true;
        Log.Info("Model 90 " + (piece.Model?.Name ?? ""));
        Close();
    }

    public void TwoWayActivate(TwoWayArm target)
    {
        // Acts on the selected piece, whatever is passed: the selection is what the tile shows.
        ActiveTwoArms.Model?.SetActive(true);
        SetColorTwoWay(TileColor);
        ActiveTwoArms.Status = true;
    }

    public void TwoWayDeactivate(TwoWayArm target)
    {
        ActiveTwoArms.Model?.SetActive(false);
        ActiveTwoArms.Status = false;
    }

    public void TwoWayDeactivateOne(TwoWayArm target, ArmSide direction)
    {
        Log.Info($"Model TwoWay Deactivate {TileName} {direction}");
        if (!target.Status)
        {
            return;
        }
        ActiveTwoArms.Model?.SetActive(false);
        ActiveTwoArms.Status = false;
        var remaining = ActiveTwoArms.DirectionOne == direction ? ActiveTwoArms.DirectionTwo : ActiveTwoArms.DirectionOne;
        Open(remaining);
    }

    /// <summary>Hides every shown one-way arm.</summary>
    public void Close()
    {
        Log.Info("Model Close");
        for (var i = 0; i < OneWayArms.Count; i++)
        {
            var arm = OneWayArms[i];
            if (arm.Status)
            {
                arm.Model?.SetActive(false);
                arm.Status = false;
                ActiveArms.Remove(arm);
            }
        }
    }

    public void Close(ArmSide direction)
    {
        for (var i = 0; i < OneWayArms.Count; i++)
        {
            var arm = OneWayArms[i];
            if (arm.Side == direction)
            {
                arm.Model?.SetActive(false);
                arm.Status = false;
                ActiveArms.Remove(arm);
            }
        }
        TwoWayDeactivateOne(ActiveTwoArms, direction);
    }

    /// <summary>The arms take their colour when they open; there is nothing to clear.</summary>
    public void ClearColor()
    {
    }

    private Log Log => World.Log;
}
