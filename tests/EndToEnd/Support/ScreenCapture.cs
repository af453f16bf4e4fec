namespace Linkline.EndToEnd.Support;

/// <summary>Screenshots of a running window through imagemagick's import, kept under artifacts/screenshots.</summary>
public static class ScreenCapture
{
    public static Picture Capture(string display, string window, string name)
    {
        var path = System.IO.Path.Combine(RepoPaths.Screenshots, name + ".png");
        var result = ToolRunner.Run("import", new[] { "-window", window, path }, TimeSpan.FromSeconds(30),
            new Dictionary<string, string?> { ["DISPLAY"] = display });
        if (result.ExitCode != 0 || !File.Exists(path))
        {
            throw new InvalidOperationException($"import failed ({result.ExitCode}): {result.Error}");
        }
        return Picture.Load(path);
    }

    /// <summary>Captures until the picture satisfies <paramref name="ready"/> (the frame has caught up), or the time is up.</summary>
    public static Picture WaitFor(string display, string window, string name, Func<Picture, bool> ready, TimeSpan? timeout = null)
    {
        Picture? picture = null;
        Poll.Until(() => ready(picture = Capture(display, window, name)), timeout ?? TimeSpan.FromSeconds(15));
        return picture!;
    }
}
