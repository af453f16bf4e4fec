namespace Linkline.Platform.Tests.Storage;

/// <summary>A fresh folder under the temp directory, removed afterwards.</summary>
public sealed class StoreTestFolder : IDisposable
{
    public StoreTestFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "linkline-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Data = Path.Combine(Root, "data");
    }

    public string Root { get; }

    /// <summary>The data directory; not created, so each test decides whether it exists.</summary>
    public string Data { get; }

    public string File(string name) => Path.Combine(Data, name);

    public void Dispose() => Folders.Remove(Root);
}
