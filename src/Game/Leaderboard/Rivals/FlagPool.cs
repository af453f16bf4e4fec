using Linkline.Platform.Rendering;

namespace Linkline.Game.Leaderboard.Rivals;

/// <summary>The flags rival rows may wave.</summary>
public sealed class FlagPool
{
    public List<Sprite> Flags { get; set; } = new();
}
