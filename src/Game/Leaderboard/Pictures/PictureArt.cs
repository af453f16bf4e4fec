using Linkline.Platform.Rendering;

namespace Linkline.Game.Leaderboard.Pictures;

/// <summary>
/// A picture drawn from data (a rival's flag, a medal): filled convex pieces, painted in order, inside a
/// rectangle <see cref="Aspect"/> units wide and 1 high, origin bottom left. The host paints it wherever a
/// sprite named <see cref="Key"/> is shown.
/// </summary>
public sealed record PictureArt(string Key, float Aspect, IReadOnlyList<PicturePiece> Pieces)
{
    public Sprite Sprite { get; } = Sprite.Named(Key);
}
