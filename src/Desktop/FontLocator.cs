using System.Diagnostics;

namespace Linkline.Desktop;

/// <summary>Asks fontconfig for the system's fonts. No font files ship with the game.</summary>
public static class FontLocator
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>The path of a TrueType or OpenType font for a pattern ("sans", "sans:bold"), or null when fontconfig has none to give.</summary>
    public static string? Find(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill();
                return null;
            }
            var path = output.Result.Trim();
            return IsUsable(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static bool IsUsable(string path)
    {
        var extension = Path.GetExtension(path).ToLowerInvariant();
        return path.Length > 0 && File.Exists(path) && extension is ".ttf" or ".otf";
    }
}
