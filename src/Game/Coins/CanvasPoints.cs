using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Coins;

/// <summary>Positions of UI elements on the design canvas, which is where a coin flies between two of them.</summary>
internal static class CanvasPoints
{
    /// <summary>The centre of the element on the canvas; a flying coin is centred on its pivot, so centres meet centres.</summary>
    public static Vector2 Of(Transform element) =>
        element.SceneObject.GetComponent<UIRect>() is { } rect ? rect.CanvasCenter : new Vector2(element.Position.X, element.Position.Y);

    public static void Place(Transform element, Vector2 canvasPoint)
    {
        if (element.SceneObject.GetComponent<UIRect>() is { } rect)
        {
            rect.SetCanvasPivot(canvasPoint);
        }
    }

    /// <summary>Moves the element's pivot in a straight line to a canvas point; the ease bends its pace, not its path.</summary>
    public static Tween Move(Transform element, Vector2 canvasPoint, float duration)
    {
        var rect = element.SceneObject.GetComponent<UIRect>()!;
        var start = rect.CanvasPivot;
        var progress = 0f;
        return element.SceneObject.World.Tweens.To(() => progress, v =>
        {
            progress = v;
            rect.SetCanvasPivot(Vector2.Lerp(start, canvasPoint, v));
        }, 1f, duration).SetTarget(element);
    }
}
