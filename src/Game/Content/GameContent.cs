using Linkline.Game.Background;
using Linkline.Game.Board.Building;
using Linkline.Game.Leaderboard;
using Linkline.Game.Levels;
using Linkline.Puzzle.Endless;
using Linkline.Puzzle.Workshop;

namespace Linkline.Game.Content;

/// <summary>
/// What the game scene is built from, loaded once at start-up and kept across scene reloads: the level sequence
/// with its map images, the board's data, the flow's values and the background looks.
/// </summary>
public sealed record GameContent(
    List<LevelMaps.LevelRun> LevelSequence,
    List<LevelMaps.MapSet> Maps,
    BoardContent Board,
    FlowSettings Flow,
    List<BackgroundLook> Backgrounds)
{
    /// <summary>The leaderboard's data; a scene built without it has no leaderboard after a win.</summary>
    public LeaderboardAssets? Leaderboard { get; init; }

    /// <summary>The sounds; without them the scene is silent.</summary>
    public MenuContent? Menus { get; init; }

    /// <summary>Makes the boards of the endless road ahead of need, for every scene of the run; started when first asked.</summary>
    public Lazy<EndlessWorker> Endless { get; init; } = new(() => new EndlessWorker());

    /// <summary>Where the workshop keeps the player's boards; without it the workshop cannot save or list them.</summary>
    public WorkshopShelf? WorkshopShelf { get; init; }
}
