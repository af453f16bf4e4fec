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

    public const string Help = """
        LevelForge: makes, checks and measures Linkline's levels.

        Usage: LevelForge <command> [options]

          generate --size N --count K --seed S --out DIR [--threads T] [--color-count MIN-MAX]
              Makes K distinct puzzles of N x N, each with exactly one solution that fills the board,
              easiest first, as DIR/000.png, DIR/001.png, ... (older NNN.png files in DIR are replaced).
              The same seed gives the same files, whatever the number of threads.
          verify DIR|FILE...
              Checks map images (folders are searched for *.png) and level sequence files (*.json):
              one line per bad file saying why; exit code 1 if any map breaks a quality rule, 2 if any
              file cannot be read as a map or sequence at all.
          solve FILE
              Prints the verdict and the solution as text art.
          render FILE --out PNG
              Draws the puzzle beside its solution, large, for people.
          sequence --entries LIST --maps DIR --out FILE [--root DIR]
              Writes a level sequence file. LIST is comma-separated Type:Amount[:mirror] entries, e.g.
              Four:40,Five:120,Five:50:mirror; DIR holds one folder per board size (4, 5, 6, 7, 8, 10).
              Image paths are written relative to --root (default: the current folder).
          code FILE
              Prints the puzzle code of a map: a short text that holds the board itself.
          decode CODE --out FILE
              Writes the board a puzzle code holds as a map image and says how many solutions it has;
              a damaged code is refused with one line saying what is wrong.
          bench [--seed S] [--sizes 5,6,...] [--solvers a,b,...] [--no-install] [--out FILE]
              Times our uniqueness verdict against SAT solvers (minisat, cadical, picosat, cryptominisat5,
              installed with apt-get when missing) on the same puzzles; fails if any verdict differs.

        Common options:
          --colors FILE   the colour table (default: assets/data/colors.json, looked up from here)
          --help          this text

        Exit codes: 0 success, 1 a check failed, 2 bad command line or unreadable input.
        """;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            output.WriteLine(Help);
            return args.Length == 0 ? BadInput : Ok;
        }
        try
        {
            var rest = args.Skip(1).ToArray();
            if (rest.Contains("--help"))
            {
                output.WriteLine(Help);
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
                "bench" => BenchCommand.Run(new Arguments(rest, Flags.Bench), output, error),
                _ => throw new UsageException($"unknown command '{args[0]}' (try --help)"),
            };
        }
        catch (Exception e) when (e is UsageException or MapFormatException or PuzzleCodeException or ContentFileException
                                       or IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"LevelForge: {e.Message}");
            return BadInput;
        }
    }

    private static class Flags
    {
        public static readonly IReadOnlySet<string> None = new HashSet<string>();
        public static readonly IReadOnlySet<string> Bench = new HashSet<string> { "no-install" };
    }
}
