namespace Linkline.EndToEnd.Support;

/// <summary>
/// What the window tests start: the build next to them (`dotnet linkline.dll`), or the program named by
/// LINKLINE_PROGRAM, such as a published or installed `linkline`, to try that one in the same tests.
/// </summary>
public sealed record GameProgram(string FileName, IReadOnlyList<string> Arguments)
{
    public const string Variable = "LINKLINE_PROGRAM";

    public static GameProgram Locate()
    {
        var chosen = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrEmpty(chosen))
        {
            return File.Exists(chosen) ? new GameProgram(chosen, []) : throw new FileNotFoundException($"{Variable} names no file: {chosen}");
        }
        var dll = RepoPaths.DesktopDll;
        return File.Exists(dll) ? new GameProgram("dotnet", [dll]) : throw new FileNotFoundException($"the executable is not built: {dll} (build the solution first)");
    }
}
