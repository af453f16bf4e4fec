using System.Numerics;
using Linkline.Game.Board.Building;
using Linkline.Game.Board.Drawing;
using Linkline.Game.Core;
using Linkline.Platform.Physics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Puzzle;

namespace Linkline.Game.Board;

/// <summary>
/// One tile of the board. It shows what the board's path model says of its cell: the colour, and the direction marks
/// of the path through it (towards its predecessor and its successor), which the connector arms follow.
/// </summary>
public sealed partial class Tile : Behaviour
{
    public TouchArea? Collider { get; set; }
    public Transform? BaseColor { get; set; }
    public TileArms? TileArms { get; set; }
    public SceneObject? LeftDirection { get; set; }
    public SceneObject? RightDirection { get; set; }
    public SceneObject? UpDirection { get; set; }
    public SceneObject? DownDirection { get; set; }
    private Vector2 _coordinate;
    public bool EdgeFlag { get; set; }
    /// <summary>Board size − 1, set by the builder.</summary>
    public float MaxEdge { get; set; }
    public float ScaleUp { get; set; } = 1.25f;
    private float _edgeExtend = 2f;
    /// <summary>The touch area while a drag is in progress.</summary>
    public Vector3 ColliderCenter { get; set; }
    public Vector3 ColliderSize { get; set; } = Vector3.One;
    public Transform? CubeModel { get; set; }
    public Vector3 CubeScale { get; set; }
    public SpriteRenderer? Sprite { get; set; }
    public Renderer? Renderer { get; set; }
    /// <summary>The thin ring on the edge of a node's disc, tinted from the node's colour.</summary>
    public SpriteRenderer? Rim { get; set; }
    /// <summary>Set once, never cleared.</summary>
    public bool IsNode { get; set; }
    public Transform? Model { get; set; }
    public Transform? Origin { get; set; }
    private PathType? _pathColor;
    public Color RawColor { get; set; }

    private Action? _expand;
    private Action? _deExpand;
    private BoardPointer? _subscribedTo;

    public bool IsEdge
    {
        get => EdgeFlag;
        set
        {
            EdgeFlag = value;
            if (value)
            {
                ExtendTowardsOutside();
            }
            else
            {
                ColliderSize = new Vector3(ScaleUp, ScaleUp, 1f);
            }
        }
    }

    public Vector2 Coordinate
    {
        get => _coordinate;
        set
        {
            _coordinate = value;
            if (BaseColor is null)
            {
                return;
            }
            var piece = (value.X + value.Y) % 2f != 0f ? 1 : 0;
            if (BaseColor.ChildCount > piece)
            {
                BaseColor.GetChild(piece).SceneObject.SetActive(true);
            }
        }
    }

    /// <summary>The colour the tile carries; none on an empty plain tile.</summary>
    public PathType? PathColor
    {
        get => _pathColor;
        set => _pathColor = value;
    }

    /// <summary>A node keeps its colour: writing is ignored on it.</summary>
    public Color Color
    {
        get => RawColor;
        set
        {
            if (!IsNode)
            {
                RawColor = value;
            }
        }
    }

    protected override void Start()
    {
        if (Pointer is { } pointer)
        {
            _expand ??= Expand;
            _deExpand ??= DeExpand;
            pointer.ExpandTiles += _expand;
            pointer.RestoreTiles += _deExpand;
            _subscribedTo = pointer;
        }
        if (CubeModel is not null)
        {
            CubeScale = CubeModel.LocalScale;
        }
        NormalSize();
    }

    /// <summary>Makes this tile a node of <paramref name="pathColor"/>, painted <paramref name="color"/>.</summary>
    public void SetColor(Color color, PathType pathColor)
    {
        ColliderCenter = Vector3.Zero;
        ColliderSize = new Vector3(0.9f, 0.9f, 1f);
        if (Sprite is not null)
        {
            Sprite.Color = color;
        }
        IsNode = true;
        if (Collider is not null)
        {
            Collider.Size = new Vector3(0.8f, 0.8f, 0.8f);
        }
        Origin = Model?.GetChild(0);
        if (Renderer is not null)
        {
            Renderer.MaterialColor = color;
        }
        if (Rim is not null)
        {
            Rim.Color = BoardTheme.NodeRim(color);
        }
        _pathColor = pathColor;
        RawColor = color;
        FindMarks();
        if (Origin is not null)
        {
            Activate(Origin.SceneObject);
        }
        CompleteEffect();
    }

    /// <summary>Makes this tile a plain tile of <paramref name="pathColor"/> (the builder passes none).</summary>
    public void SetColor(PathType? pathColor)
    {
        if (Sprite is not null)
        {
            Sprite.Color = Color.Clear;
        }
        Origin = Model?.GetChild(1);
        _pathColor = pathColor;
        FindMarks();
        if (Origin is not null)
        {
            Activate(Origin.SceneObject);
        }
    }

    public void Expand()
    {
        if (Collider is not null)
        {
            Collider.Size = ColliderSize;
            Collider.Center = ColliderCenter;
        }
    }

    public void DeExpand()
    {
        if (Collider is not null)
        {
            Collider.Size = Vector3.One;
            Collider.Center = Vector3.Zero;
        }
    }

    /// <summary>Leaves the board: hidden at once, destroyed a moment later.</summary>
    public void Remove()
    {
        if (_subscribedTo is not null)
        {
            _subscribedTo.ExpandTiles -= _expand;
            _subscribedTo.RestoreTiles -= _deExpand;
            _subscribedTo = null;
        }
        SceneObject.SetActive(false);
        World.Destroy(SceneObject, 0.1f);
    }

    private void FindMarks()
    {
        LeftDirection = Origin?.Find("Left")?.SceneObject;
        RightDirection = Origin?.Find("Right")?.SceneObject;
        UpDirection = Origin?.Find("Up")?.SceneObject;
        DownDirection = Origin?.Find("Down")?.SceneObject;
    }

    // The first matching row wins: corners (compared approximately) before sides (compared exactly).
    private void ExtendTowardsOutside()
    {
        float s = ScaleUp, e = _edgeExtend, m = MaxEdge;
        var corner = new Vector3(s + e);
        var at = _coordinate;
        if (BoardVector.Same(at, new Vector2(0f, 0f)))
        {
            (ColliderCenter, ColliderSize) = (new Vector3(-1f, -1f, 0f), corner);
        }
        else if (BoardVector.Same(at, new Vector2(m, 0f)))
        {
            (ColliderCenter, ColliderSize) = (new Vector3(1f, -1f, 0f), corner);
        }
        else if (BoardVector.Same(at, new Vector2(m, m)))
        {
            (ColliderCenter, ColliderSize) = (new Vector3(1f, 1f, 0f), corner);
        }
        else if (BoardVector.Same(at, new Vector2(0f, m)))
        {
            (ColliderCenter, ColliderSize) = (new Vector3(-1f, 1f, 0f), corner);
        }
        else if (at.X == 0f)
        {
            (ColliderCenter, ColliderSize) = (new Vector3(-1f, 0f, 0f), new Vector3(s + e, s, s + e));
        }
        else if (at.Y == 0f)
        {
            (ColliderCenter, ColliderSize) = (new Vector3(0f, -1f, 0f), new Vector3(s, s + e, s + e));
        }
        else if (at.X == m)
        {
            (ColliderCenter, ColliderSize) = (new Vector3(1f, 0f, 0f), new Vector3(s + e, s, s + e));
        }
        else if (at.Y == m)
        {
            (ColliderCenter, ColliderSize) = (new Vector3(0f, 1f, 0f), new Vector3(s, s + e, s + e));
        }
    }
}
