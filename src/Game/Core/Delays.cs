using System.Collections;
using Linkline.Platform.Routines;

namespace Linkline.Game.Core;

public static class Delays
{
    /// <summary>
    /// A routine that waits <paramref name="delay"/> seconds of scaled time, then calls
    /// <paramref name="action"/> once. Start it on the component it belongs to, so that it dies
    /// with that component; even a delay of 0 calls back on a later frame.
    /// </summary>
    public static IEnumerator InvokeAction(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
        yield return null;
    }
}
