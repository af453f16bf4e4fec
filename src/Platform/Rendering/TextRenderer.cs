namespace Linkline.Platform.Rendering;

/// <summary>
/// One line of text in the world, centred on its object and <see cref="Height"/> world units tall before the
/// object's scale; the host draws it in the game's typeface. The colour is <see cref="Renderer.FinalColor"/>.
/// </summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";

    public float Height { get; set; } = 0.5f;

    public bool Bold { get; set; } = true;
}
