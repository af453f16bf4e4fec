using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>
/// The off-screen picture at the design resolution that every frame is drawn into, then scaled into
/// the window with bars where the aspect differs.
/// </summary>
public sealed class CanvasTarget : IDisposable
{
    public static Vector2 DesignSize => Linkline.Platform.UI.Canvas.DesignSize;

    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private RenderTexture2D _target;

    public CanvasTarget()
    {
        _target = LoadColourOnly((int)DesignSize.X, (int)DesignSize.Y);
        // Drawing at 1080x1920 and filtering down gives smooth edges in the default half-size window.
        SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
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
    public void Present(in WindowLetterbox box)
    {
        ClearBackground(BarColor);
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

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            UnloadRenderTexture(_target);
            _target = default;
        }
    }
}
