using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop.Drawing;

/// <summary>
/// Draws the world's renderers and particles under the main camera, back to front. Each drawable is
/// drawn in its own local space, scaled to pixels, so shapes get round edges at every camera size. Fills that cover
/// the whole canvas are noted in <paramref name="bars"/>.
/// </summary>
public sealed class WorldRenderer(IconPainter icons, DesktopFonts fonts, BarLayers bars)
{
    private readonly List<IDrawable> _drawList = new();
    private readonly ShapePainter _shapes = new(icons);
    private readonly StrokeMesh _stroke = new();
    private readonly List<Vector2> _scaledPoints = new();
    private Matrix4x4 _toDesign;
    private Vector2 _canvasSize;

    /// <param name="canvasSize">The design size; the camera speaks its pixels.</param>
    /// <param name="pixelScale">Canvas pixels per design pixel.</param>
    public void Draw(World world, Vector2 canvasSize, float pixelScale)
    {
        var camera = world.Rendering.MainCamera;
        if (camera is null)
        {
            ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            return;
        }
        camera.PixelWidth = (int)canvasSize.X;
        camera.PixelHeight = (int)canvasSize.Y;
        ClearBackground(camera.BackgroundColor.ToRaylib());
        bars.AddFlat(camera.BackgroundColor);

        // The camera maps to design pixels with y up; Raylib's canvas has y down.
        _toDesign = camera.WorldToScreenMatrix
            * Matrix4x4.CreateScale(1f, -1f, 1f)
            * Matrix4x4.CreateTranslation(0f, canvasSize.Y, 0f);
        _canvasSize = canvasSize;
        var toCanvas = _toDesign * Matrix4x4.CreateScale(pixelScale, pixelScale, 1f);

        world.Rendering.GetDrawList(_drawList);
        foreach (var drawable in _drawList)
        {
            switch (drawable)
            {
                case SpriteRenderer sprite:
                    DrawSprite(sprite, sprite.LocalToWorld, toCanvas);
                    break;
                case StrokeRenderer stroke:
                    DrawStroke(stroke, stroke.LocalToWorld * toCanvas);
                    break;
                case TextRenderer text:
                    DrawText(text, text.LocalToWorld * toCanvas);
                    break;
                case ParticleEffect effect:
                    DrawParticles(effect, effect.LocalToWorld * toCanvas);
                    break;
            }
        }
    }

    private void DrawSprite(SpriteRenderer sprite, Matrix4x4 localToWorld, Matrix4x4 worldToCanvas)
    {
        var color = sprite.FinalColor;
        var lower = color;
        var gradient = sprite.Material.Name == "gradient";
        if (gradient)
        {
            // A gradient material paints its colour at the top and its accent at the bottom.
            color = sprite.Color * sprite.MaterialColor * sprite.Material.Color;
            lower = sprite.Color * sprite.MaterialColor * sprite.Material.Accent;
        }
        if (sprite.Sprite.Shape == SpriteShape.Square)
        {
            bars.AddIfCovering(localToWorld * _toDesign, sprite.Size, _canvasSize, color, lower);
        }
        if (!PixelSpace.TryBegin(localToWorld * worldToCanvas, out var pixelsPerUnit))
        {
            return;
        }
        _shapes.Paint(sprite.Sprite, sprite.Size * pixelsPerUnit, color.ToRaylib(), gradient ? lower.ToRaylib() : null);
        PixelSpace.End();
    }

    private void DrawStroke(StrokeRenderer stroke, Matrix4x4 toCanvas)
    {
        if (stroke.PointCount == 0 || !PixelSpace.TryBegin(toCanvas, out var pixelsPerUnit))
        {
            return;
        }
        _scaledPoints.Clear();
        for (var i = 0; i < stroke.PointCount; i++)
        {
            _scaledPoints.Add(stroke.GetPoint(i) * pixelsPerUnit);
        }
        _stroke.Build(_scaledPoints, stroke.Thickness * pixelsPerUnit, 1f);
        ShapePainter.Triangles(_stroke.Triangles, stroke.FinalColor.ToRaylib());
        PixelSpace.End();
    }

    private void DrawText(TextRenderer text, Matrix4x4 toCanvas)
    {
        var color = text.FinalColor.ToRaylib();
        if (text.Text.Length == 0 || color.A == 0 || !PixelSpace.TryBegin(toCanvas, out var pixelsPerUnit))
        {
            return;
        }
        // Text is laid out with y down; the drawing space has y up.
        Rlgl.Scalef(1f, -1f, 1f);
        var font = fonts.For(text.Bold).Font;
        var size = text.Height * pixelsPerUnit;
        var spacing = TextPainter.Spacing(size);
        var measured = MeasureTextEx(font, text.Text, size, spacing);
        DrawTextEx(font, text.Text, new Vector2(-measured.X * 0.5f, -measured.Y * 0.5f), size, spacing, color);
        PixelSpace.End();
    }

    private void DrawParticles(ParticleEffect effect, Matrix4x4 toCanvas)
    {
        foreach (ref readonly var particle in effect.Particles)
        {
            var local = Matrix4x4.CreateRotationZ(particle.Rotation * (MathF.PI / 180f))
                * Matrix4x4.CreateTranslation(particle.Position.X, particle.Position.Y, 0f);
            if (!PixelSpace.TryBegin(local * toCanvas, out var pixelsPerUnit))
            {
                continue;
            }
            _shapes.Paint(effect.Sprite, new Vector2(particle.Size * pixelsPerUnit), particle.Color.ToRaylib());
            PixelSpace.End();
        }
    }
}
