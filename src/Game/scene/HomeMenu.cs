using Linkline.Platform.Scene;
using Linkline.Platform.UI;

/// <summary>The home menu's own behaviour: it shows the current level and its play control opens that level.</summary>
public sealed class HomeMenu : Behaviour
{
    public UIButton? playButton;
    public UIText? levelLabel;

    protected override void Awake() => playButton?.OnClick.AddListener(Play);

    protected override void OnEnable()
    {
        if (levelLabel is not null && LevelManager.Instance is { } levelManager)
        {
            levelLabel.Text = "LEVEL " + levelManager.currentLevel;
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
