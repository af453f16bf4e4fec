using Linkline.Puzzle;

namespace Linkline.Testing;

/// <summary>The tests' little boards drawn as text, top row first: '.' a plain tile, a letter a node of its colour.</summary>
public static class TextBoards
{
    /// <summary>Blue joins across the middle row; Red runs down the middle column, so a Red path cuts through Blue.</summary>
    public static readonly string[] Cross =
    [
        "..R..",
        ".....",
        "B...B",
        ".....",
        "..R..",
    ];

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
