using Linkline.Platform.Rendering;

public sealed partial class LevelGenerator
{
    /// <summary>A pair of colours kept with the board data; nothing reads it yet.</summary>
    public sealed class ColorSwitch
    {
        public Color firstColor;
        public Color secondColor;
    }
}
