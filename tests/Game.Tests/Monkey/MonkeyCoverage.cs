/*
 * Tallies what a monkey run reached from two feeds: Note samples the board now in the world, and
 * Write, as a log sink, raises a counter when a line's text matches a known log text. MonkeyTests
 * takes one tally per seed and merges them with Add once its parallel loop has ended. The counters
 * are plain fields without a lock, so one instance must not be fed by two threads at once.
 */
using Linkline.Game.Board;
using Linkline.Game.Core;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;

namespace Linkline.Game.Tests.Monkey;

/// <summary>Counts what a monkey run went through: board sizes, wins, losses, skips, bonus boards and scene loads.</summary>
public sealed class MonkeyCoverage : ILogSink
{
    private readonly HashSet<int> _sizes = new();

    public IReadOnlySet<int> BoardSizes => _sizes;
    public int Boards { get; private set; }
    public int Wins { get; private set; }
    public int BonusBoards { get; private set; }
    public int SceneLoads { get; private set; }
    public int Skips { get; private set; }

    public void Note(World world)
    {
        // A world without a builder, or one whose tiles are null or empty, adds no size.
        if (world.FindFirst<BoardBuilder>()?.Tiles is { Length: > 0 } board)
        {
            // A set, so noting the same 5x5 board on many frames still leaves a single 5.
            _sizes.Add(board.GetLength(0));
        }
    }

    public void Write(LogLine line)
    {
        var text = line.Text;
        if (text == LogTexts.GenerateLevel)
        {
            Boards++;
        }
        else if (text == LogTexts.LevelFinished)
        {
            Wins++;
        }
        else if (text.StartsWith(LogTexts.BonusNewPrefix, StringComparison.Ordinal) || text.StartsWith(LogTexts.BonusFailedPrefix, StringComparison.Ordinal))
        {
            BonusBoards++;
        }
        else if (text.StartsWith(LogTexts.CurrentLevelPrefix, StringComparison.Ordinal))
        {
            SceneLoads++;
        }
        else if (text == LogTexts.SkipRoutine)
        {
            Skips++;
        }
    }

    public void Add(MonkeyCoverage other)
    {
        // Sizes are united while counts are summed: {4, 5} and {5, 6} give {4, 5, 6}, but 3 wins
        // and 2 wins give 5.
        _sizes.UnionWith(other._sizes);
        Boards += other.Boards;
        Wins += other.Wins;
        BonusBoards += other.BonusBoards;
        SceneLoads += other.SceneLoads;
        Skips += other.Skips;
    }

    public override string ToString() =>
        $"boards {Boards} (sizes {string.Join(", ", _sizes.Order())}), wins {Wins}, bonus boards {BonusBoards}, skips {Skips}, scene loads {SceneLoads}";
}
