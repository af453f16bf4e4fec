using System.Text.RegularExpressions;
using Linkline.Desktop;
using Linkline.EndToEnd.Support;

namespace Linkline.EndToEnd.Window;

/// <summary>A player's folders in a real start: the log and the placement in the state folder, one copy at a time.</summary>
[Collection(DesktopCollection.Name)]
public sealed partial class FoldersWindowTests(DisplayServer server) : IDisposable
{
    private const string OldLog = "a line an earlier version wrote\n";
    private readonly string _home = Directory.CreateTempSubdirectory("linkline-home-").FullName;

    private string Data => Path.Combine(_home, ".local", "share", "linkline");
    private string State => Path.Combine(_home, ".local", "state", "linkline");

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void AnOldLayoutMovesOverAndASecondCopyIsTurnedAway()
    {
        var display = server.Require("xdotool");
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "log.txt"), OldLog);
        File.WriteAllText(Path.Combine(Data, "window.json"), """{"X":30,"Y":40,"Width":500,"Height":880}""");

        using (var first = GameProcess.StartAsPlayer(display, [], _home))
        {
            first.WaitForLine(HostLogTexts.WindowReady(500, 880));
            first.WaitForLine("Window placed at 30,40 500x880");
            // The old log is the run before this one; the placement moved and was used; the data folder kept the rest.
            Assert.Equal(OldLog, File.ReadAllText(Path.Combine(State, "log.1.txt")));
            Assert.True(File.Exists(Path.Combine(State, "window.json")));
            Assert.False(File.Exists(Path.Combine(Data, "log.txt")));
            Assert.False(File.Exists(Path.Combine(Data, "window.json")));
            var logged = File.ReadAllLines(Path.Combine(State, "log.txt"));
            Assert.All(logged, line => Assert.Matches(Stamped(), line));
            Assert.Contains(logged, line => line.EndsWith(" Window ready 500x880", StringComparison.Ordinal));

            using (var second = GameProcess.StartAsPlayer(display, [], _home))
            {
                Assert.Equal(2, second.WaitForExit());
                Assert.Equal([$"linkline: another copy of the game is already running on the data folder {Data}"], second.Lines.Where(l => l.Length > 0));
            }
            Assert.False(first.HasExited);
            Assert.Equal(OldLog, File.ReadAllText(Path.Combine(State, "log.1.txt")));

            var xdo = new Xdo(display);
            Assert.Equal(0, xdo.QuitAndWait(xdo.FindWindowOf(first.ProcessId), first));
        }

        // The lock went with the first copy; the next start comes up and moves the logs one run further back.
        using var third = GameProcess.StartAsPlayer(display, [], _home);
        third.WaitForLine(HostLogTexts.WindowReady(500, 880));
        Assert.Equal(OldLog, File.ReadAllText(Path.Combine(State, "log.2.txt")));
        third.Kill();
    }

    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \S")]
    private static partial Regex Stamped();
}
