using System.Globalization;
using System.Numerics;
using Linkline.Game.Core;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Leaderboard;

/// <summary>
/// One leaderboard row: rank, medal, flag, name and score on a coloured background, highlighted for the
/// player and outlined for rivals. The animations are frame-stepped on the engine's clock and may be awaited.
/// </summary>
public sealed class LeaderboardRow : Behaviour
{
    public UIText? RankTxt { get; set; }
    public UIImage? FlagIcon { get; set; }
    public UIText? PlayerName { get; set; }
    public UIText? Score { get; set; }
    internal UIImage? Background { get; set; }
    public UIImage? BackgroundPlayer { get; set; }
    internal UIImage? RankBackground { get; set; }
    internal SceneObject? Outline { get; set; }
    internal UIImage? Medal { get; set; }
    internal List<SceneObject> FXValidation { get; set; } = new();
    /// <summary>What holds the flag (its frame); hidden while there is no flag to show.</summary>
    internal SceneObject? FlagFrame { get; set; }
    public int PlayerNewPoint { get; set; }
    public bool IsPlayer { get; set; }
    private int _rank;
    private UIRect? _rectTransform;
    private bool _wordsShown = true;

    public float Height => this.Exists() && RectTransform is { } rect ? rect.SizeDelta.Y : 0f;

    public Vector2 AnchoredPosition
    {
        get => this.Exists() && RectTransform is { } rect ? rect.AnchoredPosition : Vector2.Zero;
        set
        {
            if (this.Exists() && RectTransform is { } rect)
            {
                rect.AnchoredPosition = value;
            }
        }
    }

    public int Rank
    {
        get => _rank;
        set
        {
            _rank = value;
            if (RankTxt is not null)
            {
                RankTxt.Text = Decimal(value);
            }
        }
    }

    public UIRect? RectTransform
    {
        get
        {
            if (!this.Exists())
            {
                return null;
            }
            return _rectTransform ??= GetComponent<UIRect>();
        }
    }

    public void Initialize(Vector2 anchoredPosition, int rank, string name, Sprite? flag, LeaderboardBackgroundColors backgroundColors,
        Sprite? medal, bool showScore, int playerRank)
    {
        AnchoredPosition = anchoredPosition;
        Rank = rank;
        SetFlag(flag);
        if (PlayerName is not null)
        {
            PlayerName.Text = name;
        }
        SetBackgrounds(backgroundColors);
        if (IsPlayer && Score is not null)
        {
            Score.Text = Decimal(playerRank);
        }
        BackgroundPlayer?.SceneObject.SetActive(showScore);
        IsPlayer = showScore;
        Outline?.SetActive(!showScore);
        SetMedal(medal);
        if (playerRank != 0 && !showScore && rank >= playerRank + 3)
        {
            // A rival far enough below the player trails the player's new score by its distance in ranks.
            SetScoreText(playerRank - rank + PlayerNewPoint);
            Score?.SceneObject.SetActive(true);
        }
        if (playerRank == 0 && !showScore)
        {
            Score?.SceneObject.SetActive(true);
        }
        SetValidationEffects(false);
    }

    /// <summary>
    /// Shows or hides what the row says (rank, medal, flag, name, score) and keeps its background: a rival passing
    /// under the player's row must not show its numbers beside the player's own.
    /// </summary>
    public void ShowWords(bool shown)
    {
        if (_wordsShown == shown)
        {
            return;
        }
        _wordsShown = shown;
        foreach (var graphic in new UIGraphic?[] { RankTxt, Medal, FlagIcon, PlayerName, Score })
        {
            if (graphic is null)
            {
                continue;
            }
            var group = graphic.GetComponent<UIGroup>() ?? graphic.SceneObject.AddComponent<UIGroup>();
            group.Alpha = shown ? 1f : 0f;
        }
    }

    public void Refresh(int rank, LeaderboardBackgroundColors backgroundColors, Sprite? medal)
    {
        Rank = rank;
        SetBackgrounds(backgroundColors);
        SetMedal(medal);
    }

    public void UpdateScore(int score)
    {
        if (this.Exists())
        {
            SetScoreText(score);
        }
    }

    public void OnValidation()
    {
        if (!this.Exists())
        {
            return;
        }
        if (IsPlayer)
        {
            Log.Info(LogTexts.LeaderboardValidate);
        }
        SetValidationEffects(true);
    }

    /// <summary>Lowers a rival row by one row pitch; the player's row stays where it is.</summary>
    public void MoveSlotDown(float margin)
    {
        if (IsPlayer)
        {
            return;
        }
        var position = AnchoredPosition;
        AnchoredPosition = new Vector2(position.X, position.Y - (Height + margin));
    }

    /// <summary>Glides to the position over <paramref name="duration"/> seconds of game time and lands exactly on it.</summary>
    public async Task MoveAnchoredPosition(Vector2 finalAnchoredPosition, float duration)
    {
        var world = World;
        var initial = AnchoredPosition;
        var t = 0f;
        while (t < duration)
        {
            AnchoredPosition = initial + (finalAnchoredPosition - initial) * Math.Clamp(t / duration, 0f, 1f);
            await world.Async.NextFrame();
            t += world.Time.DeltaTime;
        }
        AnchoredPosition = finalAnchoredPosition;
    }

    public async Task Scale(Vector3 finalScale, float duration)
    {
        var world = World;
        var transform = Transform;
        var initial = transform.LocalScale;
        var t = 0f;
        while (t < duration)
        {
            if (this.Exists())
            {
                transform.LocalScale = initial + (finalScale - initial) * Math.Clamp(t / duration, 0f, 1f);
            }
            await world.Async.NextFrame();
            t += world.Time.DeltaTime;
        }
        if (this.Exists())
        {
            transform.LocalScale = finalScale;
        }
    }

    /// <summary>Starts the change and returns at once; animated, the number counts towards the new rank.</summary>
    public void ChangeRank(int rank, bool animate, float duration)
    {
        if (!animate)
        {
            Rank = rank;
            return;
        }
        var world = World;
        world.Async.Run(async () =>
        {
            var previous = _rank;
            var t = 0f;
            while (t < duration)
            {
                Rank = (int)MathF.Round(previous + (rank - previous) * Math.Clamp(t / duration, 0f, 1f), MidpointRounding.ToEven);
                await world.Async.NextFrame();
                t += world.Time.DeltaTime;
            }
            Rank = rank;
        });
    }

    /// <summary>Shows the flag; without one the row shows no empty box in its place.</summary>
    internal void SetFlag(Sprite? flag)
    {
        if (FlagIcon is null)
        {
            return;
        }
        FlagIcon.Sprite = flag;
        (FlagFrame ?? FlagIcon.SceneObject).SetActive(flag is not null);
    }

    private void SetMedal(Sprite? medal)
    {
        if (!this.Exists() || Medal is null)
        {
            return;
        }
        Medal.SceneObject.SetActive(medal is not null);
        RankTxt?.SceneObject.SetActive(true);
        if (medal is not null)
        {
            Medal.Sprite = medal;
        }
    }

    private void SetBackgrounds(LeaderboardBackgroundColors colors)
    {
        if (Background is not null)
        {
            Background.Color = colors.BackgroundColor;
        }
        if (RankBackground is not null)
        {
            RankBackground.Color = colors.RankBackgroundColor;
        }
    }

    private void SetScoreText(int score)
    {
        if (Score is not null)
        {
            Score.Text = Decimal(score);
        }
    }

    private void SetValidationEffects(bool on)
    {
        foreach (var effect in FXValidation)
        {
            if (effect.Exists())
            {
                effect.SetActive(on);
            }
        }
    }

    internal static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
