/*
 * Holds the widgets of one leaderboard row and writes rank, score, flag, medal and colours into
 * them. LeaderboardLayoutView sets playerNewPoint and then fills the row with Initialize. During
 * the climb it lowers rival rows with MoveAnchoredPosition or MoveSlotDown and counts the player's
 * score with UpdateScore; Refresh and OnValidation then show the player's final rank. A row can be
 * destroyed while an animation waits for a frame, so position access and the scaling loop check
 * Exists before they touch it.
 */
using System.Globalization;
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Tarvel.Meta;

/// <summary>
/// One leaderboard row: rank, medal, flag, name and score on a coloured background, highlighted for the
/// player and outlined for rivals. The animations are frame-stepped on the engine's clock and may be awaited.
/// </summary>
public sealed class LeaderboardPlayerSlot : Behaviour
{
    public UIText? m_RankTxt;
    public UIImage? m_FlagIcon;
    public UIText? m_PlayerName;
    public UIText? m_Score;
    internal UIImage? m_Background;
    public UIImage? m_BackgroundPlayer;
    internal UIImage? m_RankBackground;
    internal SceneObject? m_Outline;
    internal UIImage? m_Medal;
    internal List<SceneObject> m_FXValidation = new();
    /// <summary>What holds the flag (its frame); hidden while there is no flag to show.</summary>
    internal SceneObject? m_FlagFrame;
    /// <summary>
    /// Initialize computes rival scores from this, so it has to be set before that call.
    /// </summary>
    public int playerNewPoint;
    public bool isPlayer;
    private int m_Rank;
    private UIRect? m_RectTransform;

    /// <summary>
    /// Zero when the row is destroyed or has no UIRect; a step down then shrinks to the margin
    /// alone.
    /// </summary>
    public float Height => this.Exists() && RectTransform is { } rect ? rect.SizeDelta.Y : 0f;

    public Vector2 AnchoredPosition
    {
        get => this.Exists() && RectTransform is { } rect ? rect.AnchoredPosition : Vector2.Zero;
        set
        {
            // A write to a destroyed row is dropped, so a glide still waiting on frames runs out
            // without touching it.
            if (this.Exists() && RectTransform is { } rect)
            {
                rect.AnchoredPosition = value;
            }
        }
    }

    public int Rank
    {
        get => m_Rank;
        set
        {
            m_Rank = value;
            if (m_RankTxt is not null)
            {
                m_RankTxt.Text = Decimal(value);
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
            return m_RectTransform ??= GetComponent<UIRect>();
        }
    }

    public void Initialize(Vector2 _AnchoredPosition, int _Rank, string _Name, Sprite? _Flag, LeaderboardBackgroundColors _BackgroundColors,
        Sprite? _Medal, bool _ShowScore, int playerRank)
    {
        AnchoredPosition = _AnchoredPosition;
        Rank = _Rank;
        SetFlag(_Flag);
        if (m_PlayerName is not null)
        {
            m_PlayerName.Text = _Name;
        }
        SetBackgrounds(_BackgroundColors);
        if (isPlayer && m_Score is not null)
        {
            m_Score.Text = Decimal(playerRank);
        }
        m_BackgroundPlayer?.SceneObject.SetActive(_ShowScore);
        isPlayer = _ShowScore;
        m_Outline?.SetActive(!_ShowScore);
        SetMedal(_Medal);
        // With playerRank 50 and playerNewPoint 2000, rank 53 shows 1997, while rank 52 keeps
        // whatever text the row had.
        if (playerRank != 0 && !_ShowScore && _Rank >= playerRank + 3)
        {
            // A rival far enough below the player trails the player's new score by its distance in ranks.
            SetScoreText(playerRank - _Rank + playerNewPoint);
            m_Score?.SceneObject.SetActive(true);
        }
        // Zero stands for no rank to compare with: the score becomes visible but its text is left
        // alone. LeaderboardLayoutView passes it for rivals whose rank is below newRank + 3, then
        // calls again with newRank.
        if (playerRank == 0 && !_ShowScore)
        {
            m_Score?.SceneObject.SetActive(true);
        }
        // LeaderboardValidationEffect plays from OnEnable, so the effects rest switched off until
        // OnValidation turns them on.
        SetValidationEffects(false);
    }

    /// <summary>
    /// Changes only what depends on the rank; position, name, flag and score stay, so a rival can
    /// drop a place and remain the same rival.
    /// </summary>
    public void Refresh(int _Rank, LeaderboardBackgroundColors _BackgroundColors, Sprite? _Medal)
    {
        Rank = _Rank;
        SetBackgrounds(_BackgroundColors);
        SetMedal(_Medal);
    }

    public void UpdateScore(int _Score)
    {
        if (this.Exists())
        {
            SetScoreText(_Score);
        }
    }

    public void OnValidation()
    {
        if (!this.Exists())
        {
            return;
        }
        if (isPlayer)
        {
            Log.Info("Player Leaderboard Validate");
        }
        SetValidationEffects(true);
    }

    /// <summary>Lowers a rival row by one row pitch; the player's row stays where it is.</summary>
    public void MoveSlotDown(float margin)
    {
        if (isPlayer)
        {
            return;
        }
        var position = AnchoredPosition;
        // Lower rows have a smaller y: at -200, with Height 90 and margin 10, the row goes to
        // -300.
        AnchoredPosition = new Vector2(position.X, position.Y - (Height + margin));
    }

    /// <summary>Glides to the position over <paramref name="duration"/> seconds of game time and lands exactly on it.</summary>
    public async Task MoveAnchoredPosition(Vector2 finalAnchoredPosition, float duration)
    {
        // Taken before the first wait, because the row may be gone when the loop resumes.
        var world = World;
        var initial = AnchoredPosition;
        var t = 0f;
        // From y 0 to -100 over 0.5 seconds, t 0.25 gives -50; a zero or negative duration skips
        // the loop and lands at once.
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
            // Destruction does not end the loop: it counts out the duration without writing, and
            // the awaiting caller then resumes.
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
    public void ChangeRank(int _Rank, bool _Animate, float _Duration)
    {
        if (!_Animate)
        {
            Rank = _Rank;
            return;
        }
        var world = World;
        world.Async.Run(async () =>
        {
            var previous = m_Rank;
            var t = 0f;
            while (t < _Duration)
            {
                // Halves go to the even number: from 10 to 7, the midpoint 8.5 shows 8. Each step
                // also changes m_Rank, so readers of Rank see the intermediate values.
                Rank = (int)MathF.Round(previous + (_Rank - previous) * Math.Clamp(t / _Duration, 0f, 1f), MidpointRounding.ToEven);
                await world.Async.NextFrame();
                t += world.Time.DeltaTime;
            }
            Rank = _Rank;
        });
    }

    /// <summary>Shows the flag; without one the row shows no empty box in its place.</summary>
    internal void SetFlag(Sprite? flag)
    {
        if (m_FlagIcon is null)
        {
            return;
        }
        m_FlagIcon.Sprite = flag;
        (m_FlagFrame ?? m_FlagIcon.SceneObject).SetActive(flag is not null);
    }

    private void SetMedal(Sprite? _Medal)
    {
        if (!this.Exists() || m_Medal is null)
        {
            return;
        }
        m_Medal.SceneObject.SetActive(_Medal is not null);
        m_RankTxt?.SceneObject.SetActive(true);
        if (_Medal is not null)
        {
            m_Medal.Sprite = _Medal;
        }
    }

    private void SetBackgrounds(LeaderboardBackgroundColors colors)
    {
        if (m_Background is not null)
        {
            m_Background.Color = colors.backgroundColor;
        }
        if (m_RankBackground is not null)
        {
            m_RankBackground.Color = colors.rankBackgroundColor;
        }
    }

    private void SetScoreText(int score)
    {
        if (m_Score is not null)
        {
            m_Score.Text = Decimal(score);
        }
    }

    private void SetValidationEffects(bool on)
    {
        foreach (var effect in m_FXValidation)
        {
            if (effect.Exists())
            {
                effect.SetActive(on);
            }
        }
    }

    /// <summary>
    /// The invariant culture keeps the minus sign the same whatever the device's language.
    /// </summary>
    internal static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
