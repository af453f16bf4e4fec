namespace Linkline.Desktop;

/// <summary>A rectangle of the screen in pixels: a monitor, or the part of it that panels and docks leave to windows.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}
