using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Leaderboard.Rivals;
using Linkline.Game.Levels;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Leaderboard;

/// <summary>
/// The animated leaderboard of a won level: builds the rows around the player's stored rank, lets the player's
/// row climb past generated rivals while the score counts up, stores the new rank and score and hands the
/// final rows to the persistent table. Everything runs as async code on the main thread, on the engine's clock.
/// </summary>
public sealed class LeaderboardClimb : Behaviour
{
    private LevelManager? _levels;

    /// <summary>The level won: early levels climb more places.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }
    private LeaderboardTable? _table;

    /// <summary>The kept table of the leaderboard tab, told of every climb.</summary>
    [Wired] public LeaderboardTable Table { get => this.Required(_table); set => _table = value; }

    public UIRect? SlotParent { get; set; }
    /// <summary>The badge on the card's edge that counts the places climbed, and its text.</summary>
    public SceneObject? ClimbBadge { get; set; }
    public UIText? ClimbText { get; set; }
    internal Template? SlotPrefab { get; set; }
    internal LeaderboardData LeaderboardData { get; set; } = new();
    internal LeaderboardAnimationData LeaderboardAnimationData { get; set; } = new();
    internal NamePool? NamePool { get; set; }
    internal FlagPool? FlagPool { get; set; }
    public List<LeaderboardRow> Slots { get; set; } = new();
    private LeaderboardRow? _playerSlot;
    private int _playerRank;
    private int _newRank;
    private int _playerNewScore;
    private bool _scoreSet;

    // A second showing takes the rows over: the one it replaces stops at its next wait.
    private CancellationTokenSource? _showing;
    private float? _emptyParentHeight;

    internal LeaderboardRow? PlayerSlot => _playerSlot;

    public const string ClimbMark = "\u25B2 ";

    /// <summary>
    /// After the frame's moves: a rival under the player's row, grown for the climb, hides its words, so no number
    /// of its peeks out above or below the player's own.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!_playerSlot.Exists() || _playerSlot!.GetComponent<UIRect>() is not { } playerRect)
        {
            return;
        }
        var player = playerRect.CanvasRect;
        foreach (var slot in Slots)
        {
            if (slot.Exists() && slot.GetComponent<UIRect>() is { } rect)
            {
                var row = rect.CanvasRect;
                slot.ShowWords(row.Top <= player.Y || row.Y >= player.Top);
            }
        }
    }

    private void ShowClimb(int places)
    {
        if (ClimbText is not null)
        {
            ClimbText.Text = ClimbMark + places.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        ClimbBadge?.SetActive(places > 0);
    }

    internal bool IsShowing => _showing is not null;

    public void Show(int previousScore, int newScore, string playerName, Sprite? playerFlag, Action? onComplete)
    {
        _scoreSet = false;
        SlotRestart();
        World.Async.Run(async () =>
        {
            try
            {
                await ShowAsync(previousScore, newScore, playerName, playerFlag);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            onComplete?.Invoke();
        });
    }

    /// <summary>Completes when the showing has finished; it is cancelled when a newer showing replaces it.</summary>
    public async Task ShowAsync(int previousScore, int newScore, string playerName, Sprite? playerFlag)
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
            _playerRank = World.Store.GetInt(StoreKeys.LeaderboardPlayerRank, LeaderboardData.LeaderboardRankData.PlayerStartRank);
            _newRank = GetNextRank(newScore);
            await FillLayout(previousScore, newScore, playerName, playerFlag, showing.Token);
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
    public int GetRankEarned(int newScore)
    {
        var level = Levels.CurrentLevel;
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

    public int GetNextRank(int newScore) => Math.Max(1, _playerRank - GetRankEarned(newScore));

    /// <summary>Shrinks the view away and removes its rows.</summary>
    public void Dispose()
    {
        CancelShowing();
        ShowClimb(0);
        Transform.TweenScale(0f, 0.25f);
        var playerRank = _playerSlot.Exists() ? _playerSlot!.Rank : 0;
        if (Slots.Count > 0)
        {
            FocusOnSlotIndex(playerRank >= LeaderboardData.PlayerSlotIndex ? 1 : 0);
        }
        for (var i = Slots.Count - 1; i >= 0; i--)
        {
            Destroy(Slots[i].SceneObject);
        }
        Slots.Clear();
        _newRank = -1;
        if (_playerSlot.Exists())
        {
            Destroy(_playerSlot!.SceneObject);
        }
        _playerSlot = null;
        ResetParentHeight();
    }

    public void ScoreSet()
    {
        if (!_scoreSet && _playerSlot is not null)
        {
            Table.Init(Slots, _playerSlot);
            _scoreSet = true;
        }
    }

    private void SlotRestart()
    {
        ShowClimb(0);
        if (Slots.Count == 0)
        {
            return;
        }
        for (var i = Slots.Count - 1; i >= 0; i--)
        {
            Destroy(Slots[i].SceneObject);
        }
        if (_playerSlot.Exists())
        {
            Destroy(_playerSlot!.SceneObject);
        }
        Slots.Clear();
        ResetParentHeight();
    }

    private async Task FillLayout(int previousScore, int newScore, string playerName, Sprite? playerFlag, CancellationToken token)
    {
        // Until a climb has run in this scene there is no last new score; rival scores are then counted from
        // the score the player starts this climb with, rather than from 0 (which would show negative scores).
        if (_playerNewScore == 0)
        {
            _playerNewScore = previousScore;
        }
        CreateSlots(playerName, playerFlag);
        var player = _playerSlot!;
        FocusOnSlotIndex(player.Rank < LeaderboardData.PlayerSlotIndex ? 2 : 1);
        if (player.Rank >= 2)
        {
            // Drawn over every rival while they stream past behind it.
            player.Transform.SetParent(SlotParent!.Transform);
            player.Transform.SetAsLastSibling();
            await LaunchAnimation(previousScore, newScore, token);
        }
        else
        {
            await World.Async.Delay(1500);
            token.ThrowIfCancellationRequested();
        }
    }

    private void CreateSlots(string playerName, Sprite? playerFlag)
    {
        var parent = SlotParent!;
        _emptyParentHeight ??= parent.SizeDelta.Y;
        var count = LeaderboardData.SlotCount;
        var playerIndex = LeaderboardData.PlayerSlotIndex;
        var playerRank = _playerRank;
        for (var i = 0; i < count; i++)
        {
            // Near the top there are not enough better ranks to fill the rows above the player: the player
            // then heads the list. (Starting at R - P when R equals P would show a rank 0.)
            var rank = playerRank > playerIndex ? playerRank - playerIndex + i : playerRank + i;
            var obj = Instantiate(SlotPrefab!, parent.Transform);
            var row = obj.GetComponent<LeaderboardRow>()!;
            var position = new Vector2(0f, -parent.SizeDelta.Y);
            if (rank == playerRank)
            {
                obj.Name = "Player";
                InitSlot(row, position, rank, playerName, playerFlag, true);
                _playerSlot = row;
            }
            else
            {
                obj.Name = "NonPlayer" + (i + 1) + " " + rank;
                InitNonPlayerSlot(row, position, rank);
                Slots.Add(row);
            }
            parent.SizeDelta = new Vector2(parent.SizeDelta.X, parent.SizeDelta.Y + row.Height + LeaderboardData.Margin);
        }
    }

    private void InitNonPlayerSlot(LeaderboardRow slot, Vector2 position, int rank)
    {
        var name = NameDraw.GetRandomPseudo(NamePool, 1, -1);
        var flag = FlagDraw.GetRandomFlagSprite(FlagPool);
        InitSlot(slot, position, rank, name, flag, false);
    }

    private void InitSlot(LeaderboardRow slot, Vector2 position, int rank, string name, Sprite? flag, bool isPlayer)
    {
        var colors = LeaderboardData.LeaderboardRankData.GetBackgroundColorsByRank(rank, isPlayer);
        var medal = LeaderboardData.GetMedalByRank(rank);
        slot.PlayerNewPoint = _playerNewScore;
        if (!isPlayer)
        {
            slot.Initialize(position, rank, name, flag, colors, medal, false, rank < _newRank + 3 ? 0 : _newRank);
        }
        slot.Initialize(position, rank, name, flag, colors, medal, isPlayer, _newRank);
    }

    private async Task LaunchAnimation(int previousScore, int newScore, CancellationToken token)
    {
        var animation = LeaderboardAnimationData;
        var player = _playerSlot!;
        var rankStep = GetRankEarned(newScore);
        var newPlayerRank = Math.Max(1, _playerRank - rankStep);
        _newRank = newPlayerRank;
        _playerNewScore = newScore;
        await player.Scale(new Vector3(animation.PlayerUpScaleFactor), animation.PlayerUpScaleDuration);
        token.ThrowIfCancellationRequested();
        // Near the top the player cannot pass more rivals than there are ranks above: one step per place
        // really gained, so the rows end right under the player instead of streaming on out of sight.
        await ProcessSlotsAndScoreIncrease(Slots, previousScore, newScore, EaseType.OutQuad, _playerRank - newPlayerRank,
            animation.Duration, token);
        await World.Async.Delay(300);
        token.ThrowIfCancellationRequested();
        await MoveLastSlots(newPlayerRank, token);
        await player.Scale(Vector3.One, animation.PlayerDownScaleDuration);
        token.ThrowIfCancellationRequested();
        Table.Init(Slots, player);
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
    private async Task ProcessSlotsAndScoreIncrease(List<LeaderboardRow> slots, int currentScore, int finalScore, EaseType ease,
        int rankStep, float duration, CancellationToken token)
    {
        var player = _playerSlot!;
        var margin = LeaderboardData.Margin;
        var time = World.Time;
        var elapsed = 0f;
        var scheduled = 0f;
        var moves = new List<Task>(slots.Count);
        for (var i = 0; i < rankStep; i++)
        {
            ShowClimb(i + 1);
            var fraction = Eases.Evaluate(ease, (float)i / rankStep);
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
        World.Store.SetInt(StoreKeys.LeaderboardPlayerScore, finalScore);
    }

    /// <summary>Recycles the bottom row as a fresh rival one row above the top, so the list looks endless.</summary>
    private void SwitchLastSlotIndex()
    {
        var last = Slots[^1];
        var top = Slots[0];
        var rank = top.Rank - 1;
        if (rank < 1)
        {
            return;
        }
        InitNonPlayerSlot(last, top.AnchoredPosition + new Vector2(0f, top.Height + LeaderboardData.Margin), rank);
        Slots.RemoveAt(Slots.Count - 1);
        Slots.Insert(0, last);
    }

    /// <summary>Frees the player's new place: the rival holding it, and everyone below, move down one rank.</summary>
    private async Task MoveLastSlots(int newPlayerRank, CancellationToken token)
    {
        var margin = LeaderboardData.Margin;
        var passed = Slots.FindAll(slot => slot.Rank >= newPlayerRank);
        foreach (var slot in passed)
        {
            slot.MoveSlotDown(margin);
            var rank = slot.Rank + 1;
            slot.Refresh(rank, LeaderboardData.LeaderboardRankData.GetBackgroundColorsByRank(rank, false),
                LeaderboardData.GetMedalByRank(rank));
        }
        await World.Async.NextFrame();
        token.ThrowIfCancellationRequested();
        // With no rival left above the player the recycled row would take the player's own new rank.
        if (Slots[0].Rank - 1 != newPlayerRank)
        {
            SwitchLastSlotIndex();
        }
    }

    private void RefreshPlayerRank(int newPlayerRank)
    {
        var player = _playerSlot!;
        player.Refresh(newPlayerRank, LeaderboardData.LeaderboardRankData.GetBackgroundColorsByRank(newPlayerRank, true),
            LeaderboardData.GetMedalByRank(newPlayerRank));
        player.OnValidation();
        World.Store.SetInt(StoreKeys.LeaderboardPlayerRank, newPlayerRank);
        Table.InitPlayer(player);
    }

    private void FocusOnSlotIndex(int indexDelta)
    {
        var parent = SlotParent!;
        var pitch = Slots.Count > 0 ? Slots[0].Height + LeaderboardData.Margin : 0f;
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
        if (_emptyParentHeight is { } height && SlotParent is { } parent)
        {
            parent.SizeDelta = new Vector2(parent.SizeDelta.X, height);
        }
    }
}
