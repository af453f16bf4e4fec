using Linkline.Game.Core;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.Board.Drawing;

/// <summary>A translucent disc of the path's colour under the finger while dragging, so the player sees what is drawn.</summary>
public sealed class PointerDisc : Behaviour
{
    public SpriteRenderer? Disc { get; set; }
    public float Alpha { get; set; } = 0.24f;
    /// <summary>The pointer whose drag the disc follows, wired by the board's scene builder.</summary>
    public BoardPointer? Pointer { get; set; }

    protected override void LateUpdate()
    {
        if (Disc is null)
        {
            return;
        }
        var pointer = Pointer;
        var camera = Camera.Main(World);
        var dragging = pointer is { IsDragging: true, GameStarted: true } && camera is not null && World.Input.PointerHeld;
        Disc.Enabled = dragging;
        if (!dragging)
        {
            return;
        }
        var at = camera!.ScreenToWorldPoint(World.Input.PointerPosition);
        Transform.Position = new System.Numerics.Vector3(at.X, at.Y, 0f);
        Disc.Color = pointer!.CurrentColor.WithAlpha(Alpha);
    }
}
