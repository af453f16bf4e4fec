using System.Collections;
using System.Numerics;
using Linkline.Platform.Routines;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

/// <summary>
/// One icon of the home road. It takes its look from its place on the road relative to the last passed level, and
/// opens with a short effect the first time its level becomes the one to play.
/// </summary>
public sealed class LevelImageController : Behaviour, IBoardSizeMark
{
    public const string LastNodeKey = "LastNode";

    public SceneObject? openPassedImage;
    public SceneObject? openImage;
    /// <summary>The closed look: the base of the icon, under every overlay, never switched.</summary>
    public SceneObject? closeImage;
    public SceneObject? openRoad;
    public SceneObject? closeRoad;
    public SceneObject? openPassedRoad;
    public UIText? _text;
    public string levelText = "";
    public SceneObject? _levelBar;
    public UIText? levelBarText;
    public Vector2 position;
    public int latestNode;

    /// <summary>The board size that this icon's level opens with, written by the map manager.</summary>
    public int gridNumber { get; set; }

    public string LevelText
    {
        get => levelText;
        set
        {
            levelText = value;
            if (_text is not null)
            {
                _text.Text = value;
            }
        }
    }

    protected override void LateUpdate()
    {
        var world = Transform.Position;
        position = new Vector2(world.X, world.Y);
    }

    /// <summary>The look of road place <paramref name="queueNumber"/> above the last passed level <paramref name="levelNumber"/>.</summary>
    public void Set(int queueNumber, int levelNumber)
    {
        latestNode = World.Store.GetInt(LastNodeKey, 1);
        if (queueNumber == 1)
        {
            if (latestNode == levelNumber + 1)
            {
                openImage?.SetActive(true);
            }
            else
            {
                StartRoutine(Opening(levelNumber + 1));
            }
        }
        else if (queueNumber <= 0)
        {
            openPassedImage?.SetActive(true);
            if (queueNumber == 0)
            {
                openRoad?.SetActive(true);
            }
            else
            {
                openPassedRoad?.SetActive(true);
            }
            closeRoad?.SetActive(false);
        }
        else
        {
            openImage?.SetActive(false);
            openRoad?.SetActive(false);
        }

        var blockStart = MapManager.Instance?.GetLevelNumber(queueNumber + levelNumber, this) ?? 1;
        if (blockStart != 0 || gridNumber == 4)
        {
            _levelBar?.SetActive(false);
        }
        else
        {
            _levelBar?.SetActive(true);
            if (levelBarText is not null)
            {
                levelBarText.Text = gridNumber + "x" + gridNumber;
            }
        }
        LevelText = (queueNumber + levelNumber).ToString();
    }

    // "LastNode" is stored before the icon opens, so a later refresh shows it open without playing this again.
    private IEnumerator Opening(int level)
    {
        World.Store.SetInt(LastNodeKey, level);
        yield return new WaitForSeconds(0.125f);
        openImage?.SetActive(true);
        yield return new WaitForSeconds(0.25f);
        openImage?.Transform.TweenPunchScale(new Vector3(0.5f, 0.5f, 0.5f), 0.25f, 1, 1f);
        LevelImageGenerator.Instance?.Move();
    }
}
