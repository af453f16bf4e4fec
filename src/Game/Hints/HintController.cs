using System.Globalization;
using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Board.Drawing;
using Linkline.Game.Coins;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Hints;

/// <summary>
/// The hint control of the game screen: it draws the solution path of the colour the player has most wrong, as if
/// the player had dragged it. A few hints a day are free; after them each costs coins through the wallet, and a
/// player who cannot pay sees the price and a short notice. Not offered while a level is decided or in the tutorial.
/// </summary>
public sealed class HintController : Behaviour
{
    /// <summary>The wallet in the header, wired by the scene builder.</summary>
    public Wallet? Wallet { get; set; }

    /// <summary>The board on screen, wired by the scene builder; its pointer comes with it.</summary>
    public BoardBuilder? Board { get; set; }

    private LevelManager? _levels;
    private ScreenFlow? _flow;

    /// <summary>The level played: no hint in the tutorial.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }
    /// <summary>The screen flow: no hint once the level is decided.</summary>
    [Wired] public ScreenFlow Flow { get => this.Required(_flow); set => _flow = value; }

    public const int DefaultPrice = 250;
    public const string ShortText = "Not enough coins for a hint";
    public const string NothingText = "No hint for this board";

    public UIButton? HintButton { get; set; }
    /// <summary>The free hints left today, or the price once they are used.</summary>
    public UIText? PriceText { get; set; }
    /// <summary>Shown beside the price while hints cost coins.</summary>
    public SceneObject? CoinIcon { get; set; }
    public Transform? Notice { get; set; }
    public UIText? NoticeText { get; set; }
    private int _price = DefaultPrice;
    public Color FreeColor { get; set; } = Color.White;
    public Color PriceColor { get; set; } = Color.White;
    /// <summary>The price in this colour says, before any press, that the player cannot pay it.</summary>
    public Color ShortColor { get; set; } = Color.White.WithAlpha(0.6f);
    /// <summary>Whether the control is on offer now; it grows in and shrinks away as this changes.</summary>
    public bool Offered { get; set; }

    private readonly HintPlanner _planner = new();
    private HintAllowance? _allowance;
    // A press is answered after the frame's updates, once the pointer has seen the same release.
    private bool _pending;

    public HintAllowance Allowance => _allowance ??= new HintAllowance(World.Store, World.Clock);

    public HintPlanner Planner => _planner;

    /// <summary>The level is being played, outside the tutorial, and not yet decided.</summary>
    public bool IsOffered => Board is { } board && OfferedControl.BoardHelpsOffered(board, Flow, Levels);

    protected override void Awake()
    {
        HintButton?.OnClick.AddListener(Request);
        if (HintButton is not null)
        {
            HintButton.Transform.LocalScale = Vector3.Zero;
        }
        if (Notice is not null)
        {
            Notice.LocalScale = Vector3.Zero;
        }
    }

    protected override void LateUpdate()
    {
        if (_pending)
        {
            _pending = false;
            Use();
        }
        RefreshLook();
    }

    /// <summary>Bound to the control.</summary>
    public void Request() => _pending = true;

    public HintResult Use()
    {
        var generator = Board;
        var pointer = generator?.Pointer;
        if (!IsOffered || pointer is null || generator is null || pointer.IsDragging)
        {
            Log.Info("Hint Not Offered");
            return HintResult.NotOffered;
        }
        var path = _planner.NextPath(generator);
        if (path is null)
        {
            Log.Info("Hint Nothing To Show");
            ShowNotice(NothingText);
            return HintResult.NothingToShow;
        }
        var paid = Pay();
        if (paid != HintResult.Drawn)
        {
            return paid;
        }
        var pathColor = path[0].PathColor;
        pointer.DrawAsFinger(path);
        Log.Info("Hint " + ColorLogNames.Of(pathColor) + " " + path.Count);
        return HintResult.Drawn;
    }

    /// <summary>
    /// The maker's own board tried out from the workshop: its hints are free and spend neither the day's free
    /// hints nor coins, since nothing of a trial is kept.
    /// </summary>
    public bool OnTrial => _levels is { LoadedCodeBoard: true, CodeBoardHasWayBack: true };

    private HintResult Pay()
    {
        if (OnTrial)
        {
            Log.Info("Hint Free, a workshop trial");
            return HintResult.Drawn;
        }
        if (Allowance.UseFree())
        {
            Log.Info("Hint Free, left today " + Allowance.FreeLeft);
            return HintResult.Drawn;
        }
        var wallet = Wallet;
        if (wallet is null || !wallet.MoneyStatus(_price))
        {
            Log.Info("Hint Short Of Coins " + _price);
            ShowNotice(ShortText);
            return HintResult.ShortOfCoins;
        }
        if (wallet.SpendMoney(_price) != Payment.Taken)
        {
            // The wallet refuses while it still counts the last debit; a hint it refused is no hint bought.
            Log.Info("Hint Wallet Busy");
            return HintResult.WalletBusy;
        }
        return HintResult.Drawn;
    }

    private void ShowNotice(string text)
    {
        if (NoticeText is not null)
        {
            NoticeText.Text = text;
        }
        if (Notice is not { } shown || !shown.SceneObject.Exists())
        {
            return;
        }
        World.Tweens.Kill(shown);
        shown.LocalScale = Vector3.Zero;
        shown.TweenScale(1f, 0.5f).SetEase(EaseType.OutBack)
            .OnComplete(() => shown.TweenScale(0f, 0.5f).SetEase(EaseType.InBack).SetDelay(2f));
    }

    private void RefreshLook()
    {
        var nowOffered = IsOffered;
        if (nowOffered != Offered)
        {
            Offered = nowOffered;
            if (HintButton is not null)
            {
                OfferedControl.Show(HintButton, nowOffered);
            }
        }
        if (!Offered || PriceText is null)
        {
            return;
        }
        var onTrial = OnTrial;
        var free = onTrial ? 1 : Allowance.FreeLeft;
        Span<char> text = stackalloc char[32];
        var written = 0;
        var fits = onTrial
            ? text.TryWrite(CultureInfo.InvariantCulture, $"FREE", out written)
            : free > 0
            ? text.TryWrite(CultureInfo.InvariantCulture, $"{free} FREE", out written)
            : _price.TryFormat(text, out written, default, CultureInfo.InvariantCulture);
        if (fits)
        {
            PriceText.SetText(text[..written]);
        }
        CoinIcon?.SetActive(free == 0);
        var key = Wallet?.CoinKey ?? StoreKeys.Coins;
        var canPay = free > 0 || World.Store.GetInt(key, 0) >= _price;
        PriceText.Color = free > 0 ? FreeColor : canPay ? PriceColor : ShortColor;
    }
}
