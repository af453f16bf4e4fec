using System.Globalization;

namespace Linkline.Game.Daily;

/// <summary>The header's words over a daily puzzle: which puzzle it is and its day, where a level shows its number.</summary>
public static class DailyTitle
{
    public static string For(DateTime day) =>
        "DAILY · " + day.ToString("MMM d", CultureInfo.InvariantCulture).ToUpperInvariant();
}
