using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Puzzle;

namespace Linkline.Game.Board.Labels;

/// <summary>
/// The colour label of one tile: the letter on a node and the pattern on each half of the path that the tile
/// shows, while the player's colour-label switch is on. The pieces are made the first time they are needed and
/// follow the tile's own marks, so they appear, move and vanish exactly with the path.
/// </summary>
public sealed class TileLabel : Behaviour
{
    /// <summary>The letter's height in tiles: at least 36 canvas units on the largest boards, and inside the node's disc.</summary>
    public const float LetterHeight = 0.54f;
    private const int MostMarks = 3;
    /// <summary>Half a tile, from its centre to its side, along which a half's marks are spread evenly.</summary>
    private const float HalfLength = 0.5f;
    // A hair nearer the camera than the stroke it lies on.
    private const float Lift = -0.01f;

    public Tile? Tile { get; set; }
    /// <summary>The player's colour-label switch, given by the board that builds the tile; without one, no labels.</summary>
    public ColorLabelSwitch? Switch { get; set; }
    public int PatternOrder { get; set; }
    public int LetterOrder { get; set; }

    private TextRenderer? _letter;
    private readonly SpriteRenderer?[] _marks = new SpriteRenderer?[4 * MostMarks];
    private readonly SceneObject?[] _halves = new SceneObject?[4];
    private PathType? _shownType;
    private Color _shownColor;

    protected override void Awake() => Tile ??= GetComponent<Tile>();

    protected override void LateUpdate()
    {
        if (Tile is null)
        {
            return;
        }
        var on = Switch?.On ?? false;
        var pathColor = Tile.PathColor;
        var coloured = on && pathColor is not null;
        ShowLetter(coloured && Tile.IsNode);
        if (!coloured && _halves[0] is null)
        {
            return;
        }
        if (coloured)
        {
            EnsurePattern();
            if (pathColor != _shownType || !Tile.Color.Approximately(_shownColor))
            {
                Restyle(pathColor, Tile.Color);
            }
        }
        ShowHalf(0, coloured ? Tile.LeftDirection : null);
        ShowHalf(1, coloured ? Tile.RightDirection : null);
        ShowHalf(2, coloured ? Tile.UpDirection : null);
        ShowHalf(3, coloured ? Tile.DownDirection : null);
    }

    private void ShowLetter(bool shown)
    {
        if (!shown)
        {
            if (_letter is not null)
            {
                _letter.Enabled = false;
            }
            return;
        }
        if (_letter is null)
        {
            var parent = Tile!.CubeModel ?? Transform;
            var obj = World.CreateObject("Label Letter", parent);
            obj.Transform.LocalPosition = new Vector3(0f, 0f, Lift);
            _letter = obj.AddComponent<TextRenderer>(t =>
            {
                t.Height = LetterHeight;
                t.Bold = true;
                t.SortingOrder = LetterOrder;
            });
        }
        _letter.Text = ColorLabelStyle.Letter(Tile!.PathColor);
        _letter.Color = ColorLabelStyle.Ink(Tile.Color);
        _letter.Enabled = true;
        // Upright on screen whichever way the view of the board is turned.
        if (Camera.Main(World) is { } camera)
        {
            _letter.Transform.EulerAngles = new Vector3(0f, 0f, camera.Transform.EulerAngles.Z);
        }
    }

    private void ShowHalf(int side, SceneObject? mark)
    {
        var half = _halves[side];
        if (half is null)
        {
            return;
        }
        var shown = mark is not null && mark.ActiveInHierarchy;
        if (half.ActiveSelf != shown)
        {
            half.SetActive(shown);
        }
    }

    private void EnsurePattern()
    {
        if (_halves[0] is not null)
        {
            return;
        }
        // Left, right, up, down, as the tile's marks; each half is turned so that it runs along its own +x.
        float[] angles = [180f, 0f, 90f, 270f];
        for (var side = 0; side < 4; side++)
        {
            var half = World.CreateObject("Label Half " + side, Transform);
            half.Transform.LocalEulerAngles = new Vector3(0f, 0f, angles[side]);
            half.Transform.LocalPosition = new Vector3(0f, 0f, Lift);
            for (var k = 0; k < MostMarks; k++)
            {
                var mark = World.CreateObject("Label Mark " + k, half.Transform);
                _marks[side * MostMarks + k] = mark.AddComponent<SpriteRenderer>(r => r.SortingOrder = PatternOrder);
            }
            half.SetActive(false);
            _halves[side] = half;
        }
    }

    private void Restyle(PathType? pathColor, Color color)
    {
        _shownType = pathColor;
        _shownColor = color;
        var pattern = ColorLabelStyle.Pattern(pathColor);
        var ink = ColorLabelStyle.Ink(color).WithAlpha(ColorLabelStyle.PatternAlpha);
        // Three marks to a half are drawn a little smaller, so they keep a gap between them.
        var scale = pattern.Count < MostMarks ? 1f : 0.75f;
        for (var i = 0; i < _marks.Length; i++)
        {
            var mark = _marks[i]!;
            var k = i % MostMarks;
            var used = k < pattern.Count;
            mark.Enabled = used;
            if (!used)
            {
                continue;
            }
            var (sprite, size, turn) = Shape(pattern[k]);
            mark.Sprite = sprite;
            mark.Size = size * scale;
            mark.Color = ink;
            mark.Transform.LocalPosition = new Vector3(HalfLength * (k + 0.5f) / pattern.Count, 0f, 0f);
            mark.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        }
    }

    /// <summary>The sprite of a pattern shape, its size (along the path, across it) and its turn in degrees.</summary>
    private static (Sprite Sprite, Vector2 Size, float Turn) Shape(LabelMark mark) => mark switch
    {
        LabelMark.Dot => (Sprite.Circle, new Vector2(0.12f), 0f),
        LabelMark.Ring => (Sprite.Ring(0.4f), new Vector2(0.16f), 0f),
        LabelMark.Bar => (Sprite.Square, new Vector2(0.05f, 0.24f), 0f),
        LabelMark.Dash => (Sprite.Capsule, new Vector2(0.17f, 0.06f), 0f),
        _ => (Sprite.Square, new Vector2(0.11f), 45f),
    };
}
