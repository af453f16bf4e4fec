using Linkline.Puzzle.Content;
using Forge = Linkline.LevelForge.Forge;

namespace Linkline.Puzzle.Tests.Tools;

/// <summary>Runs LevelForge in the test's process with the shipped colour table, catching what it prints.</summary>
internal static class ForgeRun
{
    public static readonly string ColorsFile = ShippedColors.File;

    public static (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Forge.Run([.. args, "--colors", ColorsFile], output, error);
        return (code, output.ToString(), error.ToString());
    }
}
