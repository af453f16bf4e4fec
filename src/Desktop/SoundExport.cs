using System.Globalization;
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
    public static bool TryRun(IReadOnlyList<string> args, out int exitCode)
    {
        // The console costs a few milliseconds to open, and a plain start has better things to do first.
        if (!args.Any(a => a.StartsWith(Flag, StringComparison.Ordinal)))
        {
            exitCode = 0;
            return false;
        }
        return TryRun(args, Console.Out, Console.Error, out exitCode);
    }

    public static bool TryRun(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        exitCode = 0;
        var index = -1;
        string? folder = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == Flag)
            {
                index = i;
                folder = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[i + 1] : null;
                break;
            }
            if (args[i].StartsWith(Flag + "=", StringComparison.Ordinal))
            {
                index = i;
                folder = args[i][(Flag.Length + 1)..];
                break;
            }
        }
        if (index < 0)
        {
            return false;
        }
        if (string.IsNullOrWhiteSpace(folder))
        {
            error.WriteLine($"linkline: {Flag} needs the folder to write the sounds into (try --help)");
            exitCode = 2;
            return true;
        }
        if (File.Exists(folder))
        {
            error.WriteLine($"linkline: {Flag} {folder}: that is a file; give a folder to write the sounds into");
            exitCode = 2;
            return true;
        }
        exitCode = Export(folder, output, error);
        return true;
    }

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
