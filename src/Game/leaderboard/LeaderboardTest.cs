using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

namespace Tarvel.Meta.Demo;

/// <summary>
/// Sits on the leaderboard panel of the result screen: every time the panel opens it grows in and starts a
/// climb with a running score that gains a little more each won level of this scene.
/// </summary>
public sealed class LeaderboardTest : Behaviour
{
    public int currentScore = 2000;
    public string playerName = "Player";
    public Sprite? playerFlag;
    public LeaderboardLayoutView? leaderboard;

    protected override void OnEnable()
    {
        // The menu path shrinks the panel when it closes; the next-level path only hides it. Grow in either way.
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(Vector3.One, 0.25f).SetEase(EaseType.OutQuad);
        EndGame();
    }

    public void EndGame()
    {
        // Counts on from the score already earned: starting again near 2000 after every restart would throw the
        // player's stored score away at the next win.
        var previous = Math.Max(currentScore, World.Store.GetInt(LeaderboardLayoutView.PlayerScoreKey, 0));
        var gain = World.Random.Range(500, 1000);
        currentScore = previous > int.MaxValue - gain ? int.MaxValue : previous + gain;
        playerName = World.Store.GetString(StaticLeaderboardController.PlayerNameKey, StaticLeaderboardController.DefaultPlayerName);
        leaderboard?.Show(previous, currentScore, playerName, playerFlag, null);
    }
}
