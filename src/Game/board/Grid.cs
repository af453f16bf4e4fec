using Linkline.Platform.Rendering;

/// <summary>One entry of the colour table: the pixel that marks a node of a colour in a map image, and the colour the node is painted.</summary>
public sealed partial class Grid
{
    public Type _type;
    /// <summary>The key colour: map pixels equal to it (within 1e-5) become nodes of <see cref="_type"/>.</summary>
    public Color color;
    /// <summary>The display colour of the node and, through it, of the whole path.</summary>
    public Color colorSecond;
}
