using Linkline.LevelForge.Cli;
using Linkline.Puzzle.Codes;
using Linkline.Puzzle.Maps;

namespace Linkline.LevelForge.Commands;

/// <summary>Prints the puzzle code of a map, the text players share.</summary>
public static class CodeCommand
{
    public static int Run(Arguments args, TextWriter output)
    {
        var colors = ContentPaths.LoadColors(args.Text("colors"));
        args.RejectUnknown();
        output.WriteLine(PuzzleCode.Encode(MapImage.Read(args.Single("code", "one map file"), colors)));
        return Forge.Ok;
    }
}
