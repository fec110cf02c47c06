using Depthfire.Engine.Platform;

namespace Depthfire.Desktop.StandIns;

/// <summary>
/// TEMPORARY: an in-memory preferences store for the demo host. Nothing is written to disk; the engine's
/// JSON file store replaces it in <c>Program</c> once it is on this branch.
/// </summary>
public sealed class MemoryPrefs : IKeyValueStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public bool HasKey(string key) => values.ContainsKey(key);

    public string? Get(string key) => values.TryGetValue(key, out string? v) ? v : null;

    public void Set(string key, string value) => values[key] = value;

    public void Delete(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public void Save()
    {
    }
}
