using Linkline.EndToEnd.Support;

namespace Linkline.EndToEnd.BadFiles;

/// <summary>
/// A folder the game can read but not write. For a normal user, permissions do it; root writes through
/// permissions, so for root the folder is a read-only bind mount of itself, undone afterwards.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly bool _mounted;

    public ReadOnlyFolder(string path)
    {
        Path = path;
        if (Environment.UserName != "root")
        {
            foreach (var file in Directory.GetFiles(path))
            {
                File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            }
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return;
        }
        Mount("--bind", path, path);
        _mounted = true;
        Mount("-o", "remount,bind,ro", path);
    }

    public string Path { get; }

    public void Dispose()
    {
        if (_mounted)
        {
            ToolRunner.Run("umount", [Path], TimeSpan.FromSeconds(30));
            return;
        }
        File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private void Mount(params string[] args)
    {
        var result = ToolRunner.Run("mount", args, TimeSpan.FromSeconds(30));
        if (result.ExitCode != 0)
        {
            if (_mounted)
            {
                ToolRunner.Run("umount", [Path], TimeSpan.FromSeconds(30));
            }
            throw new InvalidOperationException($"cannot make {Path} read-only for root (mount {string.Join(' ', args)}): {result.Error}");
        }
    }
}
