using Linkline.Game.Board;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Scene;

namespace Linkline.Game.Rating;

/// <summary>
/// Rates every won level the moment it is won, from its moves and how much of the board the paths cover, and keeps
/// the best rating of each level. The result screen grows as many stars as the rating gives.
/// </summary>
public sealed class LevelRating : Behaviour
{
    /// <summary>The board on screen, wired by the scene builder; its pointer comes with it.</summary>
    public BoardBuilder? Board { get; set; }
    /// <summary>The move counter of the board on screen, wired by the scene builder.</summary>
    public MoveCounter? Counter { get; set; }

    private LevelManager? _levels;
    private ScreenFlow? _flow;

    /// <summary>The level rated, and whether its best rating is kept.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }
    /// <summary>The screen flow, whose every won level is rated.</summary>
    [Wired] public ScreenFlow Flow { get => this.Required(_flow); set => _flow = value; }

    /// <summary>The rating of the level last won on this board; 0 before a win and for a skipped level.</summary>
    public int LastStars { get; set; }
    public bool LastPerfect { get; set; }
    public int LastMoves { get; set; }
    public int LastFill { get; set; }

    private BestResultStore? _best;

    public BestResultStore Best => _best ??= new BestResultStore(World.Store);

    protected override void Start()
    {
        Flow.OnLevelSuccess += Rate;
        Levels.RestartLevel += Forget;
    }

    public void Rate()
    {
        Forget();
        var generator = Board;
        // A bought win earns no stars; the skip itself is the result.
        if (Flow.IsSkipLevel || generator is null)
        {
            return;
        }
        var counter = Counter;
        counter?.SettleNow();
        LastMoves = counter?.Moves ?? 0;
        LastFill = BoardFill.Percent(generator);
        LastStars = StarRating.Stars(BoardFill.EveryTileCovered(generator), LastMoves, generator.Colors.Count);
        LastPerfect = LastStars == StarRating.Most;
        var levelManager = Levels;
        var level = levelManager.CurrentLevel;
        Log.Info("Rating " + LastStars + " moves " + LastMoves + " of " + generator.Colors.Count + " fill " + LastFill);
        // A bonus board or a board from a code is not one of the road's levels; its rating is shown but not kept.
        if (levelManager is { LoadedBonusLevel: false, LoadedCodeBoard: false } && Best.Offer(level, LastStars))
        {
            Log.Info("Best Rating " + level + " " + LastStars);
        }
    }

    private void Forget()
    {
        LastStars = 0;
        LastPerfect = false;
        LastMoves = 0;
        LastFill = 0;
    }
}
