namespace Linkline.Platform.Services;

/// <summary>
/// The persistent store of integers and strings. A key holds one type; reading it as the other type
/// answers the default. Changes are flushed by the world at the end of the frame in which they happen.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes pending changes, if any, to the backing medium.</summary>
    void Flush();
}
