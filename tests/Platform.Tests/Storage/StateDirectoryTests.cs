/*
 * Checks where the state folder is placed and how files from the old data folder are brought over
 * to it. The constructor creates both folders under a fresh temp root, and as xUnit makes a new
 * instance for each case, every row starts with them empty; Dispose removes them. The tests lay
 * out files with Write, call MoveOver, and compare both the files left behind and the log lines it
 * returns.
 */
using Linkline.Platform.Services;

namespace Linkline.Platform.Tests.Storage;

public sealed class StateDirectoryTests : IDisposable
{
    private readonly StoreTestFolder _folder = new();

    private string Old => _folder.Data;
    private string State => Path.Combine(_folder.Root, "state");

    public StateDirectoryTests()
    {
        Directory.CreateDirectory(Old);
        Directory.CreateDirectory(State);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A given folder is used as it stands, while the XDG folder gets "linkline" added. A relative,
    /// empty or missing XDG value falls through to the home folder.
    /// </summary>
    [Theory]
    [InlineData("/tmp/custom", "/xdg", "/home/ann", "/tmp/custom")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/linkline")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/state/linkline")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/state/linkline")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/state/linkline")]
    public void Resolve_takes_the_data_folder_given_then_xdg_then_home(string? dataDirOverride, string? xdg, string? home, string expected)
    {
        // XDG_DATA_HOME is set as a decoy: no expected path begins with it.
        var environment = new Dictionary<string, string?> { ["XDG_STATE_HOME"] = xdg, ["HOME"] = home, ["XDG_DATA_HOME"] = "/elsewhere" };

        Assert.Equal(expected, StateDirectory.Resolve(dataDirOverride, name => environment.GetValueOrDefault(name)));
    }

    /// <summary>
    /// Where both folders have a log, the old lines come first, so the joined file stays in order
    /// of time. A placement is not joined: the newer file wins whole.
    /// </summary>
    public static TheoryData<string?, string?, bool, string?, string> Moves => new()
    {
        // old log, state log, old placement newer?, old placement, state's files afterwards
        { "a\nb\n", null, false, null, "log.txt=a\nb\n" },
        { "a\nb\n", "c\n", false, null, "log.txt=a\nb\nc\n" },
        { null, "c\n", false, null, "log.txt=c\n" },
        { null, null, true, "{\"old\":1}", "window.json={\"old\":1}" },
        { null, null, false, "{\"old\":1}", "window.json={\"state\":1}" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Old_files_move_over_once_and_nothing_of_a_log_is_lost(string? oldLog, string? stateLog, bool oldPlacementIsNewer, string? oldPlacement, string expected)
    {
        Write(Old, "log.txt", oldLog);
        Write(State, "log.txt", stateLog);
        Write(Old, "window.json", oldPlacement);
        if (oldPlacement is not null)
        {
            Write(State, "window.json", "{\"state\":1}");
            var now = DateTime.UtcNow;
            // The times are set an hour apart, because two files written one after the other may
            // be too close to tell which is newer.
            File.SetLastWriteTimeUtc(Path.Combine(Old, "window.json"), oldPlacementIsNewer ? now : now.AddHours(-1));
            File.SetLastWriteTimeUtc(Path.Combine(State, "window.json"), oldPlacementIsNewer ? now.AddHours(-1) : now);
        }

        var said = StateDirectory.MoveOver(Old, State, ["log.txt"], ["window.json"]);

        var (name, content) = (expected.Split('=', 2)[0], expected.Split('=', 2)[1]);
        Assert.Equal(content, File.ReadAllText(Path.Combine(State, name)));
        // The old folder ends up empty even when its placement was the older one and lost.
        Assert.Empty(Directory.GetFiles(Old));
        Assert.Empty(Directory.GetFiles(State, "*.joining"));
        Assert.All(said, line => Assert.Equal(LogLevel.Info, line.Level));
        // One line is returned for an old file that was dealt with, and none when there was
        // nothing to move.
        Assert.Equal(oldLog is null && oldPlacement is null ? 0 : 1, said.Count);
        // A second start finds nothing left to move.
        Assert.Empty(StateDirectory.MoveOver(Old, State, ["log.txt"], ["window.json"]));
        Assert.Equal(content, File.ReadAllText(Path.Combine(State, name)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/")]
    public void The_same_folder_twice_moves_nothing(string suffix)
    {
        // A data folder given with a trailing slash is still the same folder: its log must not be joined to itself.
        Write(Old, "log.txt", "a\n");

        Assert.Empty(StateDirectory.MoveOver(Old, Old + suffix, ["log.txt"], ["window.json"]));

        Assert.Equal("a\n", File.ReadAllText(Path.Combine(Old, "log.txt")));
    }

    [Fact]
    public void A_file_that_cannot_be_moved_stays_where_it_is_and_is_said()
    {
        Write(Old, "log.txt", "a\n");
        // A folder where the joined log would go: the move fails, the old log must survive.
        Write(State, "log.txt", "c\n");
        Directory.CreateDirectory(Path.Combine(State, "log.txt.joining"));

        var said = StateDirectory.MoveOver(Old, State, ["log.txt"], []);

        var line = Assert.Single(said);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("stays where it is", line.Text);
        // Both logs must be untouched, with neither half of a join in place.
        Assert.Equal("a\n", File.ReadAllText(Path.Combine(Old, "log.txt")));
        Assert.Equal("c\n", File.ReadAllText(Path.Combine(State, "log.txt")));
    }

    /// <summary>
    /// Null means the file does not exist, which is not the same as an empty file.
    /// </summary>
    private static void Write(string folder, string name, string? content)
    {
        if (content is not null)
        {
            File.WriteAllText(Path.Combine(folder, name), content);
        }
    }
}
