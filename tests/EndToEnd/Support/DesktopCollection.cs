namespace Linkline.EndToEnd.Support;

/// <summary>Window tests share one display and run one at a time, so windows never cover each other.</summary>
[CollectionDefinition(Name)]
public sealed class DesktopCollection : ICollectionFixture<DisplayServer>
{
    public const string Name = "Desktop window";
}
