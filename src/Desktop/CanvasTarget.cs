using System.Numerics;
using Linkline.Desktop.Drawing;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>
/// The off-screen picture that every frame is drawn into, then scaled into the window with bars where the aspect
/// differs. Its resolution follows the window (<see cref="CanvasResolution"/>); what is drawn into it is laid out in
/// design units, <see cref="PixelScale"/> canvas pixels each.
/// </summary>
public sealed class CanvasTarget : IDisposable
{
    public static Vector2 DesignSize => Linkline.Platform.UI.Canvas.DesignSize;

    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private RenderTexture2D _target;

    public CanvasTarget() => Allocate(1f);

    /// <summary>Canvas pixels per design unit.</summary>
    public float PixelScale { get; private set; }

    public int PixelWidth => _target.Texture.Width;

    public int PixelHeight => _target.Texture.Height;

    /// <summary>Makes the canvas as fine as <paramref name="box"/> asks for; true when it had to be made anew.</summary>
    public bool Follow(in WindowLetterbox box)
    {
        var scale = CanvasResolution.ScaleFor(box.Scale);
        if (scale == PixelScale)
        {
            return false;
        }
        Release();
        Allocate(scale);
        return true;
    }

    private void Allocate(float scale)
    {
        var (width, height) = CanvasResolution.PixelsFor(scale);
        _target = LoadColourOnly(width, height);
        // Drawn at twice the window's pixels and filtered down, edges come out smooth.
        SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        PixelScale = scale;
    }

    /// <summary>
    /// A render texture with a colour attachment and nothing else: everything is drawn in painter's order with no
    /// depth test, and Raylib's own render texture would add a depth buffer as large as the picture (8 MB).
    /// </summary>
    private static unsafe RenderTexture2D LoadColourOnly(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
        {
            throw new InvalidOperationException("could not create the off-screen canvas");
        }
        Rlgl.EnableFramebuffer(framebuffer);
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = texture.Id != 0 && Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D { Id = framebuffer, Texture = texture };
        if (!complete)
        {
            UnloadRenderTexture(target);
            throw new InvalidOperationException("could not create the off-screen canvas");
        }
        return target;
    }

    /// <summary>Under the bars' layers, where the frame has no fill that covers the canvas.</summary>
    public Raylib_cs.Color BarColor { get; set; } = new(10, 11, 16, 255);

    public void Begin()
    {
        BeginTextureMode(_target);
        // The world is drawn through a y-flipping matrix, which turns triangles over; none may be culled.
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        EndTextureMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws the canvas into the window; call between BeginDrawing and EndDrawing.</summary>
    public void Present(in WindowLetterbox box, BarLayers bars)
    {
        ClearBackground(BarColor);
        PaintBars(box, bars);
        var texture = _target.Texture;
        // Render textures are stored bottom-up: a negative source height flips them upright.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        var place = box.Destination;
        var destination = new Rectangle(place.X, place.Y, place.Z, place.W);
        // Copy, do not blend: translucent shapes leave the canvas's alpha below one, and blending it again
        // here would darken them against the bars' colour.
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        BeginBlendMode(BlendMode.Custom);
        DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, Color.White);
        EndBlendMode();
    }

    /// <summary>
    /// The bars continue the canvas's covering fills: beside it, each fill's gradient from the canvas's top edge to its
    /// bottom edge; above and below it, the colour of the nearer edge.
    /// </summary>
    private static void PaintBars(in WindowLetterbox box, BarLayers bars)
    {
        var place = box.Destination;
        var windowWidth = GetScreenWidth();
        var windowHeight = GetScreenHeight();
        // The bars reach into the canvas's edge pixels, which it may cover only in part; the canvas is drawn over them.
        var left = (int)MathF.Ceiling(place.X);
        var right = (int)MathF.Floor(place.X + place.Z);
        var top = (int)MathF.Ceiling(place.Y);
        var bottom = (int)MathF.Floor(place.Y + place.W);
        foreach (var layer in bars.Layers)
        {
            var upper = layer.Top.ToRaylib();
            var lower = layer.Bottom.ToRaylib();
            if (left > 0)
            {
                DrawRectangleGradientV(0, top, left, bottom - top, upper, lower);
            }
            if (right < windowWidth)
            {
                DrawRectangleGradientV(right, top, windowWidth - right, bottom - top, upper, lower);
            }
            if (top > 0)
            {
                DrawRectangle(0, 0, windowWidth, top, upper);
            }
            if (bottom < windowHeight)
            {
                DrawRectangle(0, bottom, windowWidth, windowHeight - bottom, lower);
            }
        }
    }

    private void Release()
    {
        if (_target.Id != 0)
        {
            UnloadRenderTexture(_target);
            _target = default;
        }
    }

    public void Dispose() => Release();
}
