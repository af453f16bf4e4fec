using Linkline.Game.Board;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Levels;

/// <summary>A control of the game screen that grows in while it is on offer and shrinks away, out of reach, when not.</summary>
public static class OfferedControl
{
    /// <summary>The board's helps (hint, undo) are on offer: a level in play, outside the first level's lesson.</summary>
    public static bool BoardHelpsOffered(BoardBuilder board, ScreenFlow flow, LevelManager levels) =>
        BoardInPlay.Of(board, flow) && levels is not { LoadedBonusLevel: false, CurrentLevel: StoredLevel.First };

    public static void Show(UIButton button, bool offered)
    {
        button.Interactable = offered;
        button.World.Tweens.Kill(button.Transform);
        button.Transform.TweenScale(offered ? 1f : 0f, offered ? 0.5f : 0.25f).SetEase(offered ? EaseType.OutBack : EaseType.InBack);
    }
}
