using System.Numerics;
using Linkline.Game.Core;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

namespace Linkline.Game.Leaderboard;

/// <summary>
/// Sits on the leaderboard panel of the result screen: every time the panel opens it grows in and starts a
/// climb with a running score that gains a little more each won level of this scene.
/// </summary>
public sealed class ResultClimb : Behaviour
{
    public int CurrentScore { get; set; } = 2000;
    private string _playerName = "Player";
    public Sprite? PlayerFlag { get; set; }
    public LeaderboardClimb? Leaderboard { get; set; }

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
        var previous = Math.Max(CurrentScore, World.Store.GetInt(StoreKeys.LeaderboardPlayerScore, 0));
        var gain = World.Random.Range(500, 1000);
        CurrentScore = previous > int.MaxValue - gain ? int.MaxValue : previous + gain;
        _playerName = World.Store.GetString(StoreKeys.LeaderboardPlayerName, LeaderboardTable.DefaultPlayerName);
        Leaderboard?.Show(previous, CurrentScore, _playerName, PlayerFlag, null);
    }
}
