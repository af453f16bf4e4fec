using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.Board.Building;

/// <summary>Paints the material tint of a board piece: every renderer on the object and below it, so a piece built from several shapes stays one colour.</summary>
public static class MaterialPaint
{
    public static bool HasRenderer(SceneObject target) => target.GetComponent<Renderer>() is not null;

    public static void Paint(SceneObject target, Color color)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer renderer)
            {
                renderer.MaterialColor = color;
            }
        }
        var transform = target.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Paint(transform.GetChild(i).SceneObject, color);
        }
    }
}
