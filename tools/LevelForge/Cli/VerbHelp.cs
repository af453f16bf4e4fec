/*
 * Keeps the help of the commands as data in one table and formats it in two ways: Text gives the
 * full page of one command with its options in aligned columns, and Summary gives a shorter entry
 * without them. Find picks the table entry for a verb, and the caller then asks that entry for its
 * text. The table only describes: nothing here parses or checks an option, so a default or range
 * named in a text has to be changed together with the code that reads that option.
 */
namespace Linkline.LevelForge.Cli;

/// <summary>What one command does and the options it takes: printed by "LevelForge COMMAND --help" and in the whole help.</summary>
public sealed record VerbHelp(string Verb, string Usage, string About, IReadOnlyList<(string Option, string Meaning)> Options)
{
    /// <summary>
    /// Shared by the commands that take a colour table, so the wording stays the same. It must stay
    /// declared above All: static fields are initialised in the order they are written, and below
    /// All this tuple would still hold null strings when the table copies it, which would make Text
    /// throw on the option's length.
    /// </summary>
    public static readonly (string Option, string Meaning) Colors =
        ("--colors FILE", "the colour table (default: assets/data/colors.json, looked up from here)");

    /// <summary>
    /// One entry per command, in this order. Verb serves only for the lookup, so Usage has to
    /// repeat it at its start. Line breaks inside About are printed as they stand, and Summary
    /// indents each line by six more spaces, so the lines are best kept short. Each entry needs at
    /// least one option, because Text takes the longest of them. Most commands with a time limit
    /// share TimeLimit.Help, while bench has its own line for --time since its text names a default
    /// of 60 seconds instead of no limit.
    /// </summary>
    public static readonly IReadOnlyList<VerbHelp> All =
    [
        new("generate", "generate --size N --count K --seed S --out DIR [--threads T] [--color-count MIN-MAX]",
            """
            Makes K distinct puzzles of N x N, each with exactly one solution that fills the board,
            easiest first, as DIR/000.png, DIR/001.png, ... (older NNN.png files in DIR are replaced).
            The same seed gives the same files, whatever the number of threads. When a size offers fewer
            distinct puzzles than asked for, the ones found are written and the exit code is 2.
            """,
            [
                ("--size N", "the board's side, 3 to 20"),
                ("--count K", "how many puzzles, 1 to 999"),
                ("--seed S", "the seed, a whole number"),
                ("--out DIR", "the folder to write the pictures into"),
                ("--threads T", "worker threads (default: one per core)"),
                ("--color-count MIN-MAX", "how many colours a puzzle has (default: by size)"),
                Colors,
            ]),
        new("verify", "verify DIR|FILE...",
            """
            Checks map images (folders are searched for *.png) and level sequence files (*.json):
            one line per bad file saying why; exit code 1 if any map breaks a quality rule, 2 if any
            file cannot be read as a map or sequence at all. A board not settled within the memory and
            time below is reported as given up.
            """,
            [("--memory MB", "tables all verdicts running in parallel may hold together (default 512; the process stays under about 1 GB)"),
             TimeLimit.Help, Colors]),
        new("solve", "solve FILE [--time S]",
            "Prints the verdict and the solution as text art; undecided when the time runs out first.",
            [TimeLimit.Help, Colors]),
        new("render", "render FILE --out PNG",
            "Draws the puzzle beside its solution, large, for people.",
            [("--out PNG", "the picture to write"), Colors]),
        new("sequence", "sequence --entries LIST --maps DIR --out FILE [--root DIR]",
            """
            Writes a level sequence file. LIST is comma-separated Type:Amount[@First][:mirror] entries
            (First: the image the entry starts at, 0 when left out), e.g. Four:6,Five:42,Five:88@42,Five:50:mirror;
            DIR holds one folder per board size (4, 5, 6, 7, 8, 10).
            Image paths are written relative to --root (default: the current folder).
            """,
            [
                ("--entries LIST", "the entries, in play order"),
                ("--maps DIR", "the folder of map folders, one per size"),
                ("--out FILE", "the sequence file to write"),
                ("--root DIR", "what image paths are relative to (default: the current folder)"),
            ]),
        new("code", "code FILE",
            "Prints the puzzle code of a map: a short text that holds the board itself.",
            [Colors]),
        new("decode", "decode CODE --out FILE",
            """
            Writes the board a puzzle code holds as a map image and says how many solutions it has;
            a damaged code is refused with one line saying what is wrong.
            """,
            [("--out FILE", "the map image to write"), Colors]),
        new("level", "level N --out FILE [--sequence FILE]",
            """
            Writes the board the game shows at level N as a map image: the shipped level (flipped
            when mirrored) from the level sequence, or, from level 1111 on, the endless board, which
            depends only on N. Prints its size, colours and code.
            """,
            [
                ("--out FILE", "the map image to write"),
                ("--sequence FILE", "the level sequence (default: assets/data/levels.json, looked up from here)"),
                Colors,
            ]),
        new("bench-endless", "bench-endless [--count K] [--out FILE]",
            """
            Times making endless boards on one core: the first K levels (default 100) of each size
            from 9x9 to 14x14 along the road, median and worst per size.
            """,
            [("--count K", "levels per size, 1 to 10000"), ("--out FILE", "also write the figures into that report, in their own section")]),
        new("bench-workshop", "bench-workshop [--boards K] [--out FILE]",
            """
            Times the workshop's verdict after every change of a recorded session of edits on K made
            puzzles (default 5) at 10x10 and 14x14: nodes placed one by one, moved and taken away and
            put back; median and worst per size.
            """,
            [("--boards K", "made puzzles per size, 1 to 100"), ("--out FILE", "also write the figures into that report, in their own section")]),
        new("bench", "bench [--seed S] [--sizes 5,6,...] [--solvers a,b,...] [--hard K] [--hard-sizes LIST] [--time S] [--out FILE]",
            """
            Times our uniqueness verdict against SAT solvers (minisat, cadical, picosat, cryptominisat5)
            on the same puzzles; fails if any verdict differs. It installs nothing: solvers that are not
            installed are named with the command that installs them, and left out.
            """,
            [
                ("--seed S", "the seed of the puzzles (default 2026)"),
                ("--sizes LIST", "board sides, comma-separated (default 5 to 10 and 14)"),
                ("--solvers LIST", "SAT solvers to compare with (default: all of them)"),
                ("--hard K", "also K boards of each kind our generator would never make, per hard size (default 0)"),
                ("--hard-sizes LIST", "sides of those boards (default 11,12,14,16,20)"),
                ("--time S", "seconds either side may take on one of those boards (default 60)"),
                ("--out FILE", "also write the results to FILE"),
            ]),
    ];

    /// <summary>The help of one command: its usage, what it does and its options.</summary>
    public string Text()
    {
        // The column is as wide as the longest option plus a gap of three. For solve the longest
        // is "--colors FILE" with 13 characters, so the width is 16 and "--time S", with 8, is
        // followed by 8 spaces. Max throws on an empty list, so a command without options cannot
        // be shown this way.
        var width = Options.Max(o => o.Option.Length) + 3;
        // Evaluated only when the lines are joined below; each gets two spaces in front, then the
        // padded option and its meaning.
        var lines = Options.Select(o => $"  {o.Option.PadRight(width)}{o.Meaning}");
        // The --help line is added here, padded to the same width, so no entry of the table has to
        // list it. Trimming About leaves exactly one blank line before the options, even if a text
        // ends in a line break. The result ends with a line break of its own, so the caller need
        // not add one.
        return $"Usage: LevelForge {Usage}\n\n{About.TrimEnd()}\n\nOptions:\n{string.Join('\n', lines)}\n  {"--help".PadRight(width)}this text\n";
    }

    /// <summary>The entry of this command in the whole help.</summary>
    public string Summary() =>
        $"  {Usage}\n{string.Join('\n', About.TrimEnd().Split('\n').Select(l => "      " + l))}";

    /// <summary>
    /// The comparison is exact and case-sensitive: "solve" is found, "Solve" is not. An unknown
    /// verb gives null, which the caller has to handle. If two entries had the same verb, the
    /// earlier one in the table would win.
    /// </summary>
    public static VerbHelp? Find(string verb) => All.FirstOrDefault(v => v.Verb == verb);
}
