using System.Globalization;
using Linkline.Game.Core;
using Linkline.Platform.Services;

namespace Linkline.Game.Hints;

/// <summary>
/// The free hints of the day: a few each calendar day by the local clock, counted under keys of their own. A new
/// day (also one reached by setting the clock back) starts with the full number again.
/// </summary>
public sealed class HintAllowance(IKeyValueStore store, IClock clock)
{
    public const int FreePerDay = 2;
    private const string DayFormat = "yyyy-MM-dd";

    public int FreeLeft
    {
        get
        {
            // Asked every frame by the hint control: today's date is compared in a buffer, not as a new string.
            Span<char> today = stackalloc char[16];
            if (!clock.Now.TryFormat(today, out var written, DayFormat, CultureInfo.InvariantCulture)
                || !store.GetString(StoreKeys.HintFreeDay, "").AsSpan().SequenceEqual(today[..written]))
            {
                return FreePerDay;
            }
            return Math.Clamp(FreePerDay - store.GetInt(StoreKeys.HintFreeUsed, 0), 0, FreePerDay);
        }
    }

    /// <returns>False, and nothing used, when none is left today.</returns>
    public bool UseFree()
    {
        var left = FreeLeft;
        if (left == 0)
        {
            return false;
        }
        store.SetString(StoreKeys.HintFreeDay, Today);
        store.SetInt(StoreKeys.HintFreeUsed, FreePerDay - left + 1);
        return true;
    }

    private string Today => clock.Now.ToString(DayFormat, CultureInfo.InvariantCulture);
}
