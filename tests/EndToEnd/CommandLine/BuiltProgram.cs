using Linkline.EndToEnd.Support;

namespace Linkline.EndToEnd.CommandLine;

/// <summary>
/// The game (the build, or the program LINKLINE_PROGRAM names) and the built LevelForge, run to their end in a scratch
/// folder.
/// </summary>
public static class BuiltProgram
{
    public const string Game = "linkline";
    public const string Forge = "LevelForge";

    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(60);

    private static GameProgram Locate(string program)
    {
        if (program == Game)
        {
            return GameProgram.Locate();
        }
        var dll = Path.Combine(Repository.Root, "tools", "LevelForge", "bin", RepoPaths.Configuration, "net10.0", "LevelForge.dll");
        return program == Forge && File.Exists(dll)
            ? new GameProgram("dotnet", [dll])
            : throw new FileNotFoundException($"{program} is not built: {dll} (build the solution first)");
    }

    /// <param name="environment">Variables to set; a null value removes the variable.</param>
    public static ToolRunner.Result Run(string program, ScratchFolder scratch, IEnumerable<string> args, IDictionary<string, string?> environment)
    {
        var started = Locate(program);
        var variables = new Dictionary<string, string?>
        {
            ["HOME"] = scratch.Home,
            ["XDG_DATA_HOME"] = null,
            ["XDG_CACHE_HOME"] = null,
            ["XDG_CONFIG_HOME"] = null,
            ["XDG_STATE_HOME"] = null,
            ["WAYLAND_DISPLAY"] = null,
        };
        foreach (var (key, value) in environment)
        {
            variables[key] = value;
        }
        return ToolRunner.Run(started.FileName, [.. started.Arguments, .. args], Deadline, variables, scratch.Path);
    }
}
