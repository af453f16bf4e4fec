using System.Collections;
using Linkline.Game.Board;
using Linkline.Game.Core;
using Linkline.Game.Daily;
using Linkline.Game.Levels;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Screens;

/// <summary>
/// Keeps the game screen's texts with the board on screen: at every board load the header shows the level
/// being played (or the code of a board opened from one), the level bar, shrunk away when the last level ended, comes back with the new board's size, and the
/// first level's hint goes when another level is loaded.
/// </summary>
public sealed class GameScreenRefresh : Behaviour
{
    /// <summary>The board on screen, wired by the scene builder; its pointer comes with it.</summary>
    public BoardBuilder? Board { get; set; }

    private LevelManager? _levels;

    /// <summary>The level shown, and the event of every board load.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }

    public UIText? LevelText { get; set; }
    public UIText? LevelBar { get; set; }
    public UIText? TutorialText { get; set; }

    protected override void Start()
    {
        Levels.RestartLevel += () => StartRoutine(Refresh());
    }

    private IEnumerator Refresh()
    {
        var levelManager = Levels;
        if (LevelText is not null)
        {
            LevelText.Text = levelManager switch
            {
                { LoadedCodeBoard: true } => CodeResult.HeaderPrefix,
                { LoadedBonusLevel: true } => DailyTitle.For(World.Clock.Now),
                _ => "LEVEL " + levelManager.CurrentLevel,
            };
        }
        // The hint belongs to the first level; a jump away from it takes the hint along.
        if (levelManager.CurrentLevel != StoredLevel.First)
        {
            TutorialText?.SceneObject.SetActive(false);
        }
        // The reset comes before the new board is built; its size and code are known a frame later.
        yield return null;
        if (LevelText is not null && levelManager.LoadedCodeBoard && Board?.Code is { } code)
        {
            LevelText.Text = CodeResult.HeaderTitle(code);
        }
        if (LevelBar is null)
        {
            yield break;
        }
        if (Board?.Map is { } map)
        {
            LevelBar.Text = map.Width + "x" + map.Height + " board";
        }
        World.Tweens.Kill(LevelBar.Transform);
        LevelBar.Transform.TweenScale(1f, 0.25f).SetEase(EaseType.OutBack);
    }
}
