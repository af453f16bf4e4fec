using Linkline.Platform.Rendering;
using Linkline.Puzzle;

namespace Linkline.Game.Board;

/// <summary>One entry of the colour table: the pixel that marks a node of a colour in a map image, and the colour the node is painted.</summary>
public sealed partial class ColorEntry
{
    public PathType PathColor { get; set; }
    /// <summary>The key colour: map pixels equal to it (within 1e-5) become nodes of <see cref="PathColor"/>.</summary>
    public Color KeyColor { get; set; }
    /// <summary>The display colour of the node and, through it, of the whole path.</summary>
    public Color PaintColor { get; set; }
}
