using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Scene;

namespace Linkline.Game.Screens;

/// <summary>The title the game's window should carry: the game's name and the player's level.</summary>
public sealed class WindowTitle : Behaviour
{
    public const string GameName = "Linkline";

    private LevelManager? _levels;

    /// <summary>The level named in the title.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }
    private int _level;
    private string _title = GameName;

    /// <summary>Asked every frame by the window; made anew only when the level changes.</summary>
    public string Title
    {
        get
        {
            var level = Levels.CurrentLevel;
            if (level != _level)
            {
                _level = level;
                _title = GameName + " — Level " + level;
            }
            return _title;
        }
    }
}
