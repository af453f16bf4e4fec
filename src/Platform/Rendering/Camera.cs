using System.Numerics;
using Linkline.Platform.Physics;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Rendering;

/// <summary>
/// The orthographic camera of the world.
/// <para>
/// Conventions: the world is measured in world units (one board tile is one unit), x grows to the right and y grows
/// upwards. The camera looks along +z, so it stands at a negative z (−10 by habit) in front of the board at z 0, and
/// rays from it travel towards +z. Only its position and its rotation about z shape the view; rotations about x and y
/// are ignored. <see cref="OrthographicSize"/> is half the visible height in world units; the visible width follows
/// from the viewport's aspect ratio.
/// </para>
/// <para>
/// Screen points are pixels of the viewport (<see cref="PixelWidth"/> × <see cref="PixelHeight"/>, which the host
/// sets) with the origin at the bottom left and y up, the same convention as the pointer input. The shake offset moves
/// and turns the view on top of the transform; the rays follow it, so what is hit is what is seen.
/// </para>
/// </summary>
public sealed class Camera : Component
{
    private const float MinimumSize = 1e-4f;
    private int _pixelWidth = 1080;
    private int _pixelHeight = 1920;

    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = Color.Black;

    public int PixelWidth
    {
        get => _pixelWidth;
        set => _pixelWidth = Math.Max(1, value);
    }

    public int PixelHeight
    {
        get => _pixelHeight;
        set => _pixelHeight = Math.Max(1, value);
    }

    /// <summary>The camera the game's pointer and the host use; the first active one wins (<see cref="Main"/>).</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>Extra displacement of the view in world units, for camera shake.</summary>
    public Vector3 ShakeOffset { get; set; }

    /// <summary>Extra turn of the view about z in degrees, for camera shake.</summary>
    public float ShakeAngle { get; set; }

    public bool IsActive => !IsDestroyed && SceneObject.ActiveInHierarchy;

    public float Aspect => (float)_pixelWidth / _pixelHeight;

    public float HalfHeight => MathF.Max(OrthographicSize, MinimumSize);

    public float HalfWidth => HalfHeight * Aspect;

    public float PixelsPerUnit => _pixelHeight / (2f * HalfHeight);

    /// <summary>Where the view is centred: the transform's world position plus the shake offset.</summary>
    public Vector3 ViewPosition => Transform.Position + ShakeOffset;

    /// <summary>The view's turn about z in degrees: the transform's plus the shake angle.</summary>
    public float ViewAngle => Transform.EulerAngles.Z + ShakeAngle;

    /// <summary>World to view space: the view centre at the origin, axes turned with the camera, in world units.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-ViewPosition) * Matrix4x4.CreateRotationZ(-ViewAngle * (MathF.PI / 180f));

    /// <summary>World to viewport pixels (origin bottom left, y up); z keeps the view depth in world units.</summary>
    public Matrix4x4 WorldToScreenMatrix =>
        ViewMatrix
        * Matrix4x4.CreateScale(PixelsPerUnit, PixelsPerUnit, 1f)
        * Matrix4x4.CreateTranslation(_pixelWidth * 0.5f, _pixelHeight * 0.5f, 0f);

    /// <summary>The first active camera marked <see cref="IsMain"/>, in creation order; null when there is none.</summary>
    public static Camera? Main(World world) => world.Rendering.MainCamera;

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var screen = Vector3.Transform(world, WorldToScreenMatrix);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The world point under a screen pixel, on the camera's own plane (z of the view position).</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var unitsPerPixel = 1f / PixelsPerUnit;
        var local = new Vector2((screen.X - _pixelWidth * 0.5f) * unitsPerPixel, (screen.Y - _pixelHeight * 0.5f) * unitsPerPixel);
        var radians = ViewAngle * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        var view = ViewPosition;
        return new Vector3(view.X + local.X * cos - local.Y * sin, view.Y + local.X * sin + local.Y * cos, view.Z);
    }

    /// <summary>A ray from the camera's plane through the screen pixel, straight into the world along +z.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => new(ScreenToWorldPoint(screen), Vector3.UnitZ);

    protected internal override void OnAdded() => World.Rendering.Register(this);

    protected internal override void OnRemoved() => World.Rendering.Unregister(this);
}
