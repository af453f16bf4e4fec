/// <summary>Whether a board is being played: built, with drawing switched on, and its level neither won nor lost.</summary>
public static class BoardInPlay
{
    public static bool Now
    {
        get
        {
            var generator = LevelGenerator.Instance;
            if (PointerController.Instance is not { gameStarted: true } || generator is null || generator.gridsGenerated.Length == 0)
            {
                return false;
            }
            return !generator.levelFinished && UIManager.Instance is not ({ gameEnd: true } or { gameLost: true });
        }
    }
}
