/*
 * Builds the level sequence file from a list of entries and folders of map images. ParseEntry
 * reads each entry, and ListImages collects the images of each map type from the subfolder named
 * after its size. The result is turned into JSON, parsed again as a check, and only then written.
 */
using Linkline.LevelForge.Cli;
using Linkline.Puzzle.Content;

namespace Linkline.LevelForge.Commands;

public static class SequenceCommand
{
    public static int Run(Arguments args, TextWriter output)
    {
        var entriesText = args.RequiredText("entries");
        var mapsDir = args.RequiredText("maps");
        var target = args.RequiredText("out");
        var root = Path.GetFullPath(args.Text("root") ?? Directory.GetCurrentDirectory());
        // Taken by every command; a sequence needs no colours.
        _ = args.Text("colors");
        args.RejectUnknown();
        args.NoPositional();
        // The main folder must exist, while a missing subfolder for one size just means no images
        // of that type.
        if (!Directory.Exists(mapsDir))
        {
            throw new UsageException($"{mapsDir}: no such folder");
        }
        var entries = entriesText.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(ParseEntry).ToList();
        // Paths are written relative to the repository root (by default where the tool runs).
        var maps = MapTypes.All
            .Select(t => (IReadOnlyList<string>)ListImages(Path.Combine(mapsDir, t.Size().ToString(System.Globalization.CultureInfo.InvariantCulture)), root))
            .ToList();
        var json = LevelSequenceFile.Write(new LevelSequence(entries, maps));
        // Refuse to write a file the game would refuse to read.
        var sequence = LevelSequenceFile.Parse(json, target);
        File.WriteAllText(target, json);
        output.WriteLine($"{target}: {sequence.Entries.Count} entries, {sequence.LevelsBeforeCycle} levels before the last entry repeats, " +
            $"{sequence.DistinctImagesPlayed} images played, {maps.Sum(m => m.Count)} images listed");
        return Forge.Ok;
    }

    /// <summary>
    /// Returns an empty list for a missing folder, so that the outer list keeps one place per map
    /// type.
    /// </summary>
    private static List<string> ListImages(string dir, string root)
    {
        if (!Directory.Exists(dir))
        {
            return [];
        }
        var paths = new List<string>();
        foreach (var file in Directory.GetFiles(dir, "*.png"))
        {
            var relative = Path.GetRelativePath(root, Path.GetFullPath(file)).Replace('\\', '/');
            // A path that climbs out of the root, or stays absolute because it is on another
            // drive, could not be resolved from the root later.
            if (relative.StartsWith("../", StringComparison.Ordinal) || Path.IsPathRooted(relative))
            {
                throw new UsageException($"{file} lies outside the repository root {root} (give --root)");
            }
            paths.Add(relative);
        }
        // Ordinal order makes the result the same on each machine, whatever order the file system
        // lists. It compares characters, so 10.png comes before 2.png.
        return paths.Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// For a type T, "T:20@5:mirror" gives amount 20, first 5 and mirrored; "T:20" gives first 0
    /// and not mirrored.
    /// </summary>
    private static LevelEntry ParseEntry(string text)
    {
        var parts = text.Split(':');
        var amountAndFirst = parts.Length >= 2 ? parts[1].Split('@') : [];
        var first = 0;
        // The order matters: the number of parts is checked before they are indexed, and an empty
        // name fails TryParse before its first character is read. TryParse would also take a
        // number such as 2 for a type, which the digit test refuses.
        if (parts.Length is < 2 or > 3
            || !Enum.TryParse<MapType>(parts[0], ignoreCase: false, out var type) || !Enum.IsDefined(type) || char.IsDigit(parts[0][0])
            || amountAndFirst.Length > 2
            || !int.TryParse(amountAndFirst[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var amount)
            || (amountAndFirst.Length == 2 && !int.TryParse(amountAndFirst[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out first))
            || (parts.Length == 3 && parts[2] != "mirror"))
        {
            throw new UsageException($"--entries: '{text}' is not Type:Amount[@First][:mirror] with Type one of {string.Join(", ", MapTypes.All)}");
        }
        return new LevelEntry(type, parts.Length == 3, amount, first);
    }
}
