/*
 * Checks how the data directory is chosen and created. Resolve receives the environment as a
 * lookup function, so the tests feed it a dictionary or a null answer and leave the process
 * environment alone, while Create works on a real temporary folder.
 */
using Linkline.Platform.Services;

namespace Linkline.Platform.Tests.Storage;

public class StoreDataDirectoryTests
{
    /// <summary>
    /// An override is used as it stands, whereas the other two sources get their own subfolder. A
    /// blank override counts as none, and a relative XDG path is passed over in favour of the home
    /// directory.
    /// </summary>
    [Theory]
    [InlineData("/tmp/custom", "/xdg", "/home/ann", "/tmp/custom")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/linkline")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/linkline")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/linkline")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/linkline")]
    [InlineData("  ", null, "/home/ann", "/home/ann/.local/share/linkline")]
    public void Resolve_takes_the_override_then_xdg_then_home(string? overridePath, string? xdg, string? home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataDirectory.Resolve(overridePath, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_relative_override_is_taken_from_the_working_directory()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataDirectory.Resolve("saves", _ => null));
    }

    [Fact]
    public void Create_makes_missing_folders_and_names_the_one_it_cannot_make()
    {
        using var folder = new StoreTestFolder();
        var nested = Path.Combine(folder.Data, "a", "b");
        Assert.Equal(nested, DataDirectory.Create(nested));
        Assert.True(Directory.Exists(nested));

        // A regular file used as a parent folder makes creation fail whatever rights the test runs
        // with.
        var blocker = Path.Combine(folder.Root, "file");
        File.WriteAllText(blocker, "");
        var error = Assert.Throws<IOException>(() => DataDirectory.Create(Path.Combine(blocker, "data")));
        Assert.Contains(Path.Combine(blocker, "data"), error.Message);
    }
}
