namespace Linkline.Platform.Services;

/// <summary>
/// The store tests use, and the base of the file store: the same typing rules, kept in memory.
/// A key holds one value of one type; setting it with the other type replaces the value and its type.
/// </summary>
public class MemoryStore : IKeyValueStore
{
    protected Dictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Something changed since the last successful flush.</summary>
    public bool IsDirty { get; protected set; }

    public IReadOnlyDictionary<string, object> Snapshot => Values;

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var value) && value is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var value) && value is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? "");

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        if (Values.Count == 0)
        {
            return;
        }
        Values.Clear();
        IsDirty = true;
    }

    public virtual void Flush() => IsDirty = false;

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }
        Values[key] = value;
        IsDirty = true;
    }
}
