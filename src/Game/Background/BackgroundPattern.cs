namespace Linkline.Game.Background;

/// <summary>The decoration that a background look lays over its gradient.</summary>
public enum BackgroundPattern
{
    Glow,
    Stripes,
    Dots,
    Waves,
}
