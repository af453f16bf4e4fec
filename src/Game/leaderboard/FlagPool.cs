using Linkline.Platform.Rendering;

namespace Tarvel.Pattern.Random;

/// <summary>The flags rival rows may wave.</summary>
public sealed class FlagPool
{
    public List<Sprite> flags = new();
}
