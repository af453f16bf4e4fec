namespace Linkline.Puzzle.Codes;

/// <summary>
/// The 32 characters of a puzzle code: digits and letters without I, L, O and U, which are too easily
/// misread. Reading forgives case, and takes O for zero and I or L for one, as people type them.
/// </summary>
internal static class CodeAlphabet
{
    public const string Characters = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";

    public const int Radix = 32;

    public static char Of(int value) => Characters[value];

    /// <summary>The value of a typed character, or -1 when it is no code character.</summary>
    public static int ValueOf(char typed)
    {
        var c = char.ToUpperInvariant(typed);
        return c switch
        {
            'O' => 0,
            'I' or 'L' => 1,
            _ => Characters.IndexOf(c),
        };
    }

    /// <summary>Spaces and dashes only group a code for reading.</summary>
    public static bool IsSeparator(char c) => c is '-' or ' ' or '\t' || char.IsWhiteSpace(c);
}
