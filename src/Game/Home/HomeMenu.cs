using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Home;

/// <summary>The home menu's own behaviour: it shows the current level and its play control opens that level.</summary>
public sealed class HomeMenu : Behaviour
{
    private LevelManager? _levels;

    /// <summary>The level shown and opened.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }
    private ScreenFlow? _flow;

    /// <summary>The screen flow, which closes the menu.</summary>
    [Wired] public ScreenFlow Flow { get => this.Required(_flow); set => _flow = value; }

    public UIButton? PlayButton { get; set; }
    public UIText? LevelLabel { get; set; }
    /// <summary>The header's level text: it says the level the play control opens while the menu is up.</summary>
    public UIText? HeaderLevelText { get; set; }

    protected override void Awake() => PlayButton?.OnClick.AddListener(Play);

    protected override void OnEnable()
    {
        var levelManager = Levels;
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
        var levelManager = Levels;
        var taken = levelManager.FirstLevel || !levelManager.IsNextScene;
        levelManager.NextScene();
        if (taken)
        {
            Flow.CloseMenuUI();
        }
    }
}
