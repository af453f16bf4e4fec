using Linkline.Game.Levels;
using Linkline.Platform.Scene;

namespace Linkline.Game.Screens;

/// <summary>The title the game's window should carry: the game's name and the player's level.</summary>
public sealed class WindowTitle : Behaviour
{
    public const string GameName = "Linkline";

    private int _level;
    private string _title = GameName;

    /// <summary>Asked every frame by the window; made anew only when the level changes.</summary>
    public string Title
    {
        get
        {
            var level = LevelManager.Instance?.CurrentLevel ?? StoredLevel.First;
            if (level != _level)
            {
                _level = level;
                _title = GameName + " — Level " + level;
            }
            return _title;
        }
    }
}
