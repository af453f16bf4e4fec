/*
 * Runs each damage case against a private copy of the assets and checks the exception that comes
 * out of loading. A row from Damages supplies the file and an action that harms it; the test
 * applies the action, then runs the two loaders in turn. Truncate and Replace are the helpers for
 * harm that needs the file's present content. Harm has to come before loading, and the copy lasts
 * only as long as one case.
 */
using Linkline.Game.Content;
using Linkline.Game.Leaderboard;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;

namespace Linkline.Game.Tests.BadFiles;

/// <summary>
/// Damaged content stops the game before it starts, with one line that names the file (and the field) at fault,
/// never with a conversion error or a stack trace; the window shows the same line and exits with code 2.
/// </summary>
public sealed class BadContentTests
{
    /// <summary>
    /// Each row holds a label for failure messages, a path relative to the copy's root, the harm,
    /// and text the error must contain. Where the whole file is spoilt that text is the file name
    /// again; where one value is spoilt it is the field, such as colors[0] for the replaced colour.
    /// </summary>
    public static TheoryData<string, string, Action<string>, string> Damages() => new()
    {
        { "a missing map", "assets/maps/4/000.png", File.Delete, "000.png" },
        { "a truncated map", "assets/maps/5/003.png", path => Truncate(path, 0.5), "003.png" },
        { "an empty map", "assets/maps/10/000.png", path => File.WriteAllBytes(path, []), "000.png" },
        { "a map that is no picture", "assets/maps/6/000.png", path => File.WriteAllText(path, "not a picture"), "000.png" },
        { "a truncated level sequence", "assets/data/levels.json", path => Truncate(path, 0.5), "levels.json" },
        { "a level amount as text", "assets/data/levels.json", path => Replace(path, "\"levelAmount\": 42", "\"levelAmount\": \"forty-two\""), "levelAmount" },
        { "a colour that is no colour", "assets/data/colors.json", path => Replace(path, "#0000ff", "#00zz00"), "colors[0]" },
        { "a missing layout file", "assets/data/layouts.json", File.Delete, "layouts.json" },
        { "a flow value of the wrong type", "assets/data/flow.json", path => Replace(path, "\"skipAmount\": 500", "\"skipAmount\": \"lots\""), "skipAmount" },
        { "an unknown background pattern", "assets/data/backgrounds.json", path => Replace(path, "\"Glow\"", "\"Plaid\""), "pattern" },
        { "a truncated leaderboard file", "assets/data/leaderboard.json", path => Truncate(path, 0.3), "leaderboard.json" },
        { "an empty name pool", "assets/data/leaderboard-names.json", path => File.WriteAllText(path, "{}"), "leaderboard-names.json" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_content_is_refused_with_one_line_naming_the_file_and_the_field(string damage, string file, Action<string> harm, string named)
    {
        using var content = new ContentCopy();
        harm(content.PathOf(file));

        // Both loaders share one recording, so the first throw ends the block and the leaderboard
        // loader runs only if the game content loaded. With no throw, error is null, the type test
        // below is false, and the case fails under its label.
        var error = Record.Exception(() =>
        {
            GameContentFiles.Load(content.Root);
            LeaderboardAssets.Load(content.Root);
        });

        Assert.True(error is ContentFileException or MapFormatException, $"{damage}: {error?.GetType().Name}: {error?.Message}");
        Assert.Contains(Path.GetFileName(file), error!.Message);
        Assert.Contains(named, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// The cast drops the fraction, so 1001 bytes at 0.5 leave 500. The keep value must lie between
    /// 0 and 1, or the range falls outside the array.
    /// </summary>
    private static void Truncate(string path, double keep)
    {
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(int)(bytes.Length * keep)]);
    }

    /// <summary>
    /// The assertion stops a case whose search text, spacing included, no longer matches the
    /// shipped file; without it the file would stay whole and the loaders would be blamed.
    /// </summary>
    private static void Replace(string path, string from, string to)
    {
        var text = File.ReadAllText(path);
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to, StringComparison.Ordinal));
    }
}
