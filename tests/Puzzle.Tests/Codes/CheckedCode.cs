using Linkline.Puzzle.Codes;

namespace Linkline.Puzzle.Tests.Codes;

internal static class CheckedCode
{
    /// <summary>A code of these characters whose check character fits, so only the fault they hold reaches the reader.</summary>
    public static string Of(params string[] parts)
    {
        var body = string.Concat(parts);
        return body + CodeAlphabet.Of(CodeCheck.For(body.Select(CodeAlphabet.ValueOf)));
    }
}
