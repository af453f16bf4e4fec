using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Linkline.Game.Content;
using Xunit.Abstractions;

namespace Linkline.Game.Tests.Monkey;

/// <summary>
/// A short seeded slice of the monkey on every run; bench/Figures/monkey.sh runs the full million frames.
/// LINKLINE_MONKEY_SEED replays one seed, LINKLINE_MONKEY_SEEDS and LINKLINE_MONKEY_FRAMES set how many seeds
/// (1, 2, ...) and how many frames each.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int SliceSeeds = 8;
    private const long SliceFrames = 15_000;
    private static readonly int[] EverySize = [4, 5, 6, 7, 8, 10];

    /// <param name="keyboard">The same seeds at the keyboard as well: the keys draw by every rule the mouse does.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_rule_holds_after_every_frame_of_random_play_on_boards_of_every_size(bool keyboard)
    {
        var replay = Environment.GetEnvironmentVariable("LINKLINE_MONKEY_SEED");
        var seeds = replay is { Length: > 0 }
            ? [int.Parse(replay, CultureInfo.InvariantCulture)]
            : Enumerable.Range(1, Number("LINKLINE_MONKEY_SEEDS", SliceSeeds)).ToArray();
        var frames = Number("LINKLINE_MONKEY_FRAMES", SliceFrames);
        var content = MonkeyContent.Value;
        var failures = new ConcurrentBag<Exception>();
        var seen = new ConcurrentBag<MonkeyCoverage>();
        var keyPaths = 0;
        var clock = Stopwatch.StartNew();

        // A few seeds at a time: the other test classes run beside this one.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 3) };
        Parallel.ForEach(seeds, options, seed =>
        {
            var monkey = new Monkey(seed, content, keyboard: keyboard);
            try
            {
                monkey.Run(frames);
            }
            catch (Exception e) when (e is MonkeyFailureException or InvalidOperationException)
            {
                failures.Add(e);
            }
            seen.Add(monkey.Seen);
            Interlocked.Add(ref keyPaths, monkey.KeyPaths);
        });

        var total = new MonkeyCoverage();
        foreach (var coverage in seen)
        {
            total.Add(coverage);
        }
        var at = keyboard ? $" at the keyboard ({keyPaths} paths drawn from the keys)" : "";
        output.WriteLine($"{seeds.Length} seeds x {frames} frames{at} in {clock.Elapsed.TotalSeconds:F1} s: {total}");
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.Select(f => f.ToString())));
        if (replay is null or "" && frames >= SliceFrames)
        {
            Assert.Superset(EverySize.ToHashSet(), total.BoardSizes.ToHashSet());
            Assert.True(total.Wins > 0 && total.BonusBoards > 0 && total.SceneLoads > seeds.Length,
                $"the monkey never got far enough: {total}");
            Assert.True(!keyboard || keyPaths > 0, "the monkey at the keyboard never drew a path from the keys");
        }
    }

    private static T Number<T>(string variable, T fallback) where T : IParsable<T> =>
        T.TryParse(Environment.GetEnvironmentVariable(variable), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
