/*
 * Draws a map beside its solution as a PNG: the board is read, solved, and handed to BoardPicture
 * with the first solution found.
 */
using Linkline.LevelForge.Cli;
using Linkline.LevelForge.Drawing;
using Linkline.Puzzle.Maps;
using Linkline.Puzzle.Solving;

namespace Linkline.LevelForge.Commands;

public static class RenderCommand
{
    public static int Run(Arguments args, TextWriter output)
    {
        var colors = ContentPaths.LoadColors(args.Text("colors"));
        var target = args.RequiredText("out");
        args.RejectUnknown();
        var file = args.Single("render", "one map file");
        var board = MapImage.Read(file, colors);
        var result = Solver.Solve(board);
        var directory = Path.GetDirectoryName(Path.GetFullPath(target))!;
        Directory.CreateDirectory(directory);
        File.WriteAllBytes(target, BoardPicture.RenderPng(board, result.First, colors));
        output.WriteLine($"{target}: {file} ({board.Size}x{board.Size}, {board.Pairs.Count} colours, {result.Verdict}) beside its solution");
        // The picture is written and reported before this, so a board without a solution still
        // leaves a file although the command fails.
        return result.Verdict == Verdict.NoSolution ? Forge.Failed : Forge.Ok;
    }
}
