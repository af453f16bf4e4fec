/*
 * Picks a command by the first argument, runs it and returns an exit code. Run answers help and
 * version requests itself; otherwise it wraps the remaining arguments in Arguments, hands them to
 * one command and passes its result back. Expected exceptions from a command become one error line
 * and BadInput.
 */
using System.Reflection;
using Linkline.LevelForge.Cli;
using Linkline.LevelForge.Commands;
using Linkline.Puzzle.Codes;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;

namespace Linkline.LevelForge;

/// <summary>The command line: makes, checks, solves, draws and benchmarks Linkline's levels.</summary>
public static class Forge
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadInput = 2;

    /// <summary>
    /// Command summaries come from VerbHelp while Run dispatches through its own switch, so a new
    /// command needs an entry in both. The exit code line is plain text and must be kept in step
    /// with the constants.
    /// </summary>
    public static readonly string Help = $"""
        LevelForge: makes, checks and measures Linkline's levels.

        Usage: LevelForge <command> [options]

        {string.Join('\n', VerbHelp.All.Select(v => v.Summary()))}

        Common options:
          --colors FILE   the colour table (default: assets/data/colors.json, looked up from here)
          --help          this text; after a command, that command's own
          --version       the version of LevelForge

        Exit codes: 0 success, 1 a check failed, 2 bad command line or unreadable input.
        """;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        // The length test comes first because args[0] would throw on an empty array. An empty
        // command line prints the same help but returns BadInput, so a calling script sees a
        // failure.
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            output.WriteLine(Help);
            return args.Length == 0 ? BadInput : Ok;
        }
        if (args[0] == "--version")
        {
            // If the assembly lacks the attribute, the null version formats as empty text and only
            // the name is printed.
            output.WriteLine($"LevelForge {typeof(Forge).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion}");
            return Ok;
        }
        try
        {
            var rest = args.Skip(1).ToArray();
            // Tested before Arguments is built, so "verify maps --help" prints the help without
            // checking any map. A command that VerbHelp doesn't find goes on to the switch, which
            // rejects unknown names.
            if (rest.Contains("--help") && VerbHelp.Find(args[0]) is { } verb)
            {
                output.Write(verb.Text());
                return Ok;
            }
            return args[0] switch
            {
                "generate" => GenerateCommand.Run(new Arguments(rest, Flags.None), output, error),
                "verify" => VerifyCommand.Run(new Arguments(rest, Flags.None), output, error),
                "solve" => SolveCommand.Run(new Arguments(rest, Flags.None), output),
                "render" => RenderCommand.Run(new Arguments(rest, Flags.None), output),
                "sequence" => SequenceCommand.Run(new Arguments(rest, Flags.None), output),
                "code" => CodeCommand.Run(new Arguments(rest, Flags.None), output),
                "decode" => DecodeCommand.Run(new Arguments(rest, Flags.None), output),
                "level" => LevelCommand.Run(new Arguments(rest, Flags.None), output),
                "bench-endless" => EndlessBenchCommand.Run(new Arguments(rest, Flags.None), output, error),
                "bench-workshop" => WorkshopBenchCommand.Run(new Arguments(rest, Flags.None), output, error),
                "bench" => BenchCommand.Run(new Arguments(rest, Flags.Bench), output, error),
                _ => throw new UsageException($"unknown command '{args[0]}' (try --help)"),
            };
        }
        catch (Exception e) when (e is UsageException or MapFormatException or PuzzleCodeException or ContentFileException
                                       or IOException or UnauthorizedAccessException)
        {
            // Only the message is shown for the listed types; any other exception passes through
            // to the caller.
            error.WriteLine($"LevelForge: {e.Message}");
            return BadInput;
        }
    }

    private static class Flags
    {
        public static readonly IReadOnlySet<string> None = new HashSet<string>();
        public static readonly IReadOnlySet<string> Bench = new HashSet<string>();
    }
}
