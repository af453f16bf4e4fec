namespace Linkline.EndToEnd.Support;

/// <summary>Where things are in the checkout the tests run from.</summary>
public static class RepoPaths
{
    /// <summary>The configuration these tests were built in; the executable is started from the same one.</summary>
    public static string Configuration { get; } =
        AppContext.BaseDirectory.Replace('\\', '/').Contains("/bin/Release/", StringComparison.Ordinal) ? "Release" : "Debug";

    public static string DesktopDll => Path.Combine(Repository.Root, "src", "Desktop", "bin", Configuration, "net10.0", "linkline.dll");

    /// <summary>Screenshots and other evidence of a run: artifacts/screenshots, or $LINKLINE_ARTIFACTS/screenshots.</summary>
    public static string Screenshots
    {
        get
        {
            var baseDir = Environment.GetEnvironmentVariable("LINKLINE_ARTIFACTS");
            var dir = Path.Combine(string.IsNullOrWhiteSpace(baseDir) ? Path.Combine(Repository.Root, "artifacts") : baseDir, "screenshots");
            Directory.CreateDirectory(dir);
            return dir;
        }
    }
}
