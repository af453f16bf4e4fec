namespace Linkline.Puzzle.Codes;

/// <summary>A code that holds no board; the message is one line a player can act on.</summary>
public sealed class PuzzleCodeException(string message) : Exception(message);
