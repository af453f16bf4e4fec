using System.Numerics;
using Linkline.Game.Board.Drawing;
using Linkline.Game.Board.Labels;
using Linkline.Platform.Physics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Side = Linkline.Game.Board.ArmSide;

namespace Linkline.Game.Board.Building;

/// <summary>
/// The tile the board builder copies once per pixel: the checkerboard base pieces, the node and plain visuals with
/// their four direction marks, the node body with its marker ring, and the connector arms.
/// </summary>
public static class TileTemplate
{
    public const string Name = "Tile";
    private static readonly string[] MarkNames = ["Left", "Right", "Up", "Down"];

    /// <summary>A tile built from a pixel that matches no colour keeps this state: an empty tile a path may cross.</summary>
    public static Template Create(Color boardBase) => new(Name, world => Build(world, boardBase));

    private static SceneObject Build(World world, Color boardBase)
    {
        var root = world.CreateObject(Name);
        var area = root.AddComponent<TouchArea>(a => a.Layer = BoardPointer.TileLayer);

        var baseHolder = world.CreateObject("Base", root.Transform);
        AddTileShape(world, "Base0", baseHolder.Transform, boardBase, BoardTheme.OrderBase).SetActive(false);
        AddTileShape(world, "Base1", baseHolder.Transform, BoardTheme.Lighter(boardBase, BoardTheme.CheckerLift), BoardTheme.OrderBase)
            .SetActive(false);

        var washObject = AddTileShape(world, "Wash", root.Transform, Color.White.WithAlpha(BoardTheme.WashAlpha), BoardTheme.OrderWash);
        var wash = washObject.GetComponent<SpriteRenderer>()!;
        wash.Enabled = false;

        var arms = world.CreateObject("Arms", root.Transform);
        var connector = root.AddComponent<TileArms>();
        BuildArms(world, arms.Transform, connector);

        var model = world.CreateObject("Model", root.Transform);
        var nodeVisual = world.CreateObject("Node", model.Transform);
        AddMarks(world, nodeVisual.Transform);
        var cube = world.CreateObject("Cube", nodeVisual.Transform);
        var body = AddSprite(world, "Body", cube.Transform, Sprite.Circle, new Vector2(BoardTheme.NodeSize), Color.White, BoardTheme.OrderNode);
        var rim = AddSprite(world, "Rim", cube.Transform, Sprite.Ring(BoardTheme.NodeRimThickness), new Vector2(BoardTheme.NodeRimSize),
            Color.White, BoardTheme.OrderNodeRim);
        nodeVisual.SetActive(false);
        var plainVisual = world.CreateObject("Plain", model.Transform);
        AddMarks(world, plainVisual.Transform);

        var marker = AddSprite(world, "Marker", root.Transform, Sprite.Ring(BoardTheme.MarkerThickness), new Vector2(BoardTheme.MarkerSize),
            Color.Clear, BoardTheme.OrderMarker);
        marker.Transform.LocalScale = new Vector3(BoardTheme.MarkerRestScale);

        var tile = root.AddComponent<Tile>(g =>
        {
            g.Collider = area;
            g.BaseColor = baseHolder.Transform;
            g.TileArms = connector;
            g.CubeModel = cube.Transform;
            g.Sprite = marker;
            g.Renderer = body;
            g.Rim = rim;
            g.Model = model.Transform;
            g.Origin = plainVisual.Transform;
            g.LeftDirection = plainVisual.Transform.Find("Left")!.SceneObject;
            g.RightDirection = plainVisual.Transform.Find("Right")!.SceneObject;
            g.UpDirection = plainVisual.Transform.Find("Up")!.SceneObject;
            g.DownDirection = plainVisual.Transform.Find("Down")!.SceneObject;
            g.PathColor = null;
            g.RawColor = Color.White;
        });
        connector.Tile = tile;
        root.AddComponent<TileLabel>(l => (l.Tile, l.PatternOrder, l.LetterOrder) = (tile, BoardTheme.OrderStroke, BoardTheme.OrderNodeRim + 1));
        washObject.AddComponent<TileWash>(w =>
        {
            w.Tile = tile;
            w.Wash = wash;
        });
        return root;
    }

    private static void AddMarks(World world, Transform visual)
    {
        foreach (var name in MarkNames)
        {
            var mark = world.CreateObject(name, visual);
            var stroke = mark.AddComponent<StrokeRenderer>(s =>
            {
                s.Thickness = BoardTheme.StrokeWidth;
                s.SortingOrder = BoardTheme.OrderStroke;
            });
            stroke.AddPoint(Vector2.Zero);
            stroke.AddPoint(Toward(name) * 0.5f);
            mark.SetActive(false);
        }
    }

    // Pieces that stop flat at the tile's sides, so the translucent arms of neighbouring tiles meet without
    // overlapping. Inside the tile the band rounds off as the stroke does: a path's end is a half disc about the
    // centre, a corner's outer side a quarter disc. No two shapes of a piece overlap, so the band's tint stays even.
    private static void BuildArms(World world, Transform holder, TileArms connector)
    {
        foreach (var side in new[] { Side.Left, Side.Up, Side.Right, Side.Down })
        {
            var arm = world.CreateObject("Arm" + side, holder);
            AddBar(world, arm.Transform, side, 0f, 0.5f);
            var back = Degrees(side) + 90f;
            AddSprite(world, "Cap", arm.Transform, Sprite.Sector(back, 180f), new Vector2(BoardTheme.ArmWidth), Color.White, BoardTheme.OrderArms);
            arm.SetActive(false);
            connector.OneWayArms.Add(new TileArms.OneWayArm { Side = side, Model = arm });
        }
        AddPiece(world, holder, connector, Side.Left, Side.Right, straight: true);
        AddPiece(world, holder, connector, Side.Up, Side.Down, straight: true);
        AddPiece(world, holder, connector, Side.Left, Side.Up, straight: false);
        AddPiece(world, holder, connector, Side.Up, Side.Right, straight: false);
        AddPiece(world, holder, connector, Side.Right, Side.Down, straight: false);
        AddPiece(world, holder, connector, Side.Down, Side.Left, straight: false);
    }

    private static void AddPiece(World world, Transform holder, TileArms connector, Side one, Side two, bool straight)
    {
        var piece = world.CreateObject(one.ToString() + two, holder);
        var half = BoardTheme.ArmWidth / 2f;
        if (straight)
        {
            AddBar(world, piece.Transform, one, -0.5f, 0.5f);
        }
        else
        {
            // Towards one: from the centre out. Towards two: from the band's edge out, and the square between the
            // centre and that edge on two's side. Opposite both: the rounded outer corner.
            AddBar(world, piece.Transform, one, 0f, 0.5f);
            AddBar(world, piece.Transform, two, half, 0.5f);
            var inner = AddSprite(world, "Inner", piece.Transform, Sprite.Square, new Vector2(half), Color.White, BoardTheme.OrderArms);
            inner.Transform.LocalPosition = new Vector3((Toward(two.ToString()) - Toward(one.ToString())) * (half / 2f), 0f);
            AddSprite(world, "Corner", piece.Transform, Sprite.Sector(OuterCornerStart(one, two), 90f), new Vector2(BoardTheme.ArmWidth),
                Color.White, BoardTheme.OrderArms);
        }
        piece.SetActive(false);
        connector.TwoWayArms.Add(new TileArms.TwoWayArm { DirectionOne = one, DirectionTwo = two, Model = piece });
    }

    /// <summary>The quarter turned away from both sides of a corner: it starts at whichever of their opposites comes first counter-clockwise.</summary>
    private static float OuterCornerStart(Side one, Side two)
    {
        var awayOne = (Degrees(one) + 180f) % 360f;
        var awayTwo = (Degrees(two) + 180f) % 360f;
        return (awayTwo - awayOne + 360f) % 360f == 90f ? awayOne : awayTwo;
    }

    private static float Degrees(Side side) => side switch
    {
        Side.Right => 0f,
        Side.Up => 90f,
        Side.Left => 180f,
        _ => 270f,
    };

    /// <summary>A bar along <paramref name="side"/> from <paramref name="from"/> to <paramref name="to"/> (tile units from the centre).</summary>
    private static void AddBar(World world, Transform parent, Side side, float from, float to)
    {
        var along = Toward(side.ToString());
        var length = to - from;
        var horizontal = along.X != 0f;
        var size = horizontal ? new Vector2(length, BoardTheme.ArmWidth) : new Vector2(BoardTheme.ArmWidth, length);
        var bar = AddSprite(world, "Bar", parent, Sprite.Square, size, Color.White, BoardTheme.OrderArms);
        var centre = along * ((from + to) / 2f);
        bar.Transform.LocalPosition = new Vector3(centre, 0f);
    }

    private static Vector2 Toward(string side) => side switch
    {
        "Left" => -Vector2.UnitX,
        "Right" => Vector2.UnitX,
        "Up" => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };

    private static SceneObject AddTileShape(World world, string name, Transform parent, Color color, int order) =>
        AddSprite(world, name, parent, Sprite.RoundedSquare(BoardTheme.TileCorner), new Vector2(BoardTheme.TileSize), color, order).SceneObject;

    private static SpriteRenderer AddSprite(World world, string name, Transform parent, Sprite sprite, Vector2 size, Color color, int order)
    {
        var obj = world.CreateObject(name, parent);
        return obj.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.Size = size;
            r.Color = color;
            r.SortingOrder = order;
        });
    }
}
