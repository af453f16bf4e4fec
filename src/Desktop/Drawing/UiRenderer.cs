/*
 * Walks the event system's draw list once per Draw call and paints each image or text with the
 * shape and text painters. Each item's matrix runs from its local units through y-up canvas units
 * to y-down canvas pixels, and PixelSpace then rescales it so that the painters work in pixels. A
 * PixelSpace.TryBegin that returns true must be matched by one End, and an open scissor must be
 * closed before Draw returns. Layout and painting use the same fonts, so lines break where the
 * drawn glyphs need it.
 */
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop.Drawing;

/// <summary>
/// Draws the UI canvases over the world, graphic by graphic in the event system's drawing order,
/// clipped by their masks with a scissor. Plain fills that cover the whole canvas (a card's backdrop) are noted in
/// the bars' layers.
/// </summary>
public sealed class UiRenderer
{
    private readonly BarLayers _bars;
    private readonly ShapePainter _shapes;
    private readonly TextPainter _text;
    private readonly RaylibTextMeasurer _measurer;
    private static readonly Matrix4x4 FlipY = Matrix4x4.CreateScale(1f, -1f, 1f);

    public UiRenderer(DesktopFonts fonts, IconPainter icons, BarLayers bars)
    {
        _bars = bars;
        _shapes = new ShapePainter(icons);
        _text = new TextPainter(fonts);
        _measurer = new RaylibTextMeasurer(fonts);
    }

    public ITextMeasurer Measurer => _measurer;

    /// <param name="canvasSize">The design size, in which the UI is laid out.</param>
    /// <param name="pixelScale">Canvas pixels per design unit.</param>
    public void Draw(World world, Vector2 canvasSize, float pixelScale)
    {
        // Canvas units have y up; Raylib's canvas has y down.
        var toDesign = Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(0f, canvasSize.Y, 0f);
        // Matrices apply left to right: flip, shift, then scale. On a canvas 1000 units high at
        // pixelScale 2, y = 100 becomes -100, then 900, then pixel row 1800.
        var toCanvas = toDesign * Matrix4x4.CreateScale(pixelScale, pixelScale, 1f);
        // The clip now in force. Switching the scissor flushes Raylib's batch, so neighbouring
        // items with equal clips share one.
        Rect? scissor = null;
        foreach (var item in world.Events.CollectDrawList())
        {
            Rect? clip = item.Clipped ? item.Clip : null;
            if (clip != scissor)
            {
                if (scissor is not null)
                {
                    EndScissorMode();
                }
                if (clip is { } c)
                {
                    // The scissor wants its top-left corner with y down, hence Top, the largest y:
                    // in a canvas 1000 high, a clip with Top 900 starts 100 units down. The
                    // scissor takes whole pixels and ignores the current matrix, so the scale is
                    // applied by hand.
                    BeginScissorMode((int)MathF.Floor(c.X * pixelScale), (int)MathF.Floor((canvasSize.Y - c.Top) * pixelScale),
                        (int)MathF.Ceiling(c.Width * pixelScale), (int)MathF.Ceiling(c.Height * pixelScale));
                }
                scissor = clip;
            }
            var itemToCanvas = ToMatrix4(item.LocalToCanvas);
            var local = itemToCanvas * toCanvas;
            var color = item.Graphic.DrawColor;
            // Group fading multiplies the graphic's own alpha: 0.8 in a group at 0.5 is drawn at
            // 0.4.
            color = color.WithAlpha(color.A * item.GroupAlpha);
            switch (item.Graphic)
            {
                case UIImage image:
                    // A clipped image may show less than its rectangle, so it is not offered as a
                    // backdrop.
                    if (clip is null && IsPlainFill(image))
                    {
                        // The bars take a size centred on the matrix's origin, as for world
                        // sprites, so the origin moves to the rectangle's centre. The test is in
                        // design units, like canvasSize, and therefore uses toDesign without
                        // pixelScale.
                        var centre = Matrix4x4.CreateTranslation(item.LocalRect.Center.X, item.LocalRect.Center.Y, 0f);
                        _bars.AddIfCovering(centre * itemToCanvas * toDesign, item.LocalRect.Size, canvasSize, color, color);
                    }
                    DrawImage(image, item.LocalRect, local, color);
                    break;
                case UIText text:
                    DrawText(text, item.LocalRect, local, color);
                    break;
            }
        }
        // The last item may have been clipped; a scissor left open would cut whatever is drawn
        // next.
        if (scissor is not null)
        {
            EndScissorMode();
        }
    }

    /// <summary>
    /// A sprite takes precedence over Shape, matching the order in which DrawImage chooses.
    /// </summary>
    private static bool IsPlainFill(UIImage image) =>
        image.FillAmount >= 1f
        && (image.Sprite is null ? image.Shape == UIShape.Rect : image.Sprite.Shape == SpriteShape.Square);

    private void DrawImage(UIImage image, Rect rect, Matrix4x4 toCanvas, Platform.Rendering.Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        // Paint about the rectangle's centre: the painters draw centred shapes.
        var centred = Matrix4x4.CreateTranslation(rect.Center.X, rect.Center.Y, 0f) * toCanvas;
        // On false no matrix was pushed, so returning without End keeps the stack balanced.
        if (!PixelSpace.TryBegin(centred, out var k))
        {
            return;
        }
        var size = rect.Size * k;
        var fill = image.FillAmount;
        if (fill < 1f && image.FillMethod != UIFillMethod.Radial)
        {
            // Reveal from the left or the bottom edge by drawing the shape over the revealed part only.
            var offset = image.FillMethod == UIFillMethod.Horizontal
                ? new Vector2(-size.X * (1f - fill) * 0.5f, 0f)
                : new Vector2(0f, -size.Y * (1f - fill) * 0.5f);
            // The offset above needs the full size, so shrinking comes after it. At width 200 and
            // fill 0.25 the offset is -75 and the width 50, which spans -100 to -50: the left edge
            // stays put.
            size = image.FillMethod == UIFillMethod.Horizontal ? size with { X = size.X * fill } : size with { Y = size.Y * fill };
            Rlgl.Translatef(offset.X, offset.Y, 0f);
        }
        var raylibColor = color.ToRaylib();
        if (fill <= 0f)
        {
            // Nothing revealed.
        }
        else if (fill < 1f && image.FillMethod == UIFillMethod.Radial)
        {
            // Clockwise from the top: in this y-up space that is from 90° down to 90° − 360°·fill.
            var radius = MathF.Min(size.X, size.Y) * 0.5f;
            // A fill of 0.25 runs from 0° to 90°, the upper right quarter. A partial radial fill
            // is a plain sector, whatever the image's sprite or shape.
            DrawCircleSector(Vector2.Zero, radius, 90f - 360f * fill, 90f, StrokeMesh.ArcSteps(radius), raylibColor);
        }
        else if (image.Sprite is { } sprite)
        {
            _shapes.Paint(sprite, size, raylibColor);
        }
        else
        {
            // The size is already cut to the revealed part, so rounding and outline follow that
            // part, and a half-filled pill keeps round ends.
            PaintShape(image, size, k, raylibColor);
        }
        PixelSpace.End();
    }

    private void PaintShape(UIImage image, Vector2 size, float k, Raylib_cs.Color color)
    {
        var rect = new Rectangle(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        var shortSide = MathF.Min(size.X, size.Y);
        // Raylib wants the radius over half the short side: a corner of 20 units at k = 2 on a
        // 160-pixel side gives 0.5. Larger radii clamp to 1. The division is sound because
        // DrawImage gets here only with a positive rectangle and fill.
        var roundness = image.Shape switch
        {
            UIShape.Rounded => Math.Clamp(image.CornerRadius * k * 2f / shortSide, 0f, 1f),
            UIShape.Pill => 1f,
            _ => 0f,
        };
        var outline = image.OutlineWidth * k;
        var outlineColor = image.OutlineColor.ToRaylib();
        if (image.Shape == UIShape.Circle)
        {
            _shapes.Paint(Sprite.Circle, size, color);
            if (outline > 0f)
            {
                var r = shortSide * 0.5f;
                // An outline wider than the radius would make the inner radius negative; at zero
                // the ring becomes a full disc.
                DrawRing(Vector2.Zero, MathF.Max(0f, r - outline), r, 0f, 360f, StrokeMesh.ArcSteps(r), outlineColor);
            }
            return;
        }
        if (roundness > 0f)
        {
            DrawRectangleRounded(rect, roundness, 0, color);
        }
        else
        {
            DrawRectangleRec(rect, color);
        }
        if (outline > 0f)
        {
            var inset = new Rectangle(rect.X + outline * 0.5f, rect.Y + outline * 0.5f, rect.Width - outline, rect.Height - outline);
            DrawRectangleRoundedLinesEx(inset, roundness, 0, outline, outlineColor);
        }
    }

    private void DrawText(UIText text, Rect rect, Matrix4x4 toCanvas, Platform.Rendering.Color color)
    {
        // An empty field still has to show its caret, so empty text alone is no reason to stop.
        if (text.Text.Length == 0 && !IsCaretShown(text))
        {
            return;
        }
        // Glyphs are laid out with y down; flip once more so they stand upright.
        if (!PixelSpace.TryBegin(FlipY * toCanvas, out var k))
        {
            return;
        }
        // The layout is made in local units, so line breaks do not depend on the pixel scale; the
        // painter multiplies by k afterwards.
        var layout = text.GetLayout(rect.Width, rect.Height, _measurer);
        _text.Paint(text, layout, rect, k, color.ToRaylib());
        if (IsCaretShown(text))
        {
            // The caret takes the text's colour at full alpha, so it stays solid even when the
            // text or its group is faded.
            DrawRectangleRec(_text.CaretAfter(text, layout, rect, k), color.WithAlpha(1f).ToRaylib());
        }
        PixelSpace.End();
    }

    /// <summary>
    /// With no focused field the pattern fails and this is false. Only the text component of the
    /// focused field gets the caret, during the visible phase of its blink.
    /// </summary>
    private static bool IsCaretShown(UIText text) =>
        text.World.Events.FocusedField is { CaretVisible: true } field && field.TextComponent == text;

    /// <summary>
    /// The 2D translation moves from the third row to the fourth, as the third now belongs to z,
    /// which passes through unchanged.
    /// </summary>
    private static Matrix4x4 ToMatrix4(Matrix3x2 m) => new(
        m.M11, m.M12, 0f, 0f,
        m.M21, m.M22, 0f, 0f,
        0f, 0f, 1f, 0f,
        m.M31, m.M32, 0f, 1f);
}
