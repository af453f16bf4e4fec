/*
 * Builds the object tree of one board tile and wraps it in a Template that runs the build against
 * a given world. Build creates the parts, then adds the GridController and hands it references to
 * them, so the components work on known children. Alternatives such as the two base shades, the
 * node visual, the direction marks and the connector arms are created inactive, which leaves a
 * fresh tile plain and unconnected. Positions and lengths are in tile units from the centre, so a
 * side lies at 0.5. Toward turns a side's name into its direction for both marks and arms.
 */
using System.Numerics;
using Linkline.Platform.Physics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Side = ModelController.Directions;

/// <summary>
/// The tile the board builder copies once per pixel: the checkerboard base pieces, the node and plain visuals with
/// their four direction marks, the node body with its marker ring, and the connector arms.
/// </summary>
public static class TileTemplate
{
    public const string Name = "Tile";
    /// <summary>
    /// These names serve as object names, as keys for the Find calls in Build and as input to
    /// Toward, so all three must change together.
    /// </summary>
    private static readonly string[] MarkNames = ["Left", "Right", "Up", "Down"];

    /// <summary>A tile built from a pixel that matches no colour keeps this state: an empty tile a path may cross.</summary>
    public static Template Create(Color boardBase) => new(Name, world => Build(world, boardBase));

    /// <summary>
    /// Order matters here: the visuals and the ModelController must exist before the GridController
    /// is configured with them, and the label and wash come last because they need the finished
    /// tile.
    /// </summary>
    private static SceneObject Build(World world, Color boardBase)
    {
        var root = world.CreateObject(Name);
        var area = root.AddComponent<TouchArea>(a => a.Layer = PointerController.GridLayer);

        var baseHolder = world.CreateObject("Base", root.Transform);
        // Both shades start inactive, so a tile shows no base until one of them is switched on.
        AddTileShape(world, "Base0", baseHolder.Transform, boardBase, BoardTheme.OrderBase).SetActive(false);
        AddTileShape(world, "Base1", baseHolder.Transform, BoardTheme.Lighter(boardBase, BoardTheme.CheckerLift), BoardTheme.OrderBase)
            .SetActive(false);

        var washObject = AddTileShape(world, "Wash", root.Transform, Color.White.WithAlpha(BoardTheme.WashAlpha), BoardTheme.OrderWash);
        var wash = washObject.GetComponent<SpriteRenderer>()!;
        // Only the renderer is disabled; the object stays active because it also carries the
        // TileWash component added below.
        wash.Enabled = false;

        var arms = world.CreateObject("Arms", root.Transform);
        // Created before the arms because BuildArms fills this component's two lists.
        var connector = root.AddComponent<ModelController>();
        BuildArms(world, arms.Transform, connector);

        var model = world.CreateObject("Model", root.Transform);
        var nodeVisual = world.CreateObject("Node", model.Transform);
        AddMarks(world, nodeVisual.Transform);
        // Body and rim share this holder, so scaling or moving cubeModel affects both together.
        var cube = world.CreateObject("Cube", nodeVisual.Transform);
        var body = AddSprite(world, "Body", cube.Transform, Sprite.Circle, new Vector2(BoardTheme.NodeSize), Color.White, BoardTheme.OrderNode);
        AddSprite(world, "Rim", cube.Transform, Sprite.Ring(BoardTheme.NodeRimThickness), new Vector2(BoardTheme.NodeRimSize),
            BoardTheme.NodeRim, BoardTheme.OrderNodeRim);
        // The node visual starts hidden while the plain one stays active, so the tile begins as a
        // plain one.
        nodeVisual.SetActive(false);
        var plainVisual = world.CreateObject("Plain", model.Transform);
        AddMarks(world, plainVisual.Transform);

        var marker = AddSprite(world, "Marker", root.Transform, Sprite.Ring(BoardTheme.MarkerThickness), new Vector2(BoardTheme.MarkerSize),
            Color.Clear, BoardTheme.OrderMarker);
        marker.Transform.LocalScale = new Vector3(BoardTheme.MarkerRestScale);

        var tile = root.AddComponent<GridController>(g =>
        {
            g._collider = area;
            g.baseColor = baseHolder.Transform;
            g._modelController = connector;
            g.cubeModel = cube.Transform;
            g._sprite = marker;
            g._renderer = body;
            g.model = model.Transform;
            g.origin = plainVisual.Transform;
            // The node visual has marks with the same names, so the search starts at plainVisual
            // to reach the right set.
            g.leftDirection = plainVisual.Transform.Find("Left")!.SceneObject;
            g.rightDirection = plainVisual.Transform.Find("Right")!.SceneObject;
            g.upDirection = plainVisual.Transform.Find("Up")!.SceneObject;
            g.downDirection = plainVisual.Transform.Find("Down")!.SceneObject;
            g._type = Grid.Type.Grey;
            g._color = Color.White;
        });
        // The tile and its connector refer to each other, so this half of the link has to wait
        // until the tile exists.
        connector.gridController = tile;
        root.AddComponent<TileLabel>(l => (l.tile, l.patternOrder, l.letterOrder) = (tile, BoardTheme.OrderStroke, BoardTheme.OrderNodeRim + 1));
        washObject.AddComponent<TileWash>(w =>
        {
            w.tile = tile;
            w.wash = wash;
        });
        return root;
    }

    /// <summary>
    /// Gives a visual four inactive strokes, each running from the tile's centre to the middle of
    /// one side; the one for Left ends at (-0.5, 0).
    /// </summary>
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

    // Flat-ended pieces that stop exactly at the tile's sides, so the translucent arms of neighbouring tiles meet
    // without overlapping; a corner is an L of two pieces that do not overlap either.
    private static void BuildArms(World world, Transform holder, ModelController connector)
    {
        var half = BoardTheme.ArmWidth / 2f;
        foreach (var side in new[] { Side.Left, Side.Up, Side.Right, Side.Down })
        {
            var arm = world.CreateObject("Arm" + side, holder);
            // Starting half a width behind the centre makes the arm cover the whole centre square,
            // so a path's end looks square instead of being cut at the midpoint.
            AddBar(world, arm.Transform, side, -half, 0.5f);
            arm.SetActive(false);
            connector.ArmsList.Add(new ModelController.OneWayArm { _directions = side, model = arm });
        }
        // Four sides make six unordered pairs, and each is built once in a single order: there is
        // a Left-Up piece but no Up-Left one.
        AddPiece(world, holder, connector, Side.Left, Side.Right, straight: true);
        AddPiece(world, holder, connector, Side.Up, Side.Down, straight: true);
        AddPiece(world, holder, connector, Side.Left, Side.Up, straight: false);
        AddPiece(world, holder, connector, Side.Up, Side.Right, straight: false);
        AddPiece(world, holder, connector, Side.Right, Side.Down, straight: false);
        AddPiece(world, holder, connector, Side.Down, Side.Left, straight: false);
    }

    /// <summary>
    /// Builds the inactive piece that joins two sides and registers it with the connector. A
    /// straight piece must be given opposite sides, because its single bar follows only the first.
    /// </summary>
    private static void AddPiece(World world, Transform holder, ModelController connector, Side one, Side two, bool straight)
    {
        var piece = world.CreateObject(one.ToString() + two, holder);
        var half = BoardTheme.ArmWidth / 2f;
        if (straight)
        {
            AddBar(world, piece.Transform, one, -0.5f, 0.5f);
        }
        else
        {
            // The first bar covers the centre square and the second starts at that square's edge.
            // With an arm width of 0.3, say, they run from -0.15 to 0.5 and from 0.15 to 0.5, so
            // no translucent area is painted twice.
            AddBar(world, piece.Transform, one, -half, 0.5f);
            AddBar(world, piece.Transform, two, half, 0.5f);
        }
        piece.SetActive(false);
        connector.TwoWayArms.Add(new ModelController.TwoWayArm { directionOne = one, directionTwo = two, model = piece });
    }

    /// <summary>A bar along <paramref name="side"/> from <paramref name="from"/> to <paramref name="to"/> (tile units from the centre).</summary>
    private static void AddBar(World world, Transform parent, Side side, float from, float to)
    {
        var along = Toward(side.ToString());
        var length = to - from;
        var horizontal = along.X != 0f;
        var size = horizontal ? new Vector2(length, BoardTheme.ArmWidth) : new Vector2(BoardTheme.ArmWidth, length);
        var bar = AddSprite(world, "Bar", parent, Sprite.Square, size, Color.White, BoardTheme.OrderArms);
        // The sprite is placed by its midpoint. For Left from -0.15 to 0.5, the length is 0.65 and
        // the centre lies at (-0.175, 0).
        var centre = along * ((from + to) / 2f);
        bar.Transform.LocalPosition = new Vector3(centre, 0f);
    }

    /// <summary>
    /// Y points up. Down is the fallback, so a misspelt name also gives the downward direction
    /// without an error.
    /// </summary>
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
