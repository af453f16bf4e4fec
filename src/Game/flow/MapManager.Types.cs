using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

public sealed partial class MapManager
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

    /// <summary>One entry of the level sequence: <see cref="levelAmount"/> consecutive levels of one board type.</summary>
    public sealed class Level
    {
        public MapType _type;
        public bool isMirror;
        public int levelAmount;
    }

    /// <summary>The map images of one board type.</summary>
    public sealed class Map
    {
        public MapType _mapType;
        public List<ImageData> maps = new();
    }
}
