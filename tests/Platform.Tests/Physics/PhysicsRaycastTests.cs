/*
 * Checks ray queries against box-shaped touch areas in a scene: which areas are hit, in what
 * order, and with what distance and point. Tests build a fresh World, place boxes through AddArea
 * and cast either through HitNames, which keeps just the object names, or through RaycastAll
 * directly when distances or points matter. DownAt supplies rays that start at z -10 and run
 * towards +Z, so a smaller z is nearer. Several tests query, change the scene and query again
 * without stepping the world, which requires changes to be visible to the very next query.
 */
using System.Numerics;
using Linkline.Platform.Physics;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Tests.Physics;

public class PhysicsRaycastTests
{
    private const string Grid = "Grid";

    /// <summary>
    /// With this origin a unit box at z 0 has its near face at z -0.5 and is hit at distance 9.5,
    /// the base for the distances expected below.
    /// </summary>
    private static Ray DownAt(float x, float y) => new(new Vector3(x, y, -10), Vector3.UnitZ);

    /// <summary>
    /// The position is local to the parent, so it equals the world position only when there is no
    /// parent or the parent has not been moved, turned or scaled. A Vector3 cannot be a constant
    /// default value, so a null size stands for a unit box.
    /// </summary>
    private static TouchArea AddArea(World world, string name, Vector3 position, Vector3? size = null, string layer = Grid, Transform? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj.AddComponent<TouchArea>(a =>
        {
            a.Size = size ?? Vector3.One;
            a.Layer = layer;
        });
    }

    /// <summary>
    /// Keeps the order in which RaycastAll returns the hits, so comparing the names also checks the
    /// sorting. The default reach of 100 ends at z 90, beyond the boxes placed in these tests,
    /// except where a test passes a shorter one.
    /// </summary>
    private static string[] HitNames(World world, float x, float y, string layer = Grid, float maxDistance = 100f) =>
        world.Physics.RaycastAll(DownAt(x, y), maxDistance, layer).Select(h => h.Object.Name).ToArray();

    [Fact]
    public void Overlapping_boxes_are_all_reported_nearest_first_then_in_creation_order()
    {
        var world = new World();
        AddArea(world, "deep", new Vector3(0, 0, 1));
        AddArea(world, "b", Vector3.Zero);
        AddArea(world, "a", Vector3.Zero);
        // The box spans x -0.3 to 0.7, so the ray at x 0 still meets it although it is off centre.
        // Its near face lies at z -1.5, which gives the 8.5 expected below.
        AddArea(world, "near", new Vector3(0.2f, 0, -1));
        AddArea(world, "elsewhere", new Vector3(5, 0, 0));

        var hits = world.Physics.RaycastAll(DownAt(0, 0), 100f, Grid);

        // The name "b" comes before "a" because it was created first; sorting ties by name would
        // fail here. "deep" was created first of all but is farthest, at 10.5, so distance
        // outranks creation order.
        Assert.Equal(["near", "b", "a", "deep"], hits.Select(h => h.Object.Name));
        Assert.Equal(8.5f, hits[0].Distance, 4);
        Assert.Equal(new Vector3(0, 0, -1.5f), hits[0].Point);
        Assert.Equal(hits[1].Distance, hits[2].Distance);
    }

    [Fact]
    public void Equal_distance_hits_keep_creation_order_however_many_there_are()
    {
        // Enough ties that an unstable sort would reorder them if the tie-break were missing.
        var world = new World();
        for (var i = 0; i < 40; i++)
        {
            // Only the width varies, from 1 to 1.39, so the near faces share one plane and the 40
            // distances tie while the boxes still differ.
            AddArea(world, $"t{i:00}", Vector3.Zero, new Vector3(1 + i * 0.01f, 1, 1));
        }

        var names = HitNames(world, 0, 0);

        Assert.Equal(Enumerable.Range(0, 40).Select(i => $"t{i:00}"), names);
    }

    [Fact]
    public void Results_list_is_cleared_and_refilled()
    {
        var world = new World();
        AddArea(world, "a", Vector3.Zero);
        var results = new List<RaycastHit>();

        Assert.Equal(1, world.Physics.RaycastAll(DownAt(0, 0), 100f, Grid, results));
        // The second cast misses the unit box at the origin. The same list is passed in again, so
        // the hit left by the first cast has to be removed even when nothing replaces it.
        Assert.Equal(0, world.Physics.RaycastAll(DownAt(3, 3), 100f, Grid, results));
        Assert.Empty(results);
    }

    /// <summary>
    /// Each value is one reason for a box to be left out of the results. A new value needs both a
    /// case in the switch below and an InlineData row: without the case nothing is excluded and the
    /// test fails, and without the row it is not run.
    /// </summary>
    public enum Exclusion
    {
        AreaDisabled,
        ObjectInactive,
        ParentInactive,
        ObjectDestroyedThisFrame,
        ParentDestroyedThisFrame,
        OtherLayer,
        BeyondMaxDistance,
        BehindRayOrigin,
        ZeroScale,
    }

    [Theory]
    [InlineData(Exclusion.AreaDisabled)]
    [InlineData(Exclusion.ObjectInactive)]
    [InlineData(Exclusion.ParentInactive)]
    [InlineData(Exclusion.ObjectDestroyedThisFrame)]
    [InlineData(Exclusion.ParentDestroyedThisFrame)]
    [InlineData(Exclusion.OtherLayer)]
    [InlineData(Exclusion.BeyondMaxDistance)]
    [InlineData(Exclusion.BehindRayOrigin)]
    [InlineData(Exclusion.ZeroScale)]
    public void Excluded_box_is_not_hit_while_its_neighbour_is(Exclusion exclusion)
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        // This box shares the place of the excluded one but stays outside the parent, so
        // deactivating or destroying the parent must not affect it. Its hit proves that the ray
        // itself works and the exclusion is selective.
        var kept = AddArea(world, "kept", Vector3.Zero);
        var area = AddArea(world, "excluded", Vector3.Zero, parent: parent.Transform);

        switch (exclusion)
        {
            case Exclusion.AreaDisabled:
                area.Enabled = false;
                break;
            case Exclusion.ObjectInactive:
                area.SceneObject.SetActive(false);
                break;
            case Exclusion.ParentInactive:
                parent.SetActive(false);
                break;
            case Exclusion.ObjectDestroyedThisFrame:
                // No Step follows, so the box has to vanish from queries as soon as Destroy is
                // called, not just when the frame ends.
                world.Destroy(area.SceneObject);
                break;
            case Exclusion.ParentDestroyedThisFrame:
                world.Destroy(parent);
                break;
            case Exclusion.OtherLayer:
                area.Layer = "UI";
                break;
            case Exclusion.BeyondMaxDistance:
                // The ray is cast with a reach of 20 and so ends at z 10. This box would be met at
                // distance 59.5, while the kept one, moved to z 5, is met at 14.5 and shows that
                // the limit does not cut off nearer boxes.
                area.Transform.LocalPosition = new Vector3(0, 0, 50);
                kept.Transform.LocalPosition = new Vector3(0, 0, 5);
                break;
            case Exclusion.BehindRayOrigin:
                // The box spans z -20.5 to -19.5, wholly behind the origin at z -10, so a test of
                // the infinite line instead of the ray would wrongly report it.
                area.Transform.LocalPosition = new Vector3(0, 0, -20);
                break;
            case Exclusion.ZeroScale:
                area.Transform.LocalScale = Vector3.Zero;
                break;
        }

        Assert.Equal(["kept"], HitNames(world, 0, 0, maxDistance: 20f));
    }

    [Fact]
    public void Only_the_named_layer_is_hit()
    {
        var world = new World();
        AddArea(world, "grid", Vector3.Zero);
        AddArea(world, "ui", Vector3.Zero, layer: "UI");

        Assert.Equal(["grid"], HitNames(world, 0, 0, Grid));
        Assert.Equal(["ui"], HitNames(world, 0, 0, "UI"));
        // The lower-case "grid" is the name of an object but not a layer in use, so this shows
        // both that layer names are case-sensitive and that object names are not matched.
        Assert.Empty(HitNames(world, 0, 0, "grid"));
    }

    [Fact]
    public void Reenabled_area_is_hit_again()
    {
        var world = new World();
        var area = AddArea(world, "a", Vector3.Zero);
        // Both switches are turned off, the component's own and its object's, and both must be on
        // again before the area counts.
        area.Enabled = false;
        area.SceneObject.SetActive(false);

        area.Enabled = true;
        area.SceneObject.SetActive(true);

        Assert.Equal(["a"], HitNames(world, 0, 0));
    }

    [Fact]
    public void Destroyed_area_leaves_the_registry_at_the_end_of_the_frame()
    {
        var world = new World();
        var area = AddArea(world, "a", Vector3.Zero);
        AddArea(world, "b", Vector3.Zero);

        world.Destroy(area.SceneObject);
        // Removal from Areas is checked after the step that ends the frame.
        world.Step(1 / 60f);

        Assert.Equal(["b"], world.Physics.Areas.Select(a => a.Name));
    }

    /// <summary>
    /// The points sit 0.1 to either side of the edges at x 1.5 and y 2.5. The last one, (2, 0), is
    /// where the box would be if the parent's turn were ignored.
    /// </summary>
    [Theory]
    // A box 1 wide and 3 tall in local space, under a parent turned a quarter to the left: it lies 3 wide and 1 tall,
    // centred at (0, 2), because the child sits at local (2, 0).
    [InlineData(0f, 2f, true)]
    [InlineData(1.4f, 2f, true)]
    [InlineData(-1.4f, 2f, true)]
    [InlineData(0f, 2.4f, true)]
    [InlineData(0f, 2.6f, false)]
    [InlineData(1.6f, 2f, false)]
    [InlineData(2f, 0f, false)]
    public void Box_under_a_rotated_parent_follows_the_rotation(float x, float y, bool hit)
    {
        var world = new World();
        var board = world.CreateObject("board");
        board.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        AddArea(world, "tile", new Vector3(2, 0, 0), new Vector3(1, 3, 1), parent: board.Transform);

        Assert.Equal(hit, HitNames(world, x, y).Length == 1);
    }

    [Theory]
    // An edge tile's touch area reaches outside the board: the centre is offset downwards in local units.
    // Under a board scaled by 0.5 and turned a half turn, the offset points up and shrinks to half.
    [InlineData(0f, 0.5f, true)]
    [InlineData(0f, 0.9f, true)]
    [InlineData(0f, 1.1f, false)]
    [InlineData(0f, -0.1f, false)]
    public void Box_centre_offset_honours_parent_scale_and_rotation(float x, float y, bool hit)
    {
        var world = new World();
        var board = world.CreateObject("board");
        board.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        board.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        var area = AddArea(world, "tile", Vector3.Zero, new Vector3(1, 2, 1), parent: board.Transform);
        // Scaling takes the offset to (0, -0.5) and the half turn to (0, 0.5). The height shrinks
        // from 2 to 1, so the box covers y 0 to 1 and the cases probe just inside and outside both
        // ends.
        area.Center = new Vector3(0, -1, 0);

        Assert.Equal(hit, HitNames(world, x, y).Length == 1);
    }

    [Fact]
    public void Moving_or_turning_an_ancestor_after_a_query_moves_the_box()
    {
        var world = new World();
        var board = world.CreateObject("board");
        var tile = AddArea(world, "tile", new Vector3(3, 0, 0), parent: board.Transform);
        // Querying before the change matters: a box position remembered from this cast and not
        // renewed would make the later asserts fail.
        Assert.Single(HitNames(world, 3, 0));

        board.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Empty(HitNames(world, 3, 0));
        Assert.Single(HitNames(world, 0, 3));

        board.Transform.LocalPosition = new Vector3(10, 0, 0);
        Assert.Single(HitNames(world, 10, 3));

        var other = world.CreateObject("other");
        other.Transform.LocalPosition = new Vector3(-5, -5, 0);
        tile.Transform.SetParent(other.Transform);
        // The expected point is (-5, -5) plus (3, 0): the tile keeps its local position under the
        // new parent rather than its place in the world.
        Assert.Single(HitNames(world, -2, -5));
    }

    [Fact]
    public void Size_changes_apply_to_the_next_query()
    {
        var world = new World();
        var area = AddArea(world, "tile", Vector3.Zero);
        Assert.Empty(HitNames(world, 0.6f, 0));

        // The half width grows from 0.5 to 0.625, so x 0.6 passes from outside to inside.
        area.Size = new Vector3(1.25f, 1.25f, 1);

        Assert.Single(HitNames(world, 0.6f, 0));
    }

    [Fact]
    public void Ray_starting_inside_a_box_hits_it_at_distance_zero()
    {
        var world = new World();
        // At 30 deep the box spans z -15 to 15 and encloses the origin at z -10. The hit is
        // reported at the origin itself, not at the face behind it or at the exit.
        AddArea(world, "around", Vector3.Zero, new Vector3(1, 1, 30));

        var hit = Assert.Single(world.Physics.RaycastAll(DownAt(0, 0), 100f, Grid));

        Assert.Equal(0f, hit.Distance);
        Assert.Equal(new Vector3(0, 0, -10), hit.Point);
    }

    [Fact]
    public void Slanted_ray_reports_its_entry_point()
    {
        var world = new World();
        AddArea(world, "a", Vector3.Zero, new Vector3(2, 2, 2));
        // The direction has length 2 on purpose. The entry face at x -1 is 4 units from the
        // origin, and a distance counted in multiples of the given direction would come out as 2.
        var ray = new Ray(new Vector3(-5, 0, 0), new Vector3(2, 0, 0));

        var hit = Assert.Single(world.Physics.RaycastAll(ray, 100f, Grid));

        Assert.Equal(4f, hit.Distance, 5);
        Assert.Equal(-1f, hit.Point.X, 5);
    }

    [Fact]
    public void Ray_needs_a_direction()
    {
        // A zero vector cannot be normalised, so the constructor refuses it instead of letting a
        // query yield meaningless distances.
        var error = Assert.Throws<ArgumentException>(() => new Ray(Vector3.Zero, Vector3.Zero));
        Assert.Contains("direction", error.Message);
    }
}
