/*
 * Runs the built game and LevelForge to their end through BuiltProgram, with a new ScratchFolder
 * as working folder and HOME for each run, and checks exit code, standard output and standard
 * error. A table of refused command lines feeds one theory, which also lists the scratch folder
 * before and after the run to show that nothing was written. The remaining tests cover --version
 * and --help with DISPLAY removed, so those answers must not depend on an X server.
 */
using System.Text.RegularExpressions;
using Linkline.EndToEnd.Support;

namespace Linkline.EndToEnd.CommandLine;

/// <summary>
/// The built programs' answers to command lines they cannot act on: one line on standard error naming the fault, exit
/// code 2, nothing on standard output and nothing written anywhere, before any window opens.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed partial class CommandLineTests(DisplayServer displays)
{
    /// <summary>DISPLAY as the tests have it (a live X server); any other setting is "NAME=value" on top of it.</summary>
    private const string LiveDisplay = "live display";
    private const string NoDisplay = "DISPLAY unset";
    private const string WaylandOnly = "only WAYLAND_DISPLAY";

    /// <summary>
    /// The columns are program, arguments, display setting and a text the error line must contain.
    /// Relative names such as cut.png resolve in the scratch folder, which ScratchFolder fills.
    /// Rows in messages count from the bottom: the stray pixel is drawn at x 1, y 0 from the top of
    /// a picture 4 high, so it is reported at column 1, row 4 - 1 - 0 = 3. The PATH setting hides
    /// any installed SAT solver, so that case gives the same result on machines that have one.
    /// </summary>
    public static TheoryData<string, string[], string, string> RefusedCommandLines() => new()
    {
        { BuiltProgram.Game, ["--bogus"], LiveDisplay, "unknown option '--bogus'" },
        { BuiltProgram.Game, ["--size", "nope"], LiveDisplay, "--size wants WIDTHxHEIGHT" },
        { BuiltProgram.Game, ["--screenshot-after", "-2"], LiveDisplay, "--screenshot-after wants a number of seconds" },
        { BuiltProgram.Game, ["stray"], LiveDisplay, "unexpected argument 'stray'" },
        { BuiltProgram.Game, ["--dev", "stray"], LiveDisplay, "unexpected argument 'stray'" },
        { BuiltProgram.Game, ["--screenshot", "afile/x.png"], LiveDisplay, "afile is a file, not a folder" },
        { BuiltProgram.Game, ["--screenshot", "/proc/x.png"], LiveDisplay, "--screenshot /proc/x.png: cannot be written there" },
        { BuiltProgram.Game, ["--screenshot", "shot.jpg"], LiveDisplay, "--screenshot shot.jpg: the screenshot is saved as PNG" },
        { BuiltProgram.Game, ["--screenshot", "folder.png"], LiveDisplay, "--screenshot folder.png: that is a folder" },
        { BuiltProgram.Game, [], NoDisplay, "no X display could be opened (DISPLAY is unset)" },
        { BuiltProgram.Game, [], WaylandOnly, "no X display could be opened (DISPLAY is unset, and the game does not draw through Wayland" },
        { BuiltProgram.Game, ["--demo"], "DISPLAY=:4711", "no X display could be opened at DISPLAY=:4711" },
        { BuiltProgram.Game, ["--export-sounds", "afile"], LiveDisplay, "--export-sounds afile: that is a file" },
        { BuiltProgram.Game, ["--map", "cut.png"], LiveDisplay, "cut.png: damaged PNG image: it is cut off after" },
        { BuiltProgram.Game, ["--map", "folder.png"], LiveDisplay, "--map folder.png: a folder, not a map image" },
        { BuiltProgram.Game, ["--map", "stray.png"], LiveDisplay, "stray.png: unknown colour #123456 at column 1, row 3" },
        { BuiltProgram.Game, ["--map", "opaque.png"], LiveDisplay, "opaque.png: the picture has no alpha channel: empty tiles must be fully transparent" },
        { BuiltProgram.Forge, ["solve", "cut.png"], LiveDisplay, "cut.png: damaged PNG image: it is cut off after" },
        { BuiltProgram.Forge, ["solve", "opaque.png"], LiveDisplay, "opaque.png: the picture has no alpha channel: empty tiles must be fully transparent" },
        { BuiltProgram.Forge, ["solve", "cut.png", "stray"], LiveDisplay, "unexpected argument 'stray'" },
        { BuiltProgram.Forge, ["generate", "--size", "4", "--count", "2", "--seed", "1", "--out", "d", "stray"], LiveDisplay, "unexpected argument 'stray'" },
        { BuiltProgram.Forge, ["bench", "stray"], LiveDisplay, "unexpected argument 'stray'" },
        {
            BuiltProgram.Forge, ["bench", "--sizes", "5"], "PATH=/nonexistent",
            "no SAT solver to compare with: minisat, cadical, picosat, cryptominisat5 not installed (install with: sudo apt-get install minisat cadical picosat cryptominisat)"
        },
    };

    [Theory]
    [MemberData(nameof(RefusedCommandLines))]
    public void A_command_line_that_cannot_be_acted_on_gets_one_line_code_2_and_nothing_written(
        string program, string[] args, string setting, string fault)
    {
        using var scratch = new ScratchFolder();
        // Taken once the scratch folder is filled, so a later difference comes from the program.
        // HOME lies inside it, so files written there are seen too.
        var before = scratch.Listing();
        // A null value removes the variable from the child's environment, so a DISPLAY or
        // WAYLAND_DISPLAY of the machine running the tests does not leak in.
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = setting is NoDisplay or WaylandOnly ? null : displays.Require(),
            ["WAYLAND_DISPLAY"] = setting == WaylandOnly ? "wayland-0" : null,
        };
        // The named settings hold no equals sign, split into one part and are skipped.
        // "DISPLAY=:4711" splits into DISPLAY and :4711 and replaces the live display set above;
        // "PATH=/nonexistent" leaves that display in place.
        if (setting.Split('=', 2) is [var name, var value])
        {
            environment[name] = value;
        }

        var run = BuiltProgram.Run(program, scratch, args, environment);

        // Passed as the failure message, so a wrong exit code is reported together with what the
        // program printed.
        var said = $"exit {run.ExitCode}, stdout: {run.Output}, stderr: {run.Error}";
        Assert.True(run.ExitCode == 2, said);
        Assert.True(run.Output.Length == 0, said);
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"{program}: ", line);
        Assert.Contains(fault, line);
        Assert.DoesNotContain("Exception", line);
        // The split above cuts at line feeds alone, so a carriage return, tab or escape character
        // left in the message is caught here.
        Assert.DoesNotContain(line, char.IsControl);
        // The listing holds sizes and write times, so rewriting a file with the same content would
        // normally show up as well as a new or deleted one.
        Assert.Equal(before, scratch.Listing());
    }

    [Theory]
    [InlineData(BuiltProgram.Game)]
    [InlineData(BuiltProgram.Forge)]
    public void Version_prints_the_version_the_build_was_given(string program)
    {
        var props = File.ReadAllText(Path.Combine(Repository.Root, "Directory.Build.props"));
        var version = VersionProperty().Match(props).Groups[1].Value;
        // A failed match yields an empty group, so a missing Version element fails here and not as
        // a puzzling mismatch in the output below.
        Assert.NotEmpty(version);
        using var scratch = new ScratchFolder();

        var run = BuiltProgram.Run(program, scratch, ["--version"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(0, run.ExitCode);
        // An exact comparison: the name, one space, the version and a single line feed, with
        // nothing before or after.
        Assert.Equal($"{program} {version}\n", run.Output);
        Assert.Empty(run.Error);
    }

    [Fact]
    public void Help_lists_the_flags_and_exits_cleanly()
    {
        using var scratch = new ScratchFolder();

        var run = BuiltProgram.Run(BuiltProgram.Game, scratch, ["--help"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot PATH", run.Output);
        Assert.Contains("--data-dir DIR", run.Output);
        Assert.Contains("--version", run.Output);
    }

    /// <summary>
    /// Matches a plain Version element with at least one character in it; longer names such as
    /// VersionPrefix, or a tag with attributes, do not match.
    /// </summary>
    [GeneratedRegex("<Version>([^<]+)</Version>")]
    private static partial Regex VersionProperty();
}
