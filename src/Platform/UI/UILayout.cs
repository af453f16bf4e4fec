/*
 * Turns anchors, pivots and transforms into a rectangle in the element's own units and a matrix to
 * canvas units. Resolve climbs the parents until it meets a Canvas or a root, then composes
 * matrices on the way back down; Matrix and LocalRectOf each keep one half of its result. Bounds
 * and Contains take such a pair, so the rectangle and matrix must belong to the same element.
 * Preset reads no scene state and only supplies anchor and pivot values.
 */
using System.Numerics;
using Linkline.Platform.Scene;

namespace Linkline.Platform.UI;

/// <summary>
/// The layout maths of UI elements, resolved on demand from the canvas down (UI trees are shallow and
/// small, so nothing is cached and nothing goes stale). An object without a <see cref="UIRect"/>
/// takes its parent's rectangle, moved by its own transform.
/// </summary>
internal static class UILayout
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public static void Resolve(Transform transform, out Rect local, out Matrix3x2 toCanvas)
    {
        var obj = transform.SceneObject;
        // Checked before the parent, so a canvas restarts at the design rectangle and its own
        // transform and ancestors have no effect.
        if (obj.GetComponent<Canvas>() is not null)
        {
            local = Canvas.DesignRect;
            toCanvas = Matrix3x2.Identity;
            return;
        }
        Rect parentRect;
        Matrix3x2 parentMatrix;
        if (transform.Parent is { } parent)
        {
            Resolve(parent, out parentRect, out parentMatrix);
        }
        else
        {
            parentRect = Canvas.DesignRect;
            parentMatrix = Matrix3x2.Identity;
        }
        Vector2 pivotPosition;
        if (obj.GetComponent<UIRect>() is { } rect)
        {
            // With a parent spanning x -200 to 200, anchors 0 and 1, size delta -48 and pivot 0.5,
            // the width is 352, the pivot lands at x 0 and the local rectangle starts at -176.
            var anchorMin = parentRect.Min + parentRect.Size * rect.AnchorMin;
            var anchorSpan = parentRect.Size * (rect.AnchorMax - rect.AnchorMin);
            var size = anchorSpan + rect.SizeDelta;
            pivotPosition = anchorMin + anchorSpan * rect.Pivot + rect.AnchoredPosition;
            var min = -size * rect.Pivot;
            local = new Rect(min.X, min.Y, size.X, size.Y);
        }
        else
        {
            pivotPosition = Vector2.Zero;
            local = parentRect;
        }
        var position = transform.LocalPosition;
        pivotPosition += new Vector2(position.X, position.Y);
        var scale = transform.LocalScale;
        // Row vectors apply the leftmost matrix first. The local origin is the pivot, so scale and
        // rotation must precede the translation to act about it.
        var own = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(transform.LocalEulerAngles.Z * DegreesToRadians)
            * Matrix3x2.CreateTranslation(pivotPosition);
        toCanvas = own * parentMatrix;
    }

    public static Matrix3x2 Matrix(Transform transform)
    {
        Resolve(transform, out _, out var matrix);
        return matrix;
    }

    public static Rect LocalRectOf(Transform transform)
    {
        Resolve(transform, out var local, out _);
        return local;
    }

    /// <summary>
    /// Takes all four corners because rotation can make any of them the extreme: a 100 by 20
    /// element turned 90 degrees gives a 20 by 100 box.
    /// </summary>
    public static Rect Bounds(Rect local, Matrix3x2 matrix)
    {
        var a = Vector2.Transform(local.Min, matrix);
        var b = Vector2.Transform(local.Max, matrix);
        var c = Vector2.Transform(new Vector2(local.X, local.Top), matrix);
        var d = Vector2.Transform(new Vector2(local.Right, local.Y), matrix);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    public static bool Contains(Rect local, Matrix3x2 matrix, Vector2 canvasPoint)
    {
        // A zero scale collapses the element: nothing can be inside it.
        if (!Matrix3x2.Invert(matrix, out var inverse))
        {
            return false;
        }
        // Testing in local units stays exact for rotated elements, where the bounding box would
        // also accept points outside their corners.
        return local.Contains(Vector2.Transform(canvasPoint, inverse));
    }

    /// <summary>
    /// Equal anchors on an axis give a zero span, so the size delta is the full size there;
    /// StretchTop thus takes its height from the size delta and hangs from its top edge.
    /// </summary>
    public static (Vector2 Min, Vector2 Max, Vector2 Pivot) Preset(UIAnchor preset)
    {
        return preset switch
        {
            UIAnchor.Center => Point(0.5f, 0.5f),
            UIAnchor.Top => Point(0.5f, 1f),
            UIAnchor.Bottom => Point(0.5f, 0f),
            UIAnchor.Left => Point(0f, 0.5f),
            UIAnchor.Right => Point(1f, 0.5f),
            UIAnchor.TopLeft => Point(0f, 1f),
            UIAnchor.TopRight => Point(1f, 1f),
            UIAnchor.BottomLeft => Point(0f, 0f),
            UIAnchor.BottomRight => Point(1f, 0f),
            UIAnchor.Stretch => (Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f)),
            UIAnchor.StretchTop => (new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f)),
            UIAnchor.StretchBottom => (Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f)),
            UIAnchor.StretchHorizontal => (new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f)),
            UIAnchor.StretchVertical => (new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f)),
            _ => throw new ArgumentOutOfRangeException(nameof(preset), preset, null),
        };

        static (Vector2, Vector2, Vector2) Point(float x, float y)
        {
            var p = new Vector2(x, y);
            return (p, p, p);
        }
    }
}
