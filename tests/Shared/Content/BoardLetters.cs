using Linkline.Puzzle;

namespace Linkline.Testing;

/// <summary>The letters that stand for node colours in the tests' little text boards and maps.</summary>
public static class BoardLetters
{
    /// <summary>B Blue, Y Yellow, G Green, R Red, O Orange, C Cyan; lower case alike.</summary>
    public static PathType ColorOf(char letter) => char.ToUpperInvariant(letter) switch
    {
        'B' => PathType.Blue,
        'Y' => PathType.Yellow,
        'G' => PathType.Green,
        'R' => PathType.Red,
        'O' => PathType.Orange,
        'C' => PathType.Cyan,
        _ => throw new ArgumentException($"'{letter}' is no colour of the test boards"),
    };
}
