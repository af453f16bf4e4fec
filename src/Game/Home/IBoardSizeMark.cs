using Linkline.Game.Levels;
using Linkline.Platform.Scene;

namespace Linkline.Game.Home;

/// <summary>A road icon that can carry the board size of the level it opens (written by <see cref="LevelMaps.GetLevelNumber"/>).</summary>
public interface IBoardSizeMark
{
    int BoardSize { get; set; }
}
