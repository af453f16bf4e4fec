namespace Linkline.Platform.Rendering;

/// <summary>
/// A shared surface look: a name the host interprets (for example a background pattern such as "stripes" or
/// "dots") and its two colours. Renderers swap whole materials; their own tint is <see cref="Renderer.MaterialColor"/>.
/// </summary>
public sealed record Material(string Name, Color Color, Color Accent)
{
    public static readonly Material Default = new("default", Color.White, Color.White);

    public Material(string name, Color color) : this(name, color, color)
    {
    }
}
