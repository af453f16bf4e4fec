using System.Collections;
using System.Globalization;
using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Routines;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Home;

/// <summary>
/// One icon of the home road. It takes its look from its place on the road relative to the last passed level, and
/// opens with a short effect the first time its level becomes the one to play.
/// </summary>
public sealed class RoadIcon : Behaviour, IBoardSizeMark
{
    private LevelMaps? _maps;

    /// <summary>The level maps, which tell the board size of the icon's level.</summary>
    [Wired] public LevelMaps Maps { get => this.Required(_maps); set => _maps = value; }
    private RoadScroll? _scroll;

    /// <summary>The road's scroll, moved on when the icon opens.</summary>
    [Wired] public RoadScroll Scroll { get => this.Required(_scroll); set => _scroll = value; }

    public SceneObject? OpenPassedImage { get; set; }
    public SceneObject? OpenImage { get; set; }
    /// <summary>The closed look: the base of the icon, under every overlay, never switched.</summary>
    public SceneObject? CloseImage { get; set; }
    public SceneObject? OpenRoad { get; set; }
    public SceneObject? CloseRoad { get; set; }
    public SceneObject? OpenPassedRoad { get; set; }
    public UIText? Text { get; set; }
    private string _levelText = "";
    public SceneObject? LevelBar { get; set; }
    public UIText? LevelBarText { get; set; }
    public Vector2 Position { get; set; }
    /// <summary>The discs, number, badge and stars, faded as one near the foot of the road's view.</summary>
    public UIGroup? Face { get; set; }
    /// <summary>The road pieces up to the next icon, faded apart from the face.</summary>
    public UIGroup? Pieces { get; set; }
    private int _latestNode;

    /// <summary>The level the icon shows; below the first level (a new player's last passed "level 0") it is not drawn.</summary>
    public int Level { get; private set; } = StoredLevel.First;

    /// <summary>The board size that this icon's level opens with, written by the map manager.</summary>
    public int BoardSize { get; set; }

    public string LevelText
    {
        get => _levelText;
        set
        {
            _levelText = value;
            if (Text is not null)
            {
                Text.Text = value;
            }
        }
    }

    /// <summary>
    /// Leaves only the top-most shown look in the drawing. They are stacked closed, open, passed; a look under another
    /// is hidden by it anyway, but would show through it while the face fades.
    /// </summary>
    public void DrawTopLookOnly()
    {
        var passed = OpenPassedImage is { ActiveSelf: true };
        SetDrawn(OpenImage, !passed);
        SetDrawn(CloseImage, !passed && OpenImage is not { ActiveSelf: true });
    }

    private static void SetDrawn(SceneObject? look, bool drawn)
    {
        if (look?.GetComponent<UIGroup>() is { } group)
        {
            group.Alpha = drawn ? 1f : 0f;
        }
    }

    protected override void LateUpdate()
    {
        var world = Transform.Position;
        Position = new Vector2(world.X, world.Y);
    }

    /// <summary>The look of road place <paramref name="queueNumber"/> above the last passed level <paramref name="levelNumber"/>.</summary>
    public void Set(int queueNumber, int levelNumber)
    {
        _latestNode = World.Store.GetInt(StoreKeys.LastNode, 1);
        if (queueNumber == 1)
        {
            if (_latestNode == levelNumber + 1)
            {
                OpenImage?.SetActive(true);
            }
            else
            {
                StartRoutine(Opening(levelNumber + 1));
            }
        }
        else if (queueNumber <= 0)
        {
            OpenPassedImage?.SetActive(true);
            if (queueNumber == 0)
            {
                OpenRoad?.SetActive(true);
            }
            else
            {
                OpenPassedRoad?.SetActive(true);
            }
            CloseRoad?.SetActive(false);
        }
        else
        {
            OpenImage?.SetActive(false);
            OpenRoad?.SetActive(false);
        }

        var blockStart = Maps.GetLevelNumber(queueNumber + levelNumber, this);
        if (blockStart != 0 || BoardSize == 4)
        {
            LevelBar?.SetActive(false);
        }
        else
        {
            LevelBar?.SetActive(true);
            if (LevelBarText is not null)
            {
                LevelBarText.Text = BoardSize + "x" + BoardSize;
            }
        }
        Level = queueNumber + levelNumber;
        LevelText = Level.ToString(CultureInfo.InvariantCulture);
    }

    // "LastNode" is stored before the icon opens, so a later refresh shows it open without playing this again.
    private IEnumerator Opening(int level)
    {
        World.Store.SetInt(StoreKeys.LastNode, level);
        yield return new WaitForSeconds(0.125f);
        OpenImage?.SetActive(true);
        yield return new WaitForSeconds(0.25f);
        OpenImage?.Transform.TweenPunchScale(new Vector3(0.5f, 0.5f, 0.5f), 0.25f, 1, 1f);
        Scroll.Move();
    }
}
