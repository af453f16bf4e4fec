using System.Collections;
using System.Globalization;
using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Routines;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Coins;

/// <summary>
/// The coin wallet on the header's coin counter. The stored balance is the truth; the shown number follows it
/// with counts, and credits arrive as coin images flying into the counter.
/// </summary>
public sealed class Wallet : Behaviour
{
    private LevelManager? _levels;

    /// <summary>The level played: a new player's first coins are given on the first levels only.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }

    public const int MaxFlyingCoins = 10;

    public int MoneyAddAmount { get; set; } = 100;
    public string CoinKey { get; set; } = StoreKeys.Coins;
    public int Counter { get; set; }
    private int _startCounter;
    public UIText? Text { get; set; }
    public Transform? TargetPosition { get; set; }
    public SceneObject? CoinImage { get; set; }
    /// <summary>Builds a copy of <see cref="CoinImage"/> for each flying coin.</summary>
    public Template? CoinTemplate { get; set; }
    private bool _isMoneyCounting;
    private bool _isCounting;
    public int StartingCoin { get; set; } = 1000;

    protected override void Awake()
    {
        var store = World.Store;
        var level = Levels.CurrentLevel;
        if (level <= 3 && store.GetInt(StoreKeys.FirstMoneyStatus, 0) != 1)
        {
            store.SetInt(CoinKey, StartingCoin);
            store.SetInt(StoreKeys.FirstMoneyStatus, 1);
        }
        Text = SceneObject.GetComponentInChildren<UIText>(includeInactive: true);
        Counter = StoredBalance();
        Log.Info("First Counter " + Counter);
        _startCounter = Counter;
        RefreshUI();
    }

    protected override void Update()
    {
        if (_isCounting)
        {
            RefreshUI();
        }
    }

    public void Collect(Transform from, int amount, bool multiple)
    {
        Log.Info("Collect !");
        StartRoutine(CollectSequence(CanvasPoints.Of(from), amount, multiple));
    }

    public void AddMoney()
    {
        if (!_isMoneyCounting)
        {
            StartRoutine(CollectSequence(MoneyAddAmount));
        }
    }

    public void AddMoney(int multiplier)
    {
        Log.Info("CollectableUIManager: Bonus Counter" + Counter + " startCounter " + _startCounter);
        StartRoutine(CollectSequence(multiplier));
    }

    public void Spend() => SpendMoney(500);

    /// <summary>Debits <paramref name="amount"/> unless a debit count is running or the balance is short.</summary>
    public Payment SpendMoney(int amount)
    {
        Log.Info("Spend " + amount);
        if (_isCounting)
        {
            Log.Info("Easy champ still counting");
            return Payment.StillCounting;
        }
        if (!MoneyStatus(amount))
        {
            Log.Info("No Milk Today!");
            return Payment.TooFewCoins;
        }
        _isCounting = true;
        Log.Info("Spend Counter " + Counter + " " + amount);
        var newValue = Counter - amount;
        Log.Info("Spend New Value " + newValue);
        SaveMoney(-amount);
        World.Tweens.To(() => Counter, v => Counter = v, newValue, 0.5f).OnComplete(() =>
        {
            _isCounting = false;
            RefreshUI();
        });
        return Payment.Taken;
    }

    public bool MoneyStatus(int amount)
    {
        Log.Info(LogTexts.MoneyStatusPrefix + Counter + " " + amount + " " + StoredBalance());
        return Covers(amount);
    }

    /// <summary>Whether the stored balance covers <paramref name="amount"/>; quiet, for looks read every frame.</summary>
    public bool Covers(int amount) => StoredBalance() - (long)amount >= 0;

    public IEnumerator CollectSequence(Vector2 from, int amount, bool multiple)
    {
        yield return new WaitForSeconds(0.25f);
        var images = multiple ? Math.Clamp(amount, 1, MaxFlyingCoins) : 1;
        AddMoney(amount);
        for (var i = 0; i < images; i++)
        {
            FlyCoin(from);
            yield return new WaitForSeconds(0.2f);
        }
    }

    public IEnumerator CollectSequence(int amount)
    {
        yield return new WaitForSeconds(0.25f);
        var target = Counter + amount;
        Log.Info("Collect " + Counter);
        _isMoneyCounting = true;
        SaveMoney(amount);
        yield return new WaitForSeconds(1.25f);
        float shown = Counter;
        var count = World.Tweens.To(() => shown, v =>
            {
                shown = v;
                Counter = (int)MathF.Ceiling(v);
                RefreshUI();
            }, target, 0.625f)
            .SetEase(EaseType.OutCubic);
        yield return count.WaitForCompletion();
        _isMoneyCounting = false;
    }

    public void RefreshUI()
    {
        if (Text is null)
        {
            return;
        }
        var shown = Counter.ToString(CultureInfo.InvariantCulture);
        if (Text.Text != shown)
        {
            Text.Text = shown;
        }
    }

    public void SaveMoney(int amount)
    {
        var store = World.Store;
        store.SetInt(CoinKey, ClampedSum(StoredBalance(), amount));
        Log.Info("Money Saved " + StoredBalance());
    }

    /// <summary>The stored balance; a negative number cannot come from the game and reads as no coins.</summary>
    private int StoredBalance() => Math.Max(0, World.Store.GetInt(CoinKey, 0));

    private static int ClampedSum(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);

    private void FlyCoin(Vector2 from)
    {
        if (CoinTemplate is null || TargetPosition is null || !TargetPosition.SceneObject.Exists())
        {
            return;
        }
        var coin = Instantiate(CoinTemplate, Transform);
        coin.Transform.LocalScale = new Vector3(0.75f, 0.75f, 0.75f);
        Destroy(coin, 1f);
        CanvasPoints.Place(coin.Transform, from);
        // The landing point and the coin are both children of the wallet: its own position is where the coin goes.
        var destination = CanvasPoints.Of(TargetPosition!);
        CanvasPoints.Move(coin.Transform, destination, 0.5f).SetEase(EaseType.InBack).OnComplete(Landed);
    }

    private void Landed()
    {
        World.Haptics.Play(HapticRole.SoftImpact);
        CoinImage?.Transform.TweenPunchScale(Vector3.One, 0.1f, 1, 0f);
    }
}
