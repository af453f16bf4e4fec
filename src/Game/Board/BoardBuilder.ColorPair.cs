using Linkline.Platform.Rendering;

namespace Linkline.Game.Board;

public sealed partial class BoardBuilder
{
    /// <summary>A pair of colours kept with the board data; nothing reads it yet.</summary>
    public sealed class ColorPair
    {
        public Color FirstColor { get; set; }
        public Color SecondColor { get; set; }
    }
}
