/*
 * Credits and debits change the stored balance first; the number on the label catches up
 * afterwards through tweens on `counter`. A collect waits briefly, hands the amount to the
 * crediting routine and launches coin images while that routine saves and counts up. A debit
 * checks the store, saves, then counts down. `isCounting` marks a running debit count and
 * `isMoneyCounting` a credit count. `Awake` must have run before either, since it finds the label
 * and loads `counter` from the store.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Linkline.Platform.Routines;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

/// <summary>
/// The coin wallet on the header's coin counter. The stored balance is the truth; the shown number follows it
/// with counts, and credits arrive as coin images flying into the counter.
/// </summary>
public sealed class CollectableUIManager : Singleton<CollectableUIManager>
{
    public const string CollectableKey = "CoinCollectable";
    public const string FirstMoneyStatusKey = "FirstMoneyStatus";
    public const int MaxFlyingCoins = 10;

    public int moneyAddAmount = 100;
    public string collectableKey = CollectableKey;
    /// <summary>
    /// The number on display, which lags behind the store while a count runs; affordability is
    /// judged on the stored balance instead.
    /// </summary>
    public int counter;
    public int startCounter;
    public UIText? text;
    public Transform? targetPosition;
    public SceneObject? collectableImage;
    /// <summary>Builds a copy of <see cref="collectableImage"/> for each flying coin.</summary>
    public Template? collectableTemplate;
    /// <summary>
    /// Holds back only the parameterless `AddMoney`; the other credit paths don't check it.
    /// </summary>
    public bool isMoneyCounting;
    public bool isCounting;
    public int startingCoin = 1000;

    protected override void Awake()
    {
        var store = World.Store;
        var level = LevelManager.Instance?.currentLevel ?? StoredLevel.First;
        // The starting coins are granted once, as the stored flag records it, and they replace
        // whatever balance was stored instead of adding to it.
        if (level <= 3 && store.GetInt(FirstMoneyStatusKey, 0) != 1)
        {
            store.SetInt(collectableKey, startingCoin);
            store.SetInt(FirstMoneyStatusKey, 1);
        }
        text = SceneObject.GetComponentInChildren<UIText>(includeInactive: true);
        counter = StoredBalance();
        Log.Info("First Counter " + counter);
        startCounter = counter;
        RefreshUI();
    }

    protected override void Update()
    {
        // The debit tween only changes `counter`, so the label is redrawn here; the credit tween
        // redraws it itself.
        if (isCounting)
        {
            RefreshUI();
        }
    }

    public void Collect(Transform from, int amount, bool multiple)
    {
        Log.Info("Collect !");
        StartRoutine(CollectSeq(UiPoint.Of(from), amount, multiple));
    }

    public void AddMoney()
    {
        if (!isMoneyCounting)
        {
            StartRoutine(CollectSeq(moneyAddAmount));
        }
    }

    /// <summary>
    /// Despite its name, `multiplier` is the number of coins to credit; nothing is multiplied.
    /// </summary>
    public void AddMoney(int multiplier)
    {
        Log.Info("CollectableUIManager: Bonus Counter" + counter + " startCounter " + startCounter);
        StartRoutine(CollectSeq(multiplier));
    }

    public void Spend() => SpendMoney(500);

    /// <summary>Debits <paramref name="amount"/> unless a debit count is running or the balance is short.</summary>
    public Payment SpendMoney(int amount)
    {
        Log.Info("Spend " + amount);
        if (isCounting)
        {
            Log.Info("Easy champ still counting");
            return Payment.StillCounting;
        }
        if (!MoneyStatus(amount))
        {
            Log.Info("No Milk Today!");
            return Payment.TooFewCoins;
        }
        isCounting = true;
        Log.Info("Spend Counter " + counter + " " + amount);
        var newValue = counter - amount;
        Log.Info("Spend New Value " + newValue);
        // The store is debited before the animation, so leaving mid-count can't undo the payment.
        // With 1200 stored and shown, a price of 500 stores 700 at once while the label takes half
        // a second to get there.
        SaveMoney(-amount);
        World.Tweens.To(() => counter, v => counter = v, newValue, 0.5f).OnComplete(() =>
        {
            // Clearing the flag ends the redraws in `Update`, so the final number is written here.
            isCounting = false;
            RefreshUI();
        });
        return Payment.Taken;
    }

    public bool MoneyStatus(int amount)
    {
        Log.Info("Money Status " + counter + " " + amount + " " + StoredBalance());
        return Covers(amount);
    }

    /// <summary>Whether the stored balance covers <paramref name="amount"/>; quiet, for looks read every frame.</summary>
    public bool Covers(int amount) => StoredBalance() - (long)amount >= 0;

    public IEnumerator CollectSeq(Vector2 from, int amount, bool multiple)
    {
        yield return new WaitForSeconds(0.25f);
        // An amount of 3 sends 3 coins, 500 sends 10 and 0 still sends one; the credited sum is
        // unaffected.
        var images = multiple ? Math.Clamp(amount, 1, MaxFlyingCoins) : 1;
        // Starts a separate routine with its own quarter-second wait, so the balance is saved
        // about half a second after `Collect`, whether or not coins can fly.
        AddMoney(amount);
        for (var i = 0; i < images; i++)
        {
            FlyCoin(from);
            yield return new WaitForSeconds(0.2f);
        }
    }

    public IEnumerator CollectSeq(int amount)
    {
        yield return new WaitForSeconds(0.25f);
        var target = counter + amount;
        Log.Info("Collect " + counter);
        isMoneyCounting = true;
        SaveMoney(amount);
        // Lets the first coins land before the number starts to rise.
        yield return new WaitForSeconds(1.25f);
        float shown = counter;
        var count = World.Tweens.To(() => shown, v =>
            {
                shown = v;
                // Rounding up keeps the label on whole coins: 1000.2 shows as 1001, and the end
                // value is exact.
                counter = (int)MathF.Ceiling(v);
                RefreshUI();
            }, target, 0.625f)
            .SetEase(EaseType.OutCubic);
        yield return count.WaitForCompletion();
        isMoneyCounting = false;
    }

    public void RefreshUI()
    {
        if (text is null)
        {
            return;
        }
        var shown = counter.ToString(CultureInfo.InvariantCulture);
        // Skips the write when the label already shows this number, as this can run every frame.
        if (text.Text != shown)
        {
            text.Text = shown;
        }
    }

    public void SaveMoney(int amount)
    {
        var store = World.Store;
        store.SetInt(collectableKey, ClampedSum(StoredBalance(), amount));
        Log.Info("Money Saved " + StoredBalance());
    }

    /// <summary>The stored balance; a negative number cannot come from the game and reads as no coins.</summary>
    private int StoredBalance() => Math.Max(0, World.Store.GetInt(collectableKey, 0));

    /// <summary>
    /// Adding as `long` prevents wraparound: 300 with -500 gives 0, and a sum above `int.MaxValue`
    /// stops there.
    /// </summary>
    private static int ClampedSum(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);

    private void FlyCoin(Vector2 from)
    {
        if (collectableTemplate is null || targetPosition is null || !targetPosition.SceneObject.Exists())
        {
            return;
        }
        var coin = Instantiate(collectableTemplate, Transform);
        coin.Transform.LocalScale = new Vector3(0.75f, 0.75f, 0.75f);
        // One second outlasts the half-second flight, so the coin still exists when it lands.
        Destroy(coin, 1f);
        UiPoint.Place(coin.Transform, from);
        // The landing point and the coin are both children of the wallet: its own position is where the coin goes.
        var destination = UiPoint.Of(targetPosition!);
        UiPoint.Move(coin.Transform, destination, 0.5f).SetEase(EaseType.InBack).OnComplete(Landed);
    }

    private void Landed()
    {
        World.Haptics.Play(HapticRole.SoftImpact);
        collectableImage?.Transform.TweenPunchScale(Vector3.One, 0.1f, 1, 0f);
    }
}
