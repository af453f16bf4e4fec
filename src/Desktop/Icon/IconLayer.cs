using Linkline.Platform.Rendering;

namespace Linkline.Desktop.Icon;

/// <summary>One shape of the icon and its paint: a colour that runs from <paramref name="Top"/> at the icon's top edge to <paramref name="Bottom"/> at its foot.</summary>
public sealed record IconLayer(IconShape Shape, Color Top, Color Bottom)
{
    public IconLayer(IconShape shape, Color color)
        : this(shape, color, color)
    {
    }

    public bool IsGradient => Top != Bottom;

    public Color ColorAt(float y) => Color.Lerp(Top, Bottom, Math.Clamp(y, 0f, 1f));
}
