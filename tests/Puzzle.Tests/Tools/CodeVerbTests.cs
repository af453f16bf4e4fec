/*
 * Runs LevelForge's "code" and "decode" commands through ForgeRun, writing into a temporary folder
 * that is deleted after each test. One test sends shipped maps through both commands and expects
 * the same file back; the other feeds in damaged codes and expects a single line of error and no
 * image.
 */
using Linkline.Puzzle.Tests.Codes;
using Forge = Linkline.LevelForge.Forge;

namespace Linkline.Puzzle.Tests.Tools;

public sealed class CodeVerbTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("codes");

    public void Dispose() => _dir.Delete(recursive: true);

    private static (int Code, string Out, string Err) Run(params string[] args) => ForgeRun.Run(args);

    [Theory]
    [InlineData("assets/maps/4/000.png")]
    [InlineData("assets/maps/10/119.png")]
    public void ACodeDecodesToTheSameMapImage(string map)
    {
        var (code, output, _) = Run("code", Repository.PathOf(map));
        Assert.Equal(Forge.Ok, code);
        // The folder "back" does not exist yet, so decode has to create it.
        var target = Path.Combine(_dir.FullName, "back", "map.png");
        var (decoded, said, _) = Run("decode", output.Trim(), "--out", target);
        Assert.Equal(Forge.Ok, decoded);
        Assert.Contains("one solution", said);
        // Comparing bytes covers the image encoding as well as the board.
        Assert.Equal(File.ReadAllBytes(Repository.PathOf(map)), File.ReadAllBytes(target));
    }

    public static TheoryData<string, string> DamagedCodes() => new()
    {
        { "4", "The code is too short." },
        { "4U00", "'U' is not a code character: codes use the digits and the letters A to Z but U." },
        { CheckedCode.Of("4", "00", "F0"), "A node lies beyond the 4x4 board." },
    };

    [Theory]
    [MemberData(nameof(DamagedCodes))]
    public void ADamagedCodeGivesOneLineAndWritesNothing(string damaged, string reason)
    {
        var target = Path.Combine(_dir.FullName, "map.png");
        var (code, _, err) = Run("decode", damaged, "--out", target);
        Assert.Equal(Forge.BadInput, code);
        // Equality with the whole error text, less its line end, rules out any second line.
        Assert.Equal($"LevelForge: {reason}", err.TrimEnd());
        Assert.False(File.Exists(target));
    }
}
