using Linkline.LevelForge.Cli;
using Linkline.Puzzle.Codes;
using Linkline.Puzzle.Maps;
using Linkline.Puzzle.Solving;

namespace Linkline.LevelForge.Commands;

/// <summary>Writes the board a puzzle code holds as a map image, and says whether it is a fair puzzle.</summary>
public static class DecodeCommand
{
    public static int Run(Arguments args, TextWriter output)
    {
        var colors = ContentPaths.LoadColors(args.Text("colors"));
        var target = args.RequiredText("out");
        args.RejectUnknown();
        var board = PuzzleCode.Decode(args.Single("decode", "one code (quote it if it holds spaces)"));
        MapFiles.Write(target, board, colors);
        var verdict = Solver.Solve(board).Verdict;
        output.WriteLine($"{target}: {board.Size}x{board.Size}, {board.Pairs.Count} colours, {SolveCommand.Describe(verdict)}");
        return Forge.Ok;
    }
}
