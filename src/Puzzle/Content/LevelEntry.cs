namespace Linkline.Puzzle.Content;

/// <summary>
/// One entry of the level sequence: <paramref name="LevelAmount"/> consecutive levels on boards of
/// <paramref name="Type"/>, playing that type's images from <paramref name="FirstImage"/> on, flipped left to
/// right when <paramref name="IsMirror"/>.
/// </summary>
public sealed record LevelEntry(MapType Type, bool IsMirror, int LevelAmount, int FirstImage = 0);
