using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

/// <summary>A translucent disc of the path's colour under the finger while dragging, so the player sees what is drawn.</summary>
public sealed class PointerDisc : Behaviour
{
    public SpriteRenderer? disc;
    public float alpha = 0.24f;

    protected override void LateUpdate()
    {
        if (disc is null)
        {
            return;
        }
        var pointer = Singleton<PointerController>.Instance;
        var camera = Camera.Main(World);
        var dragging = pointer is { isMouseDown: true, gameStarted: true } && camera is not null && World.Input.PointerHeld;
        disc.Enabled = dragging;
        if (!dragging)
        {
            return;
        }
        var at = camera!.ScreenToWorldPoint(World.Input.PointerPosition);
        Transform.Position = new System.Numerics.Vector3(at.X, at.Y, 0f);
        disc.Color = pointer!.currentColor.WithAlpha(alpha);
    }
}
