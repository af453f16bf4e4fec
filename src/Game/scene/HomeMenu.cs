using Linkline.Platform.Scene;
using Linkline.Platform.UI;

/// <summary>The home menu's own behaviour: it shows the current level and its play control opens that level.</summary>
public sealed class HomeMenu : Behaviour
{
    public UIButton? playButton;
    public UIText? levelLabel;
    /// <summary>The header's level text: it says the level the play control opens while the menu is up.</summary>
    public UIText? headerLevelText;

    protected override void Awake() => playButton?.OnClick.AddListener(Play);

    protected override void OnEnable()
    {
        if (LevelManager.Instance is not { } levelManager)
        {
            return;
        }
        var text = "LEVEL " + levelManager.currentLevel;
        if (levelLabel is not null)
        {
            levelLabel.Text = text;
        }
        if (headerLevelText is not null)
        {
            headerLevelText.Text = text;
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
        var taken = levelManager.firstLevel || !levelManager.isNextScene;
        levelManager.NextScene();
        if (taken)
        {
            UIManager.Instance?.CloseMenuUI();
        }
    }
}
