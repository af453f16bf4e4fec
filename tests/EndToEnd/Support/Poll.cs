namespace Linkline.EndToEnd.Support;

/// <summary>Waiting on something outside the test (a file, a window) that says nothing when it changes.</summary>
public static class Poll
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(50);

    /// <summary>Asks <paramref name="done"/> every 50 ms until it holds (true) or the time is up (false); always asks once.</summary>
    public static bool Until(Func<bool> done, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (!done())
        {
            if (DateTime.UtcNow > deadline)
            {
                return false;
            }
            Thread.Sleep(Interval);
        }
        return true;
    }
}
