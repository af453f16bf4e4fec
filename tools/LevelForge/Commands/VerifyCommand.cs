/*
 * Checks the map images and level sequence files named on the command line and turns the outcome
 * into an exit code. Run sorts the inputs into maps and sequences, passes the maps to MapVerifier
 * under the limits that Budget builds, and loads each sequence against the folder that
 * RepositoryRootOf picks. Two tallies, unreadable and bad, gather through these steps and decide
 * the result.
 */
using Linkline.LevelForge.Cli;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Quality;
using Linkline.Puzzle.Solving;

namespace Linkline.LevelForge.Commands;

public static class VerifyCommand
{
    public static int Run(Arguments args, TextWriter output, TextWriter error)
    {
        var colors = ContentPaths.LoadColors(args.Text("colors"));
        var budget = Budget(args);
        args.RejectUnknown();
        if (args.Positional.Count == 0)
        {
            throw new UsageException("verify needs at least one folder or file");
        }
        var unreadable = 0;
        var maps = new List<string>();
        var sequences = new List<string>();
        foreach (var input in args.Positional)
        {
            if (Directory.Exists(input))
            {
                // GetFiles promises no order, so the ordinal sort makes the list repeatable. Only
                // PNG files are collected here; a JSON sequence inside the folder is checked only
                // if it is named itself.
                maps.AddRange(Directory.GetFiles(input, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal));
            }
            else if (File.Exists(input))
            {
                (input.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? sequences : maps).Add(input);
            }
            else
            {
                error.WriteLine($"{input}: no such file or folder");
                unreadable++;
            }
        }

        var bad = 0;
        foreach (var report in MapVerifier.VerifyAll(maps, colors, budget))
        {
            if (!report.Passed)
            {
                output.WriteLine($"{report.Path}: {string.Join("; ", report.Faults)}");
                bad++;
                // A map that can't be read counts in both tallies: it shows as bad in the summary,
                // yet makes the exit code BadInput rather than Failed.
                unreadable += report.Readable ? 0 : 1;
            }
        }
        foreach (var file in sequences)
        {
            try
            {
                var sequence = LevelSequenceFile.Load(file, RepositoryRootOf(file));
                output.WriteLine($"{file}: {sequence.Entries.Count} entries, {sequence.LevelsBeforeCycle} levels before the last entry repeats, {sequence.DistinctImagesPlayed} images played");
            }
            catch (ContentFileException e)
            {
                output.WriteLine(e.Message);
                unreadable++;
            }
        }
        output.WriteLine($"{maps.Count} maps checked, {bad} bad");
        return unreadable > 0 ? Forge.BadInput : bad > 0 ? Forge.Failed : Forge.Ok;
    }

    /// <summary>
    /// --memory MB is what all verdicts running in parallel may hold together (each at most the default
    /// share), --time S what each may take; a board not settled within them is reported, not crashed on.
    /// </summary>
    private static SolveBudget Budget(Arguments args)
    {
        // Shifting by 20 turns MB into bytes: 512 gives 536,870,912. The cast applies before the
        // shift, which matters because the maximum of 1,048,576 MB is 2^40 bytes, too large for an
        // int.
        var total = (long)args.Int("memory", fallback: (int)(MapVerifier.DefaultTotalMemory >> 20), min: 1, max: 1 << 20) << 20;
        return new SolveBudget(Math.Min(total, SolveBudget.DefaultMemoryBytes), TimeLimit.Read(args), new MemoryPool(total));
    }

    /// <summary>Image paths in a sequence file are relative to the repository root, two folders above assets/data.</summary>
    private static string RepositoryRootOf(string file)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(file))!;
        var data = new DirectoryInfo(dir);
        // For /repo/assets/data/levels.json this yields /repo. For a file in any other folder, it
        // falls back to the current directory.
        return data.Name == "data" && data.Parent?.Name == "assets" ? data.Parent.Parent!.FullName : Directory.GetCurrentDirectory();
    }
}
