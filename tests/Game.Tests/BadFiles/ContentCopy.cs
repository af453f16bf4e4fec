using Linkline.Game.Tests.Flow;

namespace Linkline.Game.Tests.BadFiles;

/// <summary>A copy of the shipped assets/ in a folder of its own, for a test to damage; removed afterwards.</summary>
public sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        Root = Directory.CreateTempSubdirectory("linkline-content-").FullName;
        Folders.Copy(ShippedFiles.Path("assets"), Path.Combine(Root, "assets"));
    }

    /// <summary>The folder that holds assets/.</summary>
    public string Root { get; }

    public string PathOf(string relative) => Path.Combine(Root, relative);

    public void Dispose() => Folders.Remove(Root);
}
