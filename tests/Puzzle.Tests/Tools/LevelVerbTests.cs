/*
 * Tests LevelForge's "level" command, which writes the board of a given level number as an image.
 * Low levels must match the shipped maps, mirrored where the level asks for it. Later ones are
 * made on demand, so another process with different settings has to arrive at the same bytes as
 * EndlessMaker does here. Numbers below 1 and text that is no number must be refused.
 */
using System.Diagnostics;
using System.Globalization;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Endless;
using Linkline.Puzzle.Maps;
using Forge = Linkline.LevelForge.Forge;

namespace Linkline.Puzzle.Tests.Tools;

public sealed class LevelVerbTests : IDisposable
{
    private static readonly ColorTable Colors = ShippedColors.Table;
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("level");

    public void Dispose() => _dir.Delete(recursive: true);

    [Theory]
    [InlineData(1, "assets/maps/4/000.png", false)]
    [InlineData(7, "assets/maps/5/000.png", false)]
    [InlineData(101, "assets/maps/5/042.png", false)]
    [InlineData(1110, "assets/maps/8/209.png", true)]
    public void AShippedLevelIsItsImageFlippedWhenMirrored(int level, string map, bool mirrored)
    {
        var target = Path.Combine(_dir.FullName, "level.png");
        var (code, output, _) = ForgeRun.Run("level", level.ToString(CultureInfo.InvariantCulture), "--out", target);
        Assert.Equal(Forge.Ok, code);
        Assert.Contains(map, output);
        var board = MapImage.Read(Repository.PathOf(map), Colors);
        // The expected bytes are encoded from the board, because a mirrored level has no image
        // file of its own to compare with.
        Assert.Equal(MapImage.Encode(mirrored ? board.Mirrored() : board, Colors), File.ReadAllBytes(target));
    }

    [Theory]
    [InlineData(1111)]
    [InlineData(1351)]
    [InlineData(99_999)]
    public async Task AnotherProcessMakesTheSameEndlessBoard(int level)
    {
        var target = Path.Combine(_dir.FullName, $"{level}.png");
        // Expects LevelForge.dll beside the test assembly, where the build has to place it.
        var forge = Path.Combine(AppContext.BaseDirectory, "LevelForge.dll");
        var start = new ProcessStartInfo("dotnet", ["exec", forge, "level", level.ToString(CultureInfo.InvariantCulture), "--out", target, "--colors", ForgeRun.ColorsFile])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            // Another culture and no tiered compilation: nothing of this process's set-up may count.
            Environment = { ["DOTNET_TieredCompilation"] = "0", ["LANG"] = "de_DE.UTF-8", ["DOTNET_SYSTEM_GLOBALIZATION_INVARIANT"] = "0" },
        };
        using var process = Process.Start(start)!;
        // Reading of the errors starts before the output is awaited, or a child that fills the
        // error pipe would block while this side waits for its output to end.
        var error = process.StandardError.ReadToEndAsync();
        var said = await process.StandardOutput.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        await process.WaitForExitAsync(patience.Token);
        // Puts what the child printed into the failure message, since an exit code alone would not
        // tell what went wrong.
        Assert.True(process.ExitCode == Forge.Ok, said + await error);
        Assert.Equal(MapImage.Encode(EndlessMaker.Make(level).Board, Colors), File.ReadAllBytes(target));
    }

    /// <summary>
    /// Zero lies just below the first level, "x" is no number, and "-5" must be read as a bad level
    /// and not as an unknown option.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("x")]
    [InlineData("-5")]
    public void ALevelThatIsNoLevelNumberIsRefused(string level)
    {
        var (code, _, err) = ForgeRun.Run("level", level, "--out", Path.Combine(_dir.FullName, "x.png"));
        Assert.Equal(Forge.BadInput, code);
        Assert.Equal($"LevelForge: the level must be a whole number from 1 on, got '{level}'", err.TrimEnd());
    }
}
