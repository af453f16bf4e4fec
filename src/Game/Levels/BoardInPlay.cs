using Linkline.Game.Board;
using Linkline.Game.Board.Drawing;

namespace Linkline.Game.Levels;

/// <summary>Whether a board is being played: built, with drawing switched on, and its level neither won nor lost.</summary>
public static class BoardInPlay
{
    public static bool Now
    {
        get
        {
            var generator = BoardBuilder.Instance;
            if (BoardPointer.Instance is not { GameStarted: true } || generator is null || generator.Tiles.Length == 0)
            {
                return false;
            }
            return !generator.LevelFinished && ScreenFlow.Instance is not ({ GameEnd: true } or { GameLost: true });
        }
    }
}
