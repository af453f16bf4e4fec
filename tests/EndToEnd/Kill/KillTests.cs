using System.Diagnostics;
using System.Globalization;
using Linkline.EndToEnd.Support;
using Linkline.Game.Core;
using Xunit.Abstractions;

namespace Linkline.EndToEnd.Kill;

/// <summary>
/// The real game, played and killed with SIGKILL at random moments, many of them in the middle of a save: after each
/// kill the store parses, no value has gone back behind what was already on disk, and the game starts again normally
/// from it. Three players at once, side by side. LINKLINE_KILL_SEED replays a run, LINKLINE_KILL_COUNT sets the kills.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class KillTests(DisplayServer server, ITestOutputHelper output)
{
    private const int Lanes = 3;
    private const int DefaultKills = 51;

    [Fact]
    public async Task The_store_survives_kills_at_any_moment_and_the_game_starts_again_as_it_was()
    {
        var display = server.Require("xdotool");
        var seed = Number("LINKLINE_KILL_SEED", Environment.TickCount & 0xffff);
        var kills = Number("LINKLINE_KILL_COUNT", DefaultKills);
        var context = $"seed {seed} (replay with LINKLINE_KILL_SEED={seed})";
        var places = KillLane.Places.Measure();
        var pointer = new object();
        var lanes = Enumerable.Range(0, Lanes).Select(i => new KillLane(i, display, new Random(seed * 31 + i), pointer)).ToList();
        var clock = Stopwatch.StartNew();
        try
        {
            var runs = lanes.Select(lane => Task.Run(() => lane.Run((kills + Lanes - 1) / Lanes, places, context))).ToArray();
            try
            {
                await Task.WhenAll(runs);
            }
            catch (Exception) when (runs.Any(r => r.IsFaulted))
            {
                throw new Xunit.Sdk.XunitException(string.Join("\n\n", runs.Where(r => r.IsFaulted).SelectMany(r => r.Exception!.InnerExceptions).Select(x => x.Message)));
            }
            foreach (var lane in lanes)
            {
                lane.StartAndQuit($"{context}: the start after the last kill");
            }

            var done = lanes.Sum(l => l.Kills);
            var unfinished = lanes.Sum(l => l.LeftSavesUnfinished);
            var levels = lanes.Select(l => l.Store.Int(StoreKeys.GameLevel, 1)).ToList();
            output.WriteLine($"{context}: {done} kills in {clock.Elapsed.TotalSeconds:F0} s, {lanes.Sum(l => l.TimedIntoSaves)} timed into a save, " +
                $"{unfinished} left a save unfinished, {lanes.Sum(l => l.ConfirmedWins)} wins seen before a kill; levels reached {string.Join(", ", levels)}");
            foreach (var lane in lanes)
            {
                output.WriteLine($"  {lane.Store}");
            }
            Assert.True(done >= kills, $"{context}: only {done} kills");
            // Each player won levels between the kills, so the check that a won level survives its kill had work to do.
            Assert.True(lanes.Sum(l => l.ConfirmedWins) > 0, $"{context}: no player ever won before a kill");
            Assert.True(unfinished > 0, $"{context}: no kill landed inside a save");
        }
        finally
        {
            lanes.ForEach(l => l.Delete());
        }
    }

    private static int Number(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
