using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop.Drawing;

/// <summary>
/// Paints the focus ring over everything else in the canvas: a warm off-white rounded outline with a soft glow
/// outside it. Round controls get a round ring, the rest a rounded rectangle.
/// </summary>
public static class FocusRingPainter
{
    private static readonly Color Ring = new(255, 244, 226, 255);
    private const int GlowLayers = 4;
    private const float GlowStep = 3f;
    private const float CornerRadius = 28f;

    /// <param name="pixelScale">Canvas pixels per design unit.</param>
    public static void Paint(World world, Vector2 canvasSize, float pixelScale)
    {
        var focus = world.Events.Focus;
        if (!focus.Ring.Visible)
        {
            return;
        }
        Rlgl.PushMatrix();
        Rlgl.Scalef(pixelScale, pixelScale, 1f);
        Paint(focus, canvasSize);
        Rlgl.PopMatrix();
    }

    private static void Paint(FocusNavigator focus, Vector2 canvasSize)
    {
        var bounds = focus.Ring.Bounds;
        var round = focus.Focused?.TargetGraphic is UIImage { Shape: UIShape.Circle or UIShape.Pill };
        // Canvas units have y up, the canvas texture y down.
        var rect = new Rectangle(bounds.X, canvasSize.Y - bounds.Top, bounds.Width, bounds.Height);
        for (var layer = GlowLayers; layer >= 1; layer--)
        {
            var grow = layer * GlowStep;
            var glow = new Rectangle(rect.X - grow, rect.Y - grow, rect.Width + 2 * grow, rect.Height + 2 * grow);
            var alpha = (byte)(70 / (layer + 1));
            DrawRectangleRoundedLinesEx(glow, Roundness(glow, round, CornerRadius + grow), 0, GlowStep, Ring with { A = alpha });
        }
        var inset = FocusRing.Thickness * 0.5f;
        var line = new Rectangle(rect.X + inset, rect.Y + inset, rect.Width - 2 * inset, rect.Height - 2 * inset);
        DrawRectangleRoundedLinesEx(line, Roundness(line, round, CornerRadius), 0, FocusRing.Thickness, Ring);
    }

    private static float Roundness(Rectangle rect, bool round, float radius)
    {
        var shortSide = MathF.Min(rect.Width, rect.Height);
        return round || shortSide <= 0f ? 1f : Math.Clamp(radius * 2f / shortSide, 0f, 1f);
    }
}
