/// <summary>
/// Rates every won level the moment it is won, from its moves and how much of the board the paths cover, and keeps
/// the best rating of each level. The result screen grows as many stars as the rating gives.
/// </summary>
public sealed class LevelRating : Singleton<LevelRating>
{
    /// <summary>The rating of the level last won on this board; 0 before a win and for a skipped level.</summary>
    public int lastStars;
    public bool lastPerfect;
    public int lastMoves;
    public int lastFill;

    private BestResultStore? _best;

    public BestResultStore Best => _best ??= new BestResultStore(World.Store);

    protected override void Start()
    {
        if (UIManager.Instance is { } ui)
        {
            ui.OnLevelSuccess += Rate;
        }
        if (LevelManager.Instance is { } levelManager)
        {
            levelManager.resetLevel += Forget;
        }
    }

    public void Rate()
    {
        Forget();
        var ui = UIManager.Instance;
        var generator = LevelGenerator.Instance;
        // A bought win earns no stars; the skip itself is the result.
        if (ui is null || ui.isSkipLevel || generator is null)
        {
            return;
        }
        var counter = MoveCounter.Instance;
        counter?.SettleNow();
        lastMoves = counter?.moves ?? 0;
        lastFill = BoardFill.Percent(generator);
        lastStars = StarRating.Stars(BoardFill.EveryTileCovered(generator), lastMoves, generator._types.Count);
        lastPerfect = lastStars == StarRating.Most;
        var levelManager = LevelManager.Instance;
        var level = levelManager?.currentLevel ?? StoredLevel.First;
        Log.Info("Rating " + lastStars + " moves " + lastMoves + " of " + generator._types.Count + " fill " + lastFill);
        // A bonus board is not one of the road's levels; its rating is shown but not kept.
        if (levelManager is { loadedBonusLevel: false } && Best.Offer(level, lastStars))
        {
            Log.Info("Best Rating " + level + " " + lastStars);
        }
    }

    private void Forget()
    {
        lastStars = 0;
        lastPerfect = false;
        lastMoves = 0;
        lastFill = 0;
    }
}
