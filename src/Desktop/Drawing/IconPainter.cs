/*
 * Draws one icon per Paint call, choosing the shapes by the icon's key and scaling them from half
 * the shorter side of the given size. Keys without a case here go to FlagPainter, and those it
 * declines are logged. The check goes through StrokeMesh to become triangles, while the other
 * shapes are drawn directly by Raylib.
 */
using System.Numerics;
using Linkline.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Linkline.Desktop.Drawing;

/// <summary>
/// The named pictures, drawn from shapes in a y-up pixel space centred on the icon. Every picture of
/// the game is made here; an unknown key is said once in the log and left blank.
/// </summary>
public sealed class IconPainter(Log log)
{
    private readonly HashSet<string> _unknown = new();
    private readonly StrokeMesh _stroke = new();
    /// <summary>
    /// Scratch list shared by Polyline and Star; each clears it before filling it.
    /// </summary>
    private readonly List<Vector2> _points = new();
    private readonly FlagPainter _flags = new(log);

    public void Paint(string icon, Vector2 size, RColor color)
    {
        var r = MathF.Min(size.X, size.Y) * 0.5f;
        switch (icon)
        {
            case "coin":
                DrawCircleSector(Vector2.Zero, r, 0f, 360f, StrokeMesh.ArcSteps(r), Shade(color, 1.25f));
                DrawCircleSector(Vector2.Zero, r * 0.8f, 0f, 360f, StrokeMesh.ArcSteps(r), color);
                DrawRing(Vector2.Zero, r * 0.45f, r * 0.55f, 0f, 360f, StrokeMesh.ArcSteps(r), Shade(color, 1.25f));
                break;
            case "check":
                Polyline(color, r * 0.28f, new(-0.6f, 0f), new(-0.2f, -0.4f), new(0.6f, 0.45f));
                break;
            case "star":
                Star(r, color);
                break;
            case "lock":
                // With y up, 0 to 180 degrees is the upper half of the ring. The two rectangles
                // below continue its ends: their width, 0.17r, is the ring's 0.45r - 0.28r, and
                // they reach down into the body, whose top is at 0.05r.
                DrawRing(new Vector2(0f, r * 0.15f), r * 0.28f, r * 0.45f, 0f, 180f, StrokeMesh.ArcSteps(r), color);
                DrawRectangleRec(new Rectangle(-r * 0.45f, -r * 0.05f, r * 0.17f, r * 0.2f), color);
                DrawRectangleRec(new Rectangle(r * 0.28f, -r * 0.05f, r * 0.17f, r * 0.2f), color);
                DrawRectangleRounded(new Rectangle(-r * 0.65f, -r * 0.75f, r * 1.3f, r * 0.8f), 0.25f, 0, color);
                break;
            default:
                // True also covers a flag or medal key without a picture, which FlagPainter has
                // logged itself, so it is not reported twice.
                if (_flags.TryPaint(icon, size, color))
                {
                    break;
                }
                if (_unknown.Add(icon))
                {
                    log.Warning($"No picture for icon '{icon}'");
                }
                break;
        }
    }

    private void Polyline(RColor color, float thickness, params ReadOnlySpan<Vector2> unitPoints)
    {
        _points.Clear();
        // Recovers the icon's radius from the thickness, so callers must pass r * 0.28: for r = 50
        // the thickness is 14, the scale 50, and the point (0.6, 0.45) lands at (30, 22.5).
        var scale = thickness / 0.28f;
        foreach (var p in unitPoints)
        {
            _points.Add(p * scale);
        }
        _stroke.Build(_points, thickness, 1f);
        ShapePainter.Triangles(_stroke.Triangles, color);
    }

    private void Star(float r, RColor color)
    {
        _points.Clear();
        for (var i = 0; i < 10; i++)
        {
            // Starts at the top and steps 36 degrees; even points are tips, odd ones the notches
            // between them.
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var reach = i % 2 == 0 ? r : r * 0.45f;
            _points.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach);
        }
        for (var i = 0; i < 10; i++)
        {
            // The modulo joins the last point to the first, closing the star.
            DrawTriangle(Vector2.Zero, _points[i], _points[(i + 1) % 10], color);
        }
    }

    /// <summary>
    /// Channels are capped before the cast to byte: 220 * 1.25 = 275 becomes 255. Alpha is kept.
    /// </summary>
    private static RColor Shade(RColor color, float factor) => new(
        (byte)Math.Min(255f, color.R * factor), (byte)Math.Min(255f, color.G * factor), (byte)Math.Min(255f, color.B * factor), color.A);
}
