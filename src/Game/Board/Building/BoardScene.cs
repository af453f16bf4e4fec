using System.Numerics;
using Linkline.Game.Board.Drawing;
using Linkline.Game.CameraRig;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.Board.Building;

/// <summary>
/// The board part of the game scene: the camera, the board panel, the board builder with its colour table, tile and
/// layouts, the pointer with one path record per colour, and the pointer disc.
/// </summary>
public static class BoardScene
{
    /// <summary>The board's rows sit half a unit below the world origin, so the camera looks at the board's centre.</summary>
    public static readonly Vector3 CameraPosition = new(0f, -0.5f, -10f);

    public sealed record Parts(Camera Camera, BoardBuilder Generator, BoardPointer Pointer, Transform Panel);

    /// <summary>A scene of its own: the board under a camera of its own (the map preview, tests).</summary>
    public static Parts Build(World world, BoardContent content)
    {
        return world.Build(() =>
        {
            var cameraObject = world.CreateObject("Main Camera");
            cameraObject.Transform.Position = CameraPosition;
            var camera = cameraObject.AddComponent<Camera>(c =>
            {
                c.OrthographicSize = content.Layouts[0].CameraSize;
                c.BackgroundColor = BoardTheme.BackgroundTop;
            });
            return BuildBoard(world, content, camera);
        });
    }

    /// <summary>
    /// The board in the game scene, under the rig's camera. The rig's pivot moves to the board's centre, so the
    /// camera frames the board and the board turns about its own centre.
    /// </summary>
    public static Parts BuildInto(World world, SceneRig rig, BoardContent content)
    {
        rig.CameraOrigin.Position = new Vector3(0f, CameraPosition.Y, 0f);
        return world.Build(() => BuildBoard(world, content, rig.Camera));
    }

    private static Parts BuildBoard(World world, BoardContent content, Camera camera)
    {
        var panel = BuildPanel(world, content.Layouts[0].BackgroundScale);
        var effect = BuildBoardEffect(world);

        var pointer = world.CreateObject("PointerController").AddComponent<BoardPointer>(p =>
        {
            p.LastDirection = DragDirection.Up;
        });
        var generator = world.CreateObject("LevelGenerator").AddComponent<BoardBuilder>(g =>
        {
            g.ColorEntries = content.ColorMappings;
            g.TilePrefab = TileTemplate.Create(content.BoardBase);
            g.Layouts = content.Layouts;
            g.BoardRoot = panel;
            g.ParticleSystem = effect;
            g.Pointer = pointer;
        });
        pointer.Builder = generator;

        var discObject = world.CreateObject("Pointer Disc");
        var disc = discObject.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.Circle;
            r.Size = new Vector2(BoardTheme.PointerDiscSize);
            r.SortingOrder = BoardTheme.OrderPointer;
            r.Enabled = false;
        });
        discObject.AddComponent<PointerDisc>(d =>
        {
            d.Disc = disc;
            d.Alpha = BoardTheme.PointerDiscAlpha;
            d.Pointer = pointer;
        });
        return new Parts(camera, generator, pointer, panel);
    }

    // A rounded panel one unit across, scaled per board size, with a soft shadow under it.
    private static Transform BuildPanel(World world, float scale)
    {
        var panel = world.CreateObject("Board");
        panel.Transform.Position = new Vector3(0f, CameraPosition.Y, 0f);
        panel.Transform.LocalScale = new Vector3(scale);
        var shadow = world.CreateObject("Shadow", panel.Transform);
        shadow.Transform.LocalPosition = new Vector3(0f, -0.016f, 0f);
        shadow.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.RoundedSquare(BoardTheme.PanelCorner);
            r.Size = new Vector2(1.01f);
            r.Color = BoardTheme.PanelShadow;
            r.SortingOrder = BoardTheme.OrderShadow;
        });
        panel.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.RoundedSquare(BoardTheme.PanelCorner);
            r.Color = BoardTheme.Panel;
            r.SortingOrder = BoardTheme.OrderPanel;
        });
        return panel.Transform;
    }

    // Sparkles over the board; every new board stops and hides them.
    private static ParticleEffect BuildBoardEffect(World world)
    {
        var obj = world.CreateObject("Board Effect");
        obj.Transform.Position = new Vector3(0f, CameraPosition.Y, 0f);
        var effect = obj.AddComponent<ParticleEffect>(p =>
        {
            p.BurstCount = 40;
            p.Duration = 1f;
            p.Lifetime = new FloatRange(0.6f, 1.2f);
            p.StartSpeed = new FloatRange(1.5f, 4f);
            p.StartSize = new FloatRange(0.08f, 0.2f);
            p.StartColor = Color.White.WithAlpha(0.8f);
            p.Shape = Linkline.Platform.Rendering.ParticleEmitterShape.Circle;
            p.ShapeSize = new Vector2(2f, 2f);
            p.EndSizeFactor = 0.2f;
            p.SortingOrder = BoardTheme.OrderPointer - 1;
        });
        obj.SetActive(false);
        return effect;
    }
}
