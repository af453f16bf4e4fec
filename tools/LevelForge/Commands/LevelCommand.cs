/*
 * Turns a level number into its board and writes that as a map image, with a line giving its
 * origin and puzzle code. Levels from EndlessRoad.FirstLevel on are made on the spot; lower ones
 * are looked up in the sequence file, read from their image and mirrored if the entry says so.
 */
using Linkline.LevelForge.Cli;
using Linkline.Puzzle;
using Linkline.Puzzle.Codes;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Endless;
using Linkline.Puzzle.Maps;

namespace Linkline.LevelForge.Commands;

/// <summary>Writes the board the game shows at a level: a shipped image (flipped when the level is a mirrored one) or an endless board.</summary>
public static class LevelCommand
{
    public static int Run(Arguments args, TextWriter output)
    {
        var colors = ContentPaths.LoadColors(args.Text("colors"));
        var target = args.RequiredText("out");
        var sequenceFile = args.Text("sequence");
        var text = args.Single("level", "one level number");
        args.RejectUnknown();
        if (!int.TryParse(text, out var level) || level < 1)
        {
            throw new UsageException($"the level must be a whole number from 1 on, got '{text}'");
        }
        Board board;
        string what;
        // Endless levels need no sequence file, so --sequence has no effect on them.
        if (level >= EndlessRoad.FirstLevel)
        {
            var made = EndlessMaker.Make(level);
            board = made.Board;
            // Pack and Place count from zero, hence the added one for the reader.
            what = $"endless board, pack {made.Step.Pack + 1}, level {made.Step.Place + 1} of {made.Step.PackLength}";
        }
        else
        {
            var file = sequenceFile ?? ContentPaths.Find(LevelSequenceFile.DefaultFile)
                ?? throw new UsageException($"cannot find {LevelSequenceFile.DefaultFile}; give --sequence FILE");
            // The sequence's image paths are relative to the folder above assets/.
            var root = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file))!, "..", ".."));
            var sequence = LevelSequenceFile.Load(file, root);
            // Locate gives the entry and an index into the image list of that entry's type.
            var (entry, image) = sequence.Locate(level);
            var map = sequence.MapsOf(entry.Type)[image];
            board = MapImage.Read(Path.Combine(root, map), colors);
            board = entry.IsMirror ? board.Mirrored() : board;
            what = entry.IsMirror ? $"{map} mirrored" : map;
        }
        MapFiles.Write(target, board, colors);
        output.WriteLine($"{target}: level {level}, {board.Size}x{board.Size}, {board.Pairs.Count} colours, {what}, code {PuzzleCode.Encode(board)}");
        return Forge.Ok;
    }
}
