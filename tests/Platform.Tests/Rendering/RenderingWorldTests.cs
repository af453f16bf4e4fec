/*
 * Checks what the rendering world offers for drawing and in which order, along with the colour,
 * matrix and sprite data a renderer exposes. AddSprite places sprites that differ in sorting order
 * and depth, and DrawOrder asks for the draw list and reduces it to object names. The list goes
 * from back to front, so later entries cover earlier ones.
 */
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Tests.Rendering;

public class RenderingWorldTests
{
    private static SpriteRenderer AddSprite(World world, string name, int order = 0, float z = 0f, Transform? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(0, 0, z);
        return obj.AddComponent<SpriteRenderer>(r => r.SortingOrder = order);
    }

    private static string[] DrawOrder(World world)
    {
        var list = new List<IDrawable>();
        world.Rendering.GetDrawList(list);
        return list.Select(d => d.SceneObject.Name).ToArray();
    }

    [Fact]
    public void Draw_list_runs_by_sorting_order_then_far_to_near_then_creation()
    {
        var world = new World();
        AddSprite(world, "front", order: 5);
        AddSprite(world, "board-a");
        // A lower z is nearer to the viewer, so "node" is drawn after "board-b" although it was
        // created before it.
        AddSprite(world, "node", z: -0.1f);
        AddSprite(world, "board-b");
        AddSprite(world, "background", order: -10, z: 5f);
        // A stroke joins the same list as the sprites, and its order of 1 puts it above the order
        // 0 group.
        var stroke = world.CreateObject("path").AddComponent<StrokeRenderer>(s => s.SortingOrder = 1);
        stroke.SetPoints([Vector2.Zero, new Vector2(1, 0)]);

        Assert.Equal(["background", "board-a", "board-b", "node", "path", "front"], DrawOrder(world));
    }

    [Fact]
    public void Hidden_disabled_and_destroyed_renderers_are_left_out()
    {
        var world = new World();
        var holder = world.CreateObject("holder");
        AddSprite(world, "shown");
        AddSprite(world, "disabled").Enabled = false;
        AddSprite(world, "inactive").SceneObject.SetActive(false);
        AddSprite(world, "under-inactive", parent: holder.Transform);
        holder.SetActive(false);
        var doomed = AddSprite(world, "doomed");

        world.Destroy(doomed.SceneObject);
        // The destroyed sprite leaves the draw list at once; its removal from Drawables is checked
        // only after the step.
        Assert.Equal(["shown"], DrawOrder(world));

        world.Step(1 / 60f);
        Assert.DoesNotContain(doomed, world.Rendering.Drawables);
    }

    [Fact]
    public void Final_colour_multiplies_colour_material_colour_and_material()
    {
        var world = new World();
        var sprite = AddSprite(world, "s");
        sprite.Color = new Color(1f, 0.5f, 1f, 0.5f);
        sprite.MaterialColor = new Color(0.5f, 1f, 1f, 1f);
        sprite.Material = new Material("stripes", new Color(1f, 1f, 0.5f), Color.Black);

        // Each channel is a product: red 1 * 0.5 * 1, green 0.5 * 1 * 1, blue 1 * 1 * 0.5, alpha
        // 0.5 * 1 * 1. The material's second colour, black, stays out of it, or the result would
        // be black.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), sprite.FinalColor);
    }

    [Fact]
    public void Renderer_world_matrix_follows_its_parent()
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        var sprite = AddSprite(world, "s", parent: parent.Transform);
        // Reading the matrix before moving the parent makes a stale stored matrix show up in the
        // second check.
        Assert.Equal(Vector3.Zero, sprite.LocalToWorld.Translation);

        parent.Transform.LocalPosition = new Vector3(3, 4, 0);

        Assert.Equal(new Vector3(3, 4, 0), sprite.LocalToWorld.Translation);
    }

    [Fact]
    public void Sprites_describe_their_shape()
    {
        // A radius of 2 is limited to 0.5, half the side of a unit square.
        Assert.Equal(0.5f, Sprite.RoundedSquare(2f).CornerRadius);
        Assert.Equal(SpriteShape.Ring, Sprite.Ring(0.2f).Shape);
        // Two separately obtained sprites compare equal by their content, and a blank name is
        // refused.
        Assert.Equal(Sprite.Named("flag:Norway"), Sprite.Named("flag:Norway"));
        Assert.Equal("coin", Sprite.Named("coin").Icon);
        Assert.Throws<ArgumentException>(() => Sprite.Named(" "));
    }
}
