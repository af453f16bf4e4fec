using System.Globalization;
using Linkline.Game.Audio.Synth;
using Linkline.Platform.Audio;

namespace Linkline.Desktop;

/// <summary>
/// "--export-sounds DIR": writes every synthesised sound of the game to DIR as a WAV file, so that a person can listen
/// to them, and prints each one's length and peak level. Needs no window and no sound device.
/// </summary>
public static class SoundExport
{
    public const string Flag = "--export-sounds";

    /// <summary>False when the command line does not ask for the export; otherwise runs it and gives its exit code.</summary>
    public static bool TryRun(IReadOnlyList<string> args, out int exitCode) =>
        FolderFlag.TryRunOnConsole(args, Flag, "the sounds", Export, out exitCode);

    public static bool TryRun(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode) =>
        FolderFlag.TryRun(args, Flag, "the sounds", output, error, Export, out exitCode);

    private static int Export(string folder, TextWriter output, TextWriter error)
    {
        var bank = new SoundBank();
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var name in SoundBank.Names)
            {
                var clip = bank.Get(name);
                var path = Path.Combine(folder, name + ".wav");
                File.WriteAllBytes(path, clip.ToWav());
                output.WriteLine(Describe(path, clip));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"linkline: cannot write the sounds into {folder}: {e.Message}");
            return 2;
        }
        return 0;
    }

    private static string Describe(string path, AudioClip clip)
    {
        var peak = 0;
        foreach (var sample in clip.ToPcm16())
        {
            peak = Math.Max(peak, Math.Abs((int)sample));
        }
        var level = peak / 32767.0;
        var decibels = level > 0 ? 20 * Math.Log10(level) : double.NegativeInfinity;
        return string.Format(CultureInfo.InvariantCulture, "{0}  {1:0.000} s  {2} Hz  peak {3:0.000} ({4:0.0} dBFS)", path, clip.Length,
            clip.SampleRate, level, decibels);
    }
}
