using Linkline.Game.Board;

namespace Linkline.Game.Levels;

/// <summary>Whether a board is being played: built, with drawing switched on, and its level neither won nor lost.</summary>
public static class BoardInPlay
{
    public static bool Of(BoardBuilder board, ScreenFlow flow)
    {
        if (board.Pointer is not { GameStarted: true } || board.Tiles.Length == 0)
        {
            return false;
        }
        return !board.LevelFinished && !flow.GameEnd && !flow.GameLost;
    }
}
