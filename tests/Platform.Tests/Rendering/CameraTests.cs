/*
 * Checks how an orthographic camera converts between screen pixels and world positions, and that
 * its rays agree with the physics queries. Screen coordinates start at the bottom left with y
 * growing upwards, and OrthographicSize is half the visible height, so the visible width follows
 * from the aspect ratio. Tests create a camera through AddCamera, convert points or cast rays, and
 * compare with AssertNear because the results carry float rounding. The last tests cover unusable
 * viewport values and the choice of the main camera, which depends on creation order and on active
 * state.
 */
using System.Numerics;
using Linkline.Platform.Physics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Tests.Rendering;

public class CameraTests
{
    private static Camera AddCamera(World world, Vector3 position, float size, int width, int height, string name = "camera")
    {
        var obj = world.CreateObject(name);
        obj.Transform.LocalPosition = position;
        return obj.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = size;
            c.PixelWidth = width;
            c.PixelHeight = height;
        });
    }

    /// <summary>
    /// Compares by distance, so the tolerance bounds the error of the whole vector and not of one
    /// component. This overload is for world units.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// This overload is for pixels and allows ten times more, since pixel values run into the
    /// thousands and lose more to float rounding.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-2f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(300, 1000)]
    public void Screen_corners_map_to_the_visible_rectangle_at_any_aspect(int width, int height)
    {
        var world = new World();
        var camera = AddCamera(world, new Vector3(2, 3, -10), 5f, width, height);
        // Height is fixed at 5 units each way and width follows the aspect: 1080 by 1920 gives
        // 2.8125, a square viewport gives 5.
        var halfWidth = 5f * width / height;

        AssertNear(new Vector3(2, 3, -10), camera.ScreenPointToRay(new Vector2(width / 2f, height / 2f)).Origin);
        // Pixel (0, 0) is the lower left: y is 3 - 5 = -2. The ray origins keep the camera's own z
        // of -10.
        AssertNear(new Vector3(2 - halfWidth, -2, -10), camera.ScreenPointToRay(Vector2.Zero).Origin);
        AssertNear(new Vector3(2 + halfWidth, 8, -10), camera.ScreenPointToRay(new Vector2(width, height)).Origin);
        AssertNear(new Vector3(2 - halfWidth, 8, -10), camera.ScreenPointToRay(new Vector2(0, height)).Origin);
        Assert.Equal(Vector3.UnitZ, camera.ScreenPointToRay(Vector2.Zero).Direction);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    [InlineData(777, 1333)]
    public void Ray_through_a_tile_centre_hits_that_tile_at_any_aspect(int width, int height)
    {
        // A 4x4 board centred on the origin, framed by the camera; the pointer aims at the pixel of tile (2, 1).
        var world = new World();
        var board = world.CreateObject("board");
        // Shifting the board by -1.5 centres the tile positions 0 to 3, which puts tile (2, 1) at
        // (0.5, -0.5), the point aimed at below.
        board.Transform.LocalPosition = new Vector3(-1.5f, -1.5f, 0);
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                var tile = world.CreateObject($"{column},{row}", board.Transform);
                tile.Transform.LocalPosition = new Vector3(column, row, 0);
                tile.AddComponent<TouchArea>(a => a.Layer = "Grid");
            }
        }
        var camera = AddCamera(world, new Vector3(0, 0, -10), 3f, width, height);
        // The pixel is computed by the camera rather than written out, so the same target works at
        // each viewport size and the test covers both directions of the conversion together.
        var pixel = camera.WorldToScreenPoint(new Vector3(0.5f, -0.5f, 0));

        var hits = world.Physics.RaycastAll(camera.ScreenPointToRay(pixel), 100f, "Grid");

        Assert.Equal("2,1", Assert.Single(hits).Object.Name);
        // The camera is at z -10 and the tile's near face at z -0.5.
        Assert.Equal(9.5f, hits[0].Distance, 3);
    }

    [Fact]
    public void Turned_camera_turns_the_view()
    {
        // A camera turned a quarter to the left shows world up at the right of the screen and world left at the top.
        var world = new World();
        // Size 5 on 1000 pixels makes 100 pixels per unit, so a screen edge lies 5 units from the
        // centre.
        var camera = AddCamera(world, Vector3.Zero, 5f, 1000, 1000);
        camera.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        AssertNear(new Vector3(0, 5, 0), camera.ScreenToWorldPoint(new Vector2(1000, 500)));
        AssertNear(new Vector3(-5, 0, 0), camera.ScreenToWorldPoint(new Vector2(500, 1000)));
        AssertNear(new Vector2(1000, 500), camera.WorldToScreenPoint(new Vector3(0, 5, 0)));
    }

    [Fact]
    public void Shake_offset_moves_the_view_and_the_rays_alike()
    {
        var world = new World();
        var camera = AddCamera(world, new Vector3(0, 0, -10), 5f, 1000, 1000);
        var target = world.CreateObject("target");
        target.AddComponent<TouchArea>(a => a.Layer = "Grid");
        var centre = new Vector2(500, 500);
        // Confirms that the target is hit before the shake, so the miss that follows can only come
        // from the shake.
        Assert.Single(world.Physics.RaycastAll(camera.ScreenPointToRay(centre), 100f, "Grid"));

        camera.ShakeOffset = new Vector3(2, 0, 0);
        camera.ShakeAngle = 90f;

        // The centre ray now passes through x 2, while the unit box reaches only to x 0.5.
        Assert.Empty(world.Physics.RaycastAll(camera.ScreenPointToRay(centre), 100f, "Grid"));
        // The target is 2 units left of the view centre; with the view turned a quarter, world left shows as screen up.
        var seen = camera.WorldToScreenPoint(Vector3.Zero);
        // Two units at 100 pixels each lift the target 200 pixels above the centre at 500.
        AssertNear(new Vector2(500, 700), seen);
        // Casting through the pixel where the target is seen must find it again; this fails if the
        // shake reaches the view but not the rays.
        Assert.Single(world.Physics.RaycastAll(camera.ScreenPointToRay(seen), 100f, "Grid"));

        camera.ShakeOffset = Vector3.Zero;
        camera.ShakeAngle = 0f;
        // Clearing both values restores the plain view, so the shake leaves nothing behind in the
        // camera's transform.
        AssertNear(centre, camera.WorldToScreenPoint(Vector3.Zero));
    }

    /// <summary>
    /// The values are pixel x, pixel y, camera angle in degrees and shake along x. The rows take a
    /// corner, a point near the top left, the exact centre and a point near the lower right, the
    /// last two with rotation and shake combined.
    /// </summary>
    public static TheoryData<float, float, float, float> RoundTrips => new()
    {
        { 0f, 0f, 0f, 0f },
        { 13f, 1900f, 0f, 0f },
        { 540f, 960f, 37f, 1.5f },
        { 1079f, 3f, -120f, -4f },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void World_and_screen_conversions_are_inverse(float x, float y, float angle, float shakeX)
    {
        var world = new World();
        var camera = AddCamera(world, new Vector3(1, -2, -10), 4.5f, 1080, 1920);
        camera.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        camera.ShakeOffset = new Vector3(shakeX, 0, 0);

        var point = camera.ScreenToWorldPoint(new Vector2(x, y));

        AssertNear(new Vector2(x, y), camera.WorldToScreenPoint(point));
        // The matrix is a second route to the same pixel and must include rotation and shake just
        // as WorldToScreenPoint does. Only X and Y are compared.
        var viaMatrix = Vector3.Transform(point, camera.WorldToScreenMatrix);
        AssertNear(new Vector2(x, y), new Vector2(viaMatrix.X, viaMatrix.Y));
    }

    [Fact]
    public void Orthographic_size_is_half_the_visible_height()
    {
        var world = new World();
        var camera = AddCamera(world, Vector3.Zero, 8f, 1080, 1920);

        // The visible height is 2 * 8 = 16 units over 1920 pixels, so 120 pixels per unit; the
        // half width is 4.5.
        Assert.Equal(1920f / 16f, camera.PixelsPerUnit, 3);
        Assert.Equal(8f * 1080f / 1920f, camera.HalfWidth, 4);

        camera.OrthographicSize = 4f;
        // The middle of the top edge lies one OrthographicSize above the camera, and the new size
        // must count at once.
        AssertNear(new Vector3(0, 4, 0), camera.ScreenToWorldPoint(new Vector2(540, 1920)));
    }

    [Fact]
    public void Degenerate_viewport_and_size_never_produce_infinities()
    {
        var world = new World();
        // Size and width are zero and the height is negative, each of which would spoil a division
        // or flip the view if used as given.
        var camera = AddCamera(world, Vector3.Zero, 0f, 0, -5);

        var point = camera.ScreenToWorldPoint(new Vector2(10, 10));

        Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y));
        // The pixel dimensions read back as 1, the lowest value kept, whatever smaller number was
        // assigned.
        Assert.Equal(1, camera.PixelWidth);
        Assert.Equal(1, camera.PixelHeight);
    }

    [Fact]
    public void Main_is_the_first_active_camera_marked_main()
    {
        var world = new World();
        // A world without cameras yields null rather than an exception, so callers have to handle
        // it.
        Assert.Null(Camera.Main(world));
        var overlay = AddCamera(world, Vector3.Zero, 5, 100, 100, "overlay");
        overlay.IsMain = false;
        var hidden = AddCamera(world, Vector3.Zero, 5, 100, 100, "hidden");
        hidden.SceneObject.SetActive(false);
        var first = AddCamera(world, Vector3.Zero, 5, 100, 100, "first");
        AddCamera(world, Vector3.Zero, 5, 100, 100, "second");

        // "overlay" and "hidden" were created earlier but are passed over, one for not being
        // marked main and the other for being inactive.
        Assert.Same(first, Camera.Main(world));

        world.Destroy(first.SceneObject);
        // No step runs after Destroy, so a destroyed camera must stop being chosen within the same
        // frame.
        Assert.Equal("second", Camera.Main(world)!.Name);

        hidden.SceneObject.SetActive(true);
        // "hidden" was created before "second" and takes over once active: the choice is made anew
        // on each call, not remembered.
        Assert.Same(hidden, Camera.Main(world));
    }
}
