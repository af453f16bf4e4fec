using System.Numerics;
using Linkline.Platform.Physics;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Tests.Physics;

public class PhysicsRaycastTests
{
    private const string Grid = "Grid";
    private static readonly Ray Down = new(new Vector3(0, 0, -10), Vector3.UnitZ);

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

    private static string[] Names(RaycastHit[] hits) => hits.Select(h => h.Object.Name).ToArray();

    [Fact]
    public void Overlapping_boxes_are_all_reported_nearest_first_then_in_creation_order()
    {
        var world = new World();
        AddArea(world, "deep", new Vector3(0, 0, 1));
        AddArea(world, "b", Vector3.Zero);
        AddArea(world, "a", Vector3.Zero);
        AddArea(world, "near", new Vector3(0.2f, 0, -1));
        AddArea(world, "elsewhere", new Vector3(5, 0, 0));

        var hits = world.Physics.RaycastAll(Down, 100f, Grid);

        Assert.Equal(["near", "b", "a", "deep"], Names(hits));
        Assert.Equal(9.5f - 1f, hits[0].Distance, 4);
        Assert.Equal(new Vector3(0, 0, -1.5f), hits[0].Point);
        Assert.Equal(hits[1].Distance, hits[2].Distance);
    }
}
