namespace Linkline.EndToEnd.Support;

/// <summary>Where things are in the checkout the tests run from.</summary>
public static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    /// <summary>The configuration these tests were built in; the executable is started from the same one.</summary>
    public static string Configuration { get; } =
        AppContext.BaseDirectory.Replace('\\', '/').Contains("/bin/Release/", StringComparison.Ordinal) ? "Release" : "Debug";

    public static string DesktopDll => Path.Combine(Root, "src", "Desktop", "bin", Configuration, "net10.0", "linkline.dll");

    /// <summary>Screenshots and other evidence of a run: artifacts/screenshots, or $LINKLINE_ARTIFACTS/screenshots.</summary>
    public static string Screenshots
    {
        get
        {
            var baseDir = Environment.GetEnvironmentVariable("LINKLINE_ARTIFACTS");
            var dir = Path.Combine(string.IsNullOrWhiteSpace(baseDir) ? Path.Combine(Root, "artifacts") : baseDir, "screenshots");
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Linkline.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException($"Linkline.slnx not found above {AppContext.BaseDirectory}");
    }
}
