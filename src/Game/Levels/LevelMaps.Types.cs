using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.Levels;

public sealed partial class LevelMaps
{
    /// <summary>Board type; its value indexes the image lists and the board layouts.</summary>
    public enum MapType
    {
        Four = 0,
        Five = 1,
        Six = 2,
        Seven = 3,
        Eight = 4,
        Ten = 5,
    }

    /// <summary>One entry of the level sequence: <see cref="LevelAmount"/> consecutive levels of one board type.</summary>
    public sealed class LevelRun
    {
        public MapType Type;
        public bool IsMirror;
        public int LevelAmount;
    }

    /// <summary>The map images of one board type.</summary>
    public sealed class MapSet
    {
        public MapType MapType;
        public List<ImageData> Maps = new();
    }
}
