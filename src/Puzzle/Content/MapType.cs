namespace Linkline.Puzzle.Content;

/// <summary>Board types; the value indexes the image lists and the board layouts. Ten is the bonus board.</summary>
public enum MapType
{
    Four = 0,
    Five = 1,
    Six = 2,
    Seven = 3,
    Eight = 4,
    Ten = 5,
}
