/*
 * Copies a world's picture once into a flat list of primitives, then repaints that list with
 * direct Raylib calls as a baseline for the desktop renderer. The constructor needs an open window
 * for its render texture and a world that has come to rest, because later changes to the world are
 * not picked up. Each frame takes two calls in order: DrawCanvas paints the list into the
 * off-screen canvas, and Present scales that canvas into the window. Dispose frees the canvas and
 * has to run before the window closes.
 */
using System.Numerics;
using Linkline.Desktop;
using Linkline.Desktop.Drawing;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Linkline.Bench;

/// <summary>
/// The demo's picture drawn the way a plain Raylib program would: the same primitives at the same
/// places, taken once from the world, then painted with direct calls into a canvas of the same size.
/// </summary>
public sealed class BareDemo : IDisposable
{
    /// <summary>
    /// List order is paint order: world drawables go in first and UI after them, so the UI covers
    /// the board.
    /// </summary>
    private readonly List<Primitive> _primitives = new();
    /// <summary>
    /// Borrowed from the caller, which disposes it; only _target is owned here.
    /// </summary>
    private readonly DesktopFonts _fonts;
    private readonly RColor _clear;
    private RenderTexture2D _target;

    public BareDemo(World world, DesktopFonts fonts)
    {
        _fonts = fonts;
        var camera = Camera.Main(world)!;
        _clear = camera.BackgroundColor.ToRaylib();
        CaptureWorld(world, camera);
        CaptureUi(world);
        _target = LoadRenderTexture((int)Canvas.DesignWidth, (int)Canvas.DesignHeight);
        SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    public int PrimitiveCount => _primitives.Count;

    public void DrawCanvas()
    {
        BeginTextureMode(_target);
        ClearBackground(_clear);
        foreach (var p in _primitives)
        {
            switch (p.Kind)
            {
                case Kind.Gradient:
                    DrawRectangleGradientV((int)p.Rect.X, (int)p.Rect.Y, (int)p.Rect.Width, (int)p.Rect.Height, p.Color, p.Bottom);
                    break;
                case Kind.Rounded:
                    // Zero segments lets Raylib choose how finely to round the corners.
                    DrawRectangleRounded(p.Rect, p.Roundness, 0, p.Color);
                    break;
                case Kind.Text:
                    var font = _fonts.For(p.Bold).Font;
                    var spacing = TextPainter.Spacing(p.Size);
                    var width = MeasureTextEx(font, p.Text, p.Size, spacing).X;
                    // Centres the text both ways: a 120 wide text in a 200 wide box starts 40 from
                    // its left edge.
                    var at = new Vector2(p.Rect.X + (p.Rect.Width - width) * 0.5f, p.Rect.Y + (p.Rect.Height - p.Size) * 0.5f);
                    DrawTextEx(font, p.Text, at, p.Size, spacing, p.Color);
                    break;
            }
        }
        EndTextureMode();
    }

    public void Present(in WindowLetterbox box, string? screenshotPath = null)
    {
        BeginDrawing();
        ClearBackground(new RColor(10, 11, 16, 255));
        var place = box.Destination;
        // Copied, not blended, like the desktop does: the shadow's translucency left the canvas's alpha below one.
        Rlgl.SetBlendFactors(1, 0, 0x8006);
        BeginBlendMode(BlendMode.Custom);
        // The negative source height flips the picture, because OpenGL stores a render texture
        // bottom row first.
        DrawTexturePro(_target.Texture, new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height),
            new Rectangle(place.X, place.Y, place.Z, place.W), Vector2.Zero, 0f, RColor.White);
        EndBlendMode();
        if (screenshotPath is not null)
        {
            // Saved before EndDrawing swaps the buffers, while this frame is still the current
            // one.
            Screenshot.Save(screenshotPath);
        }
        EndDrawing();
    }

    private void CaptureWorld(World world, Camera camera)
    {
        var drawables = new List<IDrawable>();
        world.Rendering.GetDrawList(drawables);
        foreach (var drawable in drawables)
        {
            if (drawable is StrokeRenderer { PointCount: 0 })
            {
                // The demo's path before any tile is lit: the desktop draws nothing for it either.
                continue;
            }
            if (drawable is not SpriteRenderer sprite)
            {
                // Failing here keeps the comparison honest: a skipped drawable would leave the
                // bare loop with less to paint than the desktop.
                throw new InvalidOperationException($"the bare loop has no twin for {drawable.GetType().Name}");
            }
            var centre = camera.WorldToScreenPoint(sprite.Transform.Position);
            var size = sprite.Size * new Vector2(sprite.Transform.LossyScale.X, sprite.Transform.LossyScale.Y) * camera.PixelsPerUnit;
            // World screen points count up from the bottom, Raylib counts down from the top. A
            // centre at height 100 with size 40 gets its top edge at DesignHeight - 120.
            var rect = new Rectangle(centre.X - size.X * 0.5f, Canvas.DesignHeight - centre.Y - size.Y * 0.5f, size.X, size.Y);
            if (sprite.Material.Name == "gradient")
            {
                // The sprite's tint multiplies both ends: the material's colour at the top, its
                // accent at the bottom.
                _primitives.Add(new Primitive(Kind.Gradient, rect, (sprite.Color * sprite.Material.Color).ToRaylib(),
                    (sprite.Color * sprite.Material.Accent).ToRaylib()));
            }
            else
            {
                // Raylib's roundness is the corner diameter over the shorter side, hence the
                // doubling: a radius of 0.25 becomes 0.5.
                _primitives.Add(new Primitive(Kind.Rounded, rect, sprite.FinalColor.ToRaylib(), Roundness: sprite.Sprite.CornerRadius * 2f));
            }
        }
    }

    private void CaptureUi(World world)
    {
        foreach (var item in world.Events.CollectDrawList())
        {
            var r = item.CanvasRect;
            // Top is measured upwards too, so subtracting it gives the upper edge that Raylib
            // expects.
            var rect = new Rectangle(r.X, Canvas.DesignHeight - r.Top, r.Width, r.Height);
            var color = item.Graphic.DrawColor.ToRaylib();
            switch (item.Graphic)
            {
                case UIImage image:
                    _primitives.Add(new Primitive(Kind.Rounded, rect, color, Roundness: image.Shape == UIShape.Pill ? 1f : 0f));
                    break;
                case UIText text:
                    _primitives.Add(new Primitive(Kind.Text, rect, color, Text: text.Text, Size: text.FontSize, Bold: text.Bold));
                    break;
            }
        }
    }

    public void Dispose() => UnloadRenderTexture(_target);

    private enum Kind
    {
        Gradient,
        Rounded,
        Text,
    }

    /// <summary>
    /// One shape serves all kinds: Bottom is read only for gradients, Roundness only for rounded
    /// boxes, and Text, Size and Bold only for text.
    /// </summary>
    private readonly record struct Primitive(
        Kind Kind, Rectangle Rect, RColor Color, RColor Bottom = default, float Roundness = 0f, string Text = "", float Size = 0f, bool Bold = false);
}
