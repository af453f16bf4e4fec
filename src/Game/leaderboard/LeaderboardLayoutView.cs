using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;
using Tarvel.Pattern.Random;
using Tarvel.Utils.Ease;

namespace Tarvel.Meta;

/// <summary>
/// The animated leaderboard of a won level: builds the rows around the player's stored rank, lets the player's
/// row climb past generated rivals while the score counts up, stores the new rank and score and hands the
/// final rows to the persistent table. Everything runs as async code on the main thread, on the engine's clock.
/// </summary>
public sealed class LeaderboardLayoutView : Singleton<LeaderboardLayoutView>
{
    public const string PlayerRankKey = "LeaderboardPlayerRank";
    public const string PlayerScoreKey = "LeaderboardPlayerScore";

    public UIRect? m_SlotParent;
    internal Template? m_SlotPrefab;
    internal LeaderboardData m_LeaderboardData = new();
    internal LeaderboardAnimationData m_LeaderboardAnimationData = new();
    internal PseudoPool? m_PseudoPool;
    internal FlagPool? m_FlagPool;
    public List<LeaderboardPlayerSlot> m_Slots = new();
    private LeaderboardPlayerSlot? m_PlayerSlot;
    private int m_PlayerRank;
    private int newRank;
    private int playerNewScore;
    public bool scoreSet;

    // A second showing takes the rows over: the one it replaces stops at its next wait.
    private CancellationTokenSource? _showing;
    private float? _emptyParentHeight;

    internal LeaderboardPlayerSlot? PlayerSlot => m_PlayerSlot;

    internal bool IsShowing => _showing is not null;

    public void Show(int _PreviousScore, int _NewScore, string _PlayerName, Sprite? _PlayerFlag, Action? OnComplete)
    {
        scoreSet = false;
        SlotRestart();
        World.Async.Run(async () =>
        {
            try
            {
                await ShowAsync(_PreviousScore, _NewScore, _PlayerName, _PlayerFlag);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            OnComplete?.Invoke();
        });
    }

    /// <summary>Completes when the showing has finished; it is cancelled when a newer showing replaces it.</summary>
    public async Task ShowAsync(int _PreviousScore, int _NewScore, string _PlayerName, Sprite? _PlayerFlag)
    {
        if (_showing is not null)
        {
            _showing.Cancel();
            SlotRestart();
        }
        var showing = new CancellationTokenSource();
        _showing = showing;
        try
        {
            SceneObject.SetActive(true);
            m_PlayerRank = World.Store.GetInt(PlayerRankKey, m_LeaderboardData.LeaderboardRankData.playerStartRank);
            newRank = GetNextRank(_NewScore);
            await FillLayout(_PreviousScore, _NewScore, _PlayerName, _PlayerFlag, showing.Token);
        }
        finally
        {
            if (_showing == showing)
            {
                _showing = null;
            }
            showing.Dispose();
        }
    }

    /// <summary>Places gained by one won level: many on early levels, fewer later on.</summary>
    public int GetRankEarned(int _NewScore)
    {
        var level = LevelManager.Instance?.currentLevel ?? 1;
        var random = World.Random;
        if (level >= 301)
        {
            return random.Range(10, 100);
        }
        var j = random.Range(-1, 2);
        var k = (int)MathF.Ceiling((300 - level) / 10f * 0.5f + j);
        if (k < 3)
        {
            k = 3;
        }
        var m = random.Range(10, 25);
        return k * m;
    }

    public int GetNextRank(int _NewScore) => Math.Max(1, m_PlayerRank - GetRankEarned(_NewScore));

    /// <summary>Shrinks the view away and removes its rows.</summary>
    public void Dispose()
    {
        CancelShowing();
        Transform.TweenScale(0f, 0.25f);
        var playerRank = m_PlayerSlot.Exists() ? m_PlayerSlot!.Rank : 0;
        if (m_Slots.Count > 0)
        {
            FocusOnSlotIndex(playerRank >= m_LeaderboardData.playerSlotIndex ? 1 : 0);
        }
        for (var i = m_Slots.Count - 1; i >= 0; i--)
        {
            Destroy(m_Slots[i].SceneObject);
        }
        m_Slots.Clear();
        newRank = -1;
        if (m_PlayerSlot.Exists())
        {
            Destroy(m_PlayerSlot!.SceneObject);
        }
        m_PlayerSlot = null;
        ResetParentHeight();
    }

    public void ScoreSet()
    {
        if (!scoreSet && m_PlayerSlot is not null)
        {
            StaticLeaderboardController.Instance?.Init(m_Slots, m_PlayerSlot);
            scoreSet = true;
        }
    }

    private void SlotRestart()
    {
        if (m_Slots.Count == 0)
        {
            return;
        }
        for (var i = m_Slots.Count - 1; i >= 0; i--)
        {
            Destroy(m_Slots[i].SceneObject);
        }
        if (m_PlayerSlot.Exists())
        {
            Destroy(m_PlayerSlot!.SceneObject);
        }
        m_Slots.Clear();
        ResetParentHeight();
    }

    private async Task FillLayout(int _PreviousScore, int _NewScore, string _PlayerName, Sprite? _PlayerFlag, CancellationToken token)
    {
        // Until a climb has run in this scene there is no last new score; rival scores are then counted from
        // the score the player starts this climb with, rather than from 0 (which would show negative scores).
        if (playerNewScore == 0)
        {
            playerNewScore = _PreviousScore;
        }
        CreateSlots(_PlayerName, _PlayerFlag);
        var player = m_PlayerSlot!;
        FocusOnSlotIndex(player.Rank < m_LeaderboardData.playerSlotIndex ? 2 : 1);
        if (player.Rank >= 2)
        {
            // Drawn over every rival while they stream past behind it.
            player.Transform.SetParent(m_SlotParent!.Transform);
            player.Transform.SetAsLastSibling();
            await LaunchAnimation(_PreviousScore, _NewScore, token);
        }
        else
        {
            await World.Async.Delay(1500);
            token.ThrowIfCancellationRequested();
        }
    }

    private void CreateSlots(string playerName, Sprite? playerFlag)
    {
        var parent = m_SlotParent!;
        _emptyParentHeight ??= parent.SizeDelta.Y;
        var count = m_LeaderboardData.slotCount;
        var playerIndex = m_LeaderboardData.playerSlotIndex;
        var playerRank = m_PlayerRank;
        for (var i = 0; i < count; i++)
        {
            // Near the top there are not enough better ranks to fill the rows above the player: the player
            // then heads the list. (Starting at R - P when R equals P would show a rank 0.)
            var rank = playerRank > playerIndex ? playerRank - playerIndex + i : playerRank + i;
            var obj = Instantiate(m_SlotPrefab!, parent.Transform);
            var row = obj.GetComponent<LeaderboardPlayerSlot>()!;
            var position = new Vector2(0f, -parent.SizeDelta.Y);
            if (rank == playerRank)
            {
                obj.Name = "Player";
                InitSlot(row, position, rank, playerName, playerFlag, true);
                m_PlayerSlot = row;
            }
            else
            {
                obj.Name = "NonPlayer" + (i + 1) + " " + rank;
                InitNonPlayerSlot(row, position, rank);
                m_Slots.Add(row);
            }
            parent.SizeDelta = new Vector2(parent.SizeDelta.X, parent.SizeDelta.Y + row.Height + m_LeaderboardData.margin);
        }
    }

    private void InitNonPlayerSlot(LeaderboardPlayerSlot slot, Vector2 position, int rank)
    {
        var name = RandomizePseudo.GetRandomPseudo(m_PseudoPool, 1, -1);
        var flag = RandomizeFlag.GetRandomFlagSprite(m_FlagPool);
        InitSlot(slot, position, rank, name, flag, false);
    }

    private void InitSlot(LeaderboardPlayerSlot slot, Vector2 position, int rank, string name, Sprite? flag, bool isPlayer)
    {
        var colors = m_LeaderboardData.LeaderboardRankData.GetBackgroundColorsByRank(rank, isPlayer);
        var medal = m_LeaderboardData.GetMedalByRank(rank);
        slot.playerNewPoint = playerNewScore;
        if (!isPlayer)
        {
            slot.Initialize(position, rank, name, flag, colors, medal, false, rank < newRank + 3 ? 0 : newRank);
        }
        slot.Initialize(position, rank, name, flag, colors, medal, isPlayer, newRank);
    }

    private async Task LaunchAnimation(int previousScore, int newScore, CancellationToken token)
    {
        var animation = m_LeaderboardAnimationData;
        var player = m_PlayerSlot!;
        var rankStep = GetRankEarned(newScore);
        var newPlayerRank = Math.Max(1, m_PlayerRank - rankStep);
        newRank = newPlayerRank;
        playerNewScore = newScore;
        await player.Scale(new Vector3(animation.playerUpScaleFactor), animation.playerUpScaleDuration);
        token.ThrowIfCancellationRequested();
        // Near the top the player cannot pass more rivals than there are ranks above: one step per place
        // really gained, so the rows end right under the player instead of streaming on out of sight.
        await ProcessSlotsAndScoreIncrease(m_Slots, previousScore, newScore, Ease.EaseOutQuad, m_PlayerRank - newPlayerRank,
            animation.duration, token);
        await World.Async.Delay(300);
        token.ThrowIfCancellationRequested();
        await MoveLastSlots(newPlayerRank, token);
        await player.Scale(Vector3.One, animation.playerDownScaleDuration);
        token.ThrowIfCancellationRequested();
        StaticLeaderboardController.Instance?.Init(m_Slots, player);
        await World.Async.Delay(300);
        token.ThrowIfCancellationRequested();
        RefreshPlayerRank(newPlayerRank);
        await World.Async.Delay(animation.WaitingTimeInMilliSeconds);
        token.ThrowIfCancellationRequested();
    }

    /// <summary>
    /// The climb: every step moves each rival down one row, so the player passes one rival per step. The steps
    /// share <paramref name="duration"/> on a schedule that slows towards the end; steps that fall behind it are
    /// applied at once, so the climb lasts about as long whatever the number of steps.
    /// </summary>
    private async Task ProcessSlotsAndScoreIncrease(List<LeaderboardPlayerSlot> slots, int currentScore, int finalScore, Ease ease,
        int rankStep, float duration, CancellationToken token)
    {
        var curve = CalculationEasing.GetEasingFunction(ease)!;
        var player = m_PlayerSlot!;
        var margin = m_LeaderboardData.margin;
        var time = World.Time;
        var elapsed = 0f;
        var scheduled = 0f;
        var moves = new List<Task>(slots.Count);
        for (var i = 0; i < rankStep; i++)
        {
            var fraction = Math.Clamp(curve(0f, 1f, (float)i / rankStep), 0f, 1f);
            player.UpdateScore((int)MathF.Round(currentScore + (finalScore - currentScore) * fraction, MidpointRounding.ToEven));
            var step = (duration - elapsed) / MathF.Pow(rankStep - i, 1.3f);
            scheduled += step;
            if (elapsed <= scheduled)
            {
                var started = time.RealtimeSinceStartup;
                moves.Clear();
                foreach (var slot in slots)
                {
                    var position = slot.AnchoredPosition;
                    moves.Add(slot.MoveAnchoredPosition(new Vector2(position.X, position.Y - (slot.Height + margin)), step));
                }
                await Task.WhenAll(moves);
                token.ThrowIfCancellationRequested();
                elapsed += (float)(time.RealtimeSinceStartup - started);
            }
            else
            {
                foreach (var slot in slots)
                {
                    slot.MoveSlotDown(margin);
                }
            }
            SwitchLastSlotIndex();
        }
        player.UpdateScore(finalScore);
        World.Store.SetInt(PlayerScoreKey, finalScore);
    }

    /// <summary>Recycles the bottom row as a fresh rival one row above the top, so the list looks endless.</summary>
    private void SwitchLastSlotIndex()
    {
        var last = m_Slots[^1];
        var top = m_Slots[0];
        var rank = top.Rank - 1;
        if (rank < 1)
        {
            return;
        }
        InitNonPlayerSlot(last, top.AnchoredPosition + new Vector2(0f, top.Height + m_LeaderboardData.margin), rank);
        m_Slots.RemoveAt(m_Slots.Count - 1);
        m_Slots.Insert(0, last);
    }

    /// <summary>Frees the player's new place: the rival holding it, and everyone below, move down one rank.</summary>
    private async Task MoveLastSlots(int newPlayerRank, CancellationToken token)
    {
        var margin = m_LeaderboardData.margin;
        var passed = m_Slots.FindAll(slot => slot.Rank >= newPlayerRank);
        foreach (var slot in passed)
        {
            slot.MoveSlotDown(margin);
            var rank = slot.Rank + 1;
            slot.Refresh(rank, m_LeaderboardData.LeaderboardRankData.GetBackgroundColorsByRank(rank, false),
                m_LeaderboardData.GetMedalByRank(rank));
        }
        await World.Async.NextFrame();
        token.ThrowIfCancellationRequested();
        // With no rival left above the player the recycled row would take the player's own new rank.
        if (m_Slots[0].Rank - 1 != newPlayerRank)
        {
            SwitchLastSlotIndex();
        }
    }

    private void RefreshPlayerRank(int newPlayerRank)
    {
        var player = m_PlayerSlot!;
        player.Refresh(newPlayerRank, m_LeaderboardData.LeaderboardRankData.GetBackgroundColorsByRank(newPlayerRank, true),
            m_LeaderboardData.GetMedalByRank(newPlayerRank));
        player.OnValidation();
        World.Store.SetInt(PlayerRankKey, newPlayerRank);
        StaticLeaderboardController.Instance?.InitPlayer(player);
    }

    private void FocusOnSlotIndex(int indexDelta)
    {
        var parent = m_SlotParent!;
        var pitch = m_Slots.Count > 0 ? m_Slots[0].Height + m_LeaderboardData.margin : 0f;
        parent.AnchoredPosition = new Vector2(parent.AnchoredPosition.X, -pitch * indexDelta);
    }

    private void CancelShowing()
    {
        _showing?.Cancel();
        _showing = null;
    }

    // Rows are placed below the parent's current height; a new set starts again from the top.
    private void ResetParentHeight()
    {
        if (_emptyParentHeight is { } height && m_SlotParent is { } parent)
        {
            parent.SizeDelta = new Vector2(parent.SizeDelta.X, height);
        }
    }
}
