using System.Numerics;
using Linkline.Platform.Scene;

namespace Linkline.Platform.UI;

/// <summary>
/// The root of a UI tree. Its rectangle is always the whole design canvas (1080×1920, origin bottom
/// left, y up) whatever its own transform says; the host scales the canvas into the window.
/// Canvases draw in ascending <see cref="SortOrder"/> (creation order among equals), and within one
/// canvas in hierarchy order, later siblings on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;

    public static Vector2 DesignSize => new(DesignWidth, DesignHeight);

    public static Rect DesignRect => new(0f, 0f, DesignWidth, DesignHeight);

    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor => World.Events.Letterbox.Scale;

    public Vector2 ScreenToCanvas(Vector2 pixels) => World.Events.Letterbox.ScreenToCanvas(pixels);

    public Vector2 CanvasToScreen(Vector2 canvas) => World.Events.Letterbox.CanvasToScreen(canvas);

    internal long Serial => SceneObject.Serial;

    protected internal override void OnAdded() => World.Events.Register(this);

    protected internal override void OnRemoved() => World.Events.Unregister(this);
}
