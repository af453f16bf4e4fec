using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Puzzle.Content;

namespace Linkline.Game.Levels;

public sealed partial class LevelMaps
{
    /// <summary>
    /// One entry of the level sequence: <see cref="LevelAmount"/> consecutive levels of one board type, playing
    /// its images from <see cref="FirstImage"/> on.
    /// </summary>
    public sealed class LevelRun
    {
        public MapType Type { get; set; }
        public bool IsMirror { get; set; }
        public int LevelAmount { get; set; }
        public int FirstImage { get; set; }
    }

    /// <summary>The map images of one board type.</summary>
    public sealed class MapSet
    {
        public MapType MapType { get; set; }
        public List<ImageData> Maps { get; set; } = new();
    }
}
