/*
 * Holds the scene side of one board tile: its colour, its direction marks and the touch area that
 * grows while a path is drawn. The board builder sets Coordinate, then maxEdge, then EdgeGrid, and
 * last calls a SetColor overload; the order matters because the edge extension is worked out from
 * the first two. Start subscribes to the pointer's expand and deExpand events, which switch the
 * collider between the stored area and a unit cube. DestroyMe ends that subscription.
 */
using System.Numerics;
using Linkline.Platform.Physics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

/// <summary>
/// One tile of the board. It shows what the board's path model says of its cell: the colour, and the direction marks
/// of the path through it (towards its predecessor and its successor), which the connector arms follow.
/// </summary>
public sealed partial class GridController : Behaviour
{
    public TouchArea? _collider;
    public Transform? baseColor;
    public ModelController? _modelController;
    /// <summary>
    /// The four marks stay null until a SetColor overload has chosen origin, and a mark missing
    /// from that shape stays null.
    /// </summary>
    public SceneObject? leftDirection;
    public SceneObject? rightDirection;
    public SceneObject? upDirection;
    public SceneObject? downDirection;
    public Vector2 coordinate;
    public bool edgeGrid;
    /// <summary>Board size − 1, set by the builder.</summary>
    public float maxEdge;
    public float scaleUp = 1.25f;
    public float edgeExtend = 2f;
    /// <summary>The touch area while a drag is in progress.</summary>
    public Vector3 colliderCenter;
    /// <summary>
    /// Size that Expand gives the collider; changing it has no effect on the collider until then.
    /// </summary>
    public Vector3 colliderSize = Vector3.One;
    public Transform? cubeModel;
    public Vector3 cubeScale;
    public SpriteRenderer? _sprite;
    public Renderer? _renderer;
    /// <summary>Set once, never cleared.</summary>
    public bool isNode;
    public Transform? model;
    /// <summary>
    /// The child of model in use: child 0 for a node, child 1 for a plain tile.
    /// </summary>
    public Transform? origin;
    public Grid.Type _type;
    public Color _color;

    private Action? _expand;
    private Action? _deExpand;
    /// <summary>
    /// The pointer Start subscribed to, kept so that DestroyMe detaches from that same instance;
    /// null means not subscribed.
    /// </summary>
    private PointerController? _subscribedTo;

    public bool EdgeGrid
    {
        get => edgeGrid;
        set
        {
            // Reads coordinate, maxEdge, scaleUp and edgeExtend at this moment; changing them
            // later does not update the area.
            edgeGrid = value;
            if (value)
            {
                ExtendTowardsOutside();
            }
            else
            {
                colliderSize = new Vector3(scaleUp, scaleUp, 1f);
            }
        }
    }

    public Vector2 Coordinate
    {
        get => coordinate;
        set
        {
            coordinate = value;
            if (baseColor is null)
            {
                return;
            }
            // Checkerboard by parity: (2, 3) sums to 5 and shows child 1, (2, 2) sums to 4 and
            // shows child 0. The other child is not hidden, so a later write of other parity would
            // leave both showing.
            var piece = (value.X + value.Y) % 2f != 0f ? 1 : 0;
            if (baseColor.ChildCount > piece)
            {
                baseColor.GetChild(piece).SceneObject.SetActive(true);
            }
        }
    }

    public Grid.Type Type
    {
        get => _type;
        set => _type = value;
    }

    /// <summary>A node keeps its colour: writing is ignored on it.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (!isNode)
            {
                _color = value;
            }
        }
    }

    protected override void Start()
    {
        if (Singleton<PointerController>.Instance is { } pointer)
        {
            _expand ??= Expand;
            _deExpand ??= DeExpand;
            pointer.expand += _expand;
            pointer.deExpand += _deExpand;
            _subscribedTo = pointer;
        }
        if (cubeModel is not null)
        {
            cubeScale = cubeModel.LocalScale;
        }
        NormalSize();
    }

    /// <summary>Makes this tile a node of <paramref name="type"/>, painted <paramref name="color"/>.</summary>
    public void SetColor(Color color, Grid.Type type)
    {
        // Replaces any edge extension set earlier, so a node on the border also gets a centred
        // area during a drag.
        colliderCenter = Vector3.Zero;
        colliderSize = new Vector3(0.9f, 0.9f, 1f);
        if (_sprite is not null)
        {
            _sprite.Color = color;
        }
        isNode = true;
        if (_collider is not null)
        {
            // Holds only until the first Expand or DeExpand, which both overwrite it.
            _collider.Size = new Vector3(0.8f, 0.8f, 0.8f);
        }
        origin = model?.GetChild(0);
        if (_renderer is not null)
        {
            _renderer.MaterialColor = color;
        }
        _type = type;
        // Written to the field because isNode is already true and the Color setter would ignore
        // it.
        _color = color;
        // Must follow the choice of origin, since the marks are looked up beneath it.
        FindMarks();
        if (origin is not null)
        {
            Activate(origin.SceneObject);
        }
        CompleteEffect();
    }

    /// <summary>Makes this tile a plain tile of <paramref name="type"/> (the builder passes Grey).</summary>
    public void SetColor(Grid.Type type)
    {
        if (_sprite is not null)
        {
            _sprite.Color = Color.Clear;
        }
        origin = model?.GetChild(1);
        _type = type;
        FindMarks();
        if (origin is not null)
        {
            Activate(origin.SceneObject);
        }
    }

    public void Expand()
    {
        if (_collider is not null)
        {
            _collider.Size = colliderSize;
            _collider.Center = colliderCenter;
        }
    }

    public void DeExpand()
    {
        if (_collider is not null)
        {
            _collider.Size = Vector3.One;
            _collider.Center = Vector3.Zero;
        }
    }

    /// <summary>Leaves the board: hidden at once, destroyed a moment later.</summary>
    public void DestroyMe()
    {
        // Without this the pointer would keep a reference to the tile and go on calling it after
        // its removal.
        if (_subscribedTo is not null)
        {
            _subscribedTo.expand -= _expand;
            _subscribedTo.deExpand -= _deExpand;
            _subscribedTo = null;
        }
        SceneObject.SetActive(false);
        World.Destroy(SceneObject, 0.1f);
    }

    private void FindMarks()
    {
        leftDirection = origin?.Find("Left")?.SceneObject;
        rightDirection = origin?.Find("Right")?.SceneObject;
        upDirection = origin?.Find("Up")?.SceneObject;
        downDirection = origin?.Find("Down")?.SceneObject;
    }

    // The first matching row wins: corners (compared approximately) before sides (compared exactly).
    private void ExtendTowardsOutside()
    {
        // With the defaults 1.25 and 2, a corner area is 3.25 wide. Centred at -1 it spans -2.625
        // to 0.625, so it reaches outwards while the inner border stays at scaleUp / 2. The fixed
        // shift of 1 is half of edgeExtend; change both together.
        float s = scaleUp, e = edgeExtend, m = maxEdge;
        var corner = new Vector3(s + e);
        var at = coordinate;
        // Corners come first because they also satisfy the side tests. A coordinate on no border
        // leaves both fields unchanged.
        if (BoardVector.Same(at, new Vector2(0f, 0f)))
        {
            (colliderCenter, colliderSize) = (new Vector3(-1f, -1f, 0f), corner);
        }
        else if (BoardVector.Same(at, new Vector2(m, 0f)))
        {
            (colliderCenter, colliderSize) = (new Vector3(1f, -1f, 0f), corner);
        }
        else if (BoardVector.Same(at, new Vector2(m, m)))
        {
            (colliderCenter, colliderSize) = (new Vector3(1f, 1f, 0f), corner);
        }
        else if (BoardVector.Same(at, new Vector2(0f, m)))
        {
            (colliderCenter, colliderSize) = (new Vector3(-1f, 1f, 0f), corner);
        }
        else if (at.X == 0f)
        {
            (colliderCenter, colliderSize) = (new Vector3(-1f, 0f, 0f), new Vector3(s + e, s, s + e));
        }
        else if (at.Y == 0f)
        {
            (colliderCenter, colliderSize) = (new Vector3(0f, -1f, 0f), new Vector3(s, s + e, s + e));
        }
        else if (at.X == m)
        {
            (colliderCenter, colliderSize) = (new Vector3(1f, 0f, 0f), new Vector3(s + e, s, s + e));
        }
        else if (at.Y == m)
        {
            (colliderCenter, colliderSize) = (new Vector3(0f, 1f, 0f), new Vector3(s, s + e, s + e));
        }
    }
}
