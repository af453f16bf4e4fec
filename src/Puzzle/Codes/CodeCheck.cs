namespace Linkline.Puzzle.Codes;

/// <summary>
/// The check character. A code, read as a polynomial over GF(32) (built on x^5 + x^2 + 1) with its
/// first character as the highest coefficient, is zero at x = 2. A single changed character adds
/// e * 2^k (never zero), and swapping two different neighbours adds (a + b) * 2^k * 3 (never zero), so
/// the check catches both.
/// </summary>
internal static class CodeCheck
{
    private const int Reduction = 0b100101;

    /// <summary>The character value that makes the whole code check.</summary>
    public static int For(IEnumerable<int> values) => Times2(Evaluate(values));

    public static bool Holds(IEnumerable<int> values) => Evaluate(values) == 0;

    private static int Evaluate(IEnumerable<int> values)
    {
        var sum = 0;
        foreach (var v in values)
        {
            sum = Times2(sum) ^ v;
        }
        return sum;
    }

    private static int Times2(int v)
    {
        v <<= 1;
        return (v & CodeAlphabet.Radix) != 0 ? v ^ Reduction : v;
    }
}
