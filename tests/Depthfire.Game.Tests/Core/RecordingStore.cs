using Depthfire.Engine.Platform;

namespace Depthfire.Game.Tests.Core;

/// <summary>An in-memory store that also remembers the order in which keys were written.</summary>
internal sealed class RecordingStore : IKeyValueStore
{
    private readonly Dictionary<string, string> entries = [];

    /// <summary>
    /// Holds the keys as the store receives them, already hashed by CryptoPrefs. A key written
    /// twice appears twice, and deleting entries does not shorten the list.
    /// </summary>
    public List<string> SetOrder { get; } = [];

    public bool HasKey(string key) => entries.ContainsKey(key);

    /// <summary>
    /// An absent key gives null, which keeps it distinct from a stored empty text.
    /// </summary>
    public string? Get(string key) => entries.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        SetOrder.Add(key);
        entries[key] = value;
    }

    public void Delete(string key) => entries.Remove(key);

    public void DeleteAll() => entries.Clear();

    /// <summary>
    /// Nothing to flush, as the entries live only in memory.
    /// </summary>
    public void Save()
    {
    }
}
