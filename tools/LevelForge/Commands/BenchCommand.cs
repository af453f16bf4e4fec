using Linkline.LevelForge.Cli;

namespace Linkline.LevelForge.Commands;

public static class BenchCommand
{
    public static int Run(Arguments args, TextWriter output, TextWriter error)
    {
        args.RejectUnknown();
        error.WriteLine("bench: not yet");
        return Forge.Failed;
    }
}
