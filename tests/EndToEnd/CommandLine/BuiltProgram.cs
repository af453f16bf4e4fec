using Linkline.EndToEnd.Support;

namespace Linkline.EndToEnd.CommandLine;

/// <summary>The built game and the built LevelForge, run to their end in a scratch folder.</summary>
public static class BuiltProgram
{
    public const string Game = "linkline";
    public const string Forge = "LevelForge";

    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(60);

    public static string Dll(string program) => program switch
    {
        Game => RepoPaths.DesktopDll,
        Forge => Path.Combine(RepoPaths.Root, "tools", "LevelForge", "bin", RepoPaths.Configuration, "net10.0", "LevelForge.dll"),
        _ => throw new ArgumentOutOfRangeException(nameof(program), program, "no such program"),
    };

    /// <param name="environment">Variables to set; a null value removes the variable.</param>
    public static ToolRunner.Result Run(string program, ScratchFolder scratch, IEnumerable<string> args, IDictionary<string, string?> environment)
    {
        var dll = Dll(program);
        if (!File.Exists(dll))
        {
            throw new FileNotFoundException($"the program is not built: {dll} (build the solution first)");
        }
        var variables = new Dictionary<string, string?>
        {
            ["HOME"] = scratch.Home,
            ["XDG_DATA_HOME"] = null,
            ["XDG_CACHE_HOME"] = null,
            ["XDG_CONFIG_HOME"] = null,
            ["WAYLAND_DISPLAY"] = null,
        };
        foreach (var (key, value) in environment)
        {
            variables[key] = value;
        }
        return ToolRunner.Run("dotnet", [dll, .. args], Deadline, variables, scratch.Path);
    }
}
