using System.Numerics;
using Linkline.Platform.Scene;

namespace Linkline.Platform.UI;

/// <summary>
/// The layout rectangle of a UI element, relative to its parent's rectangle. The anchors are
/// fractions of the parent's rectangle; the element's size is the anchors' span plus
/// <see cref="SizeDelta"/>; its pivot sits at <see cref="AnchoredPosition"/> from the anchor
/// reference point (the anchors' span interpolated by the pivot). The object's transform then
/// scales and rotates the element about its pivot, and its local position (x, y) shifts the pivot
/// further, so position tweens on the transform work on UI elements too.
/// </summary>
public sealed class UIRect : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The element's rectangle in its own units, relative to its pivot (unscaled).</summary>
    public Rect LocalRect
    {
        get
        {
            UILayout.Resolve(Transform, out var local, out _);
            return local;
        }
    }

    public Vector2 Size => LocalRect.Size;

    public float Width
    {
        get => LocalRect.Width;
        set => SizeDelta = new Vector2(value - AnchorSpan().X, SizeDelta.Y);
    }

    public float Height
    {
        get => LocalRect.Height;
        set => SizeDelta = new Vector2(SizeDelta.X, value - AnchorSpan().Y);
    }

    /// <summary>Maps the element's local units (origin at its pivot) to canvas units.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            UILayout.Resolve(Transform, out _, out var matrix);
            return matrix;
        }
    }

    /// <summary>The element's bounding box in canvas units; exact while nothing above it is rotated.</summary>
    public Rect CanvasRect
    {
        get
        {
            UILayout.Resolve(Transform, out var local, out var matrix);
            return UILayout.Bounds(local, matrix);
        }
    }

    /// <summary>Where the pivot is, in canvas units.</summary>
    public Vector2 CanvasPivot => Vector2.Transform(Vector2.Zero, LocalToCanvas);

    public Vector2 CanvasCenter
    {
        get
        {
            UILayout.Resolve(Transform, out var local, out var matrix);
            return Vector2.Transform(local.Center, matrix);
        }
    }

    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        UILayout.Resolve(Transform, out var local, out var matrix);
        return UILayout.Contains(local, matrix, canvasPoint);
    }

    /// <summary>Converts a canvas point into this element's local units (origin at the pivot).</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        Matrix3x2.Invert(LocalToCanvas, out var inverse);
        return Vector2.Transform(canvasPoint, inverse);
    }

    /// <summary>Moves the element (through its anchored position) so that its pivot lands on a canvas point.</summary>
    public void SetCanvasPivot(Vector2 canvasPoint)
    {
        var delta = canvasPoint - CanvasPivot;
        var parentMatrix = Transform.Parent is { } parent ? UILayout.Matrix(parent) : Matrix3x2.Identity;
        Matrix3x2.Invert(parentMatrix, out var inverse);
        AnchoredPosition += Vector2.TransformNormal(delta, inverse);
    }

    /// <summary>Sets anchors (and, for point presets, the pivot) keeping the anchored position and size delta.</summary>
    public UIRect SetAnchor(UIAnchor preset)
    {
        var (min, max, pivot) = UILayout.Preset(preset);
        AnchorMin = min;
        AnchorMax = max;
        Pivot = pivot;
        return this;
    }

    /// <summary>Fills the parent less the given margins (in the parent's units).</summary>
    public UIRect Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Half;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    private Vector2 AnchorSpan()
    {
        var parentSize = Transform.Parent is { } parent ? UILayout.LocalRectOf(parent).Size : Canvas.DesignSize;
        return (AnchorMax - AnchorMin) * parentSize;
    }
}
