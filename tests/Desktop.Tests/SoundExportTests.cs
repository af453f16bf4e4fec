/*
 * Checks the command line export of the game's sounds: one WAV file per name in the sound bank,
 * one printed line per file with its length and peak, and exit code 2 when the folder is missing.
 * As with the icon export, TryRun returns whether its flag was present.
 */
using Linkline.Desktop;
using Linkline.Game.Audio.Synth;

namespace Linkline.Desktop.Tests;

public sealed class SoundExportTests : IDisposable
{
    /// <summary>
    /// The "out" folder does not exist yet, so the export has to create it; Dispose therefore
    /// deletes its parent.
    /// </summary>
    private readonly string _folder = Path.Combine(Directory.CreateTempSubdirectory("linkline-sounds-").FullName, "out");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_sound_is_written_as_a_wav_file_with_its_length_and_peak(bool inline)
    {
        var output = new StringWriter();
        // The second form puts the flag after another option, so it must be found at any position.
        string[] args = inline ? [SoundExport.Flag + "=" + _folder] : ["--size", "540x960", SoundExport.Flag, _folder];

        Assert.True(SoundExport.TryRun(args, output, new StringWriter(), out var code));

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(SoundBank.Names.Count, lines.Length);
        foreach (var name in SoundBank.Names)
        {
            var bytes = File.ReadAllBytes(Path.Combine(_folder, name + ".wav"));
            // A WAV file starts with "RIFF", then a four byte length, then "WAVE" at bytes 8 to
            // 11.
            Assert.Equal("RIFF"u8.ToArray(), bytes[..4]);
            Assert.Equal("WAVE"u8.ToArray(), bytes[8..12]);
            Assert.Contains(lines, l => l.Contains(name + ".wav") && l.Contains(" peak "));
        }
        Assert.Contains(lines, l => l.Contains("background.wav  32.000 s"));
    }

    [Theory]
    [InlineData(SoundExport.Flag)]
    [InlineData(SoundExport.Flag + "=")]
    public void Without_a_folder_it_says_what_it_needs(string flag)
    {
        var error = new StringWriter();

        // The argument after the bare flag is another option and must not be used as the folder.
        Assert.True(SoundExport.TryRun([flag, "--dev"], new StringWriter(), error, out var code));

        Assert.Equal(2, code);
        Assert.Contains("needs the folder", error.ToString());
    }

    [Fact]
    public void A_command_line_without_it_runs_the_game()
    {
        Assert.False(SoundExport.TryRun(["--dev"], new StringWriter(), new StringWriter(), out _));
    }
}
