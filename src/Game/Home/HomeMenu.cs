using Linkline.Game.Levels;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Home;

/// <summary>The home menu's own behaviour: it shows the current level and its play control opens that level.</summary>
public sealed class HomeMenu : Behaviour
{
    public UIButton? PlayButton { get; set; }
    public UIText? LevelLabel { get; set; }
    /// <summary>The header's level text: it says the level the play control opens while the menu is up.</summary>
    public UIText? HeaderLevelText { get; set; }

    protected override void Awake() => PlayButton?.OnClick.AddListener(Play);

    protected override void OnEnable()
    {
        if (LevelManager.Instance is not { } levelManager)
        {
            return;
        }
        var text = "LEVEL " + levelManager.CurrentLevel;
        if (LevelLabel is not null)
        {
            LevelLabel.Text = text;
        }
        if (HeaderLevelText is not null)
        {
            HeaderLevelText.Text = text;
        }
    }

    /// <summary>
    /// Opens the current level. The menu closes only when the level change is taken: inside the two-second
    /// guard the board would not change, and closing the menu would leave the player on a finished board.
    /// </summary>
    public void Play()
    {
        var levelManager = LevelManager.Instance;
        if (levelManager is null)
        {
            return;
        }
        var taken = levelManager.FirstLevel || !levelManager.IsNextScene;
        levelManager.NextScene();
        if (taken)
        {
            ScreenFlow.Instance?.CloseMenuUI();
        }
    }
}
