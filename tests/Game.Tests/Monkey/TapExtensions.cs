namespace Linkline.Game.Tests.Monkey;

internal static class TapExtensions
{
    /// <summary>Does something to a value and hands it on, so a planted fault reads as one expression.</summary>
    public static T Tap<T>(this T value, Action<T> action)
    {
        action(value);
        return value;
    }
}
