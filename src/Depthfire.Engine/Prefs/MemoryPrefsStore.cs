using Depthfire.Engine.Platform;

namespace Depthfire.Engine.Prefs;

/// <summary>A preferences store that lives only in memory; for tests and for runs that keep nothing.</summary>
public sealed class MemoryPrefsStore : IKeyValueStore
{
    private readonly Dictionary<string, string> entries = new(StringComparer.Ordinal);

    public int Count => entries.Count;

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    public IReadOnlyDictionary<string, string> Entries => entries;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public string? Get(string key) => entries.TryGetValue(key, out string? value) ? value : null;

    public void Set(string key, string value) => entries[key] = value;

    public void Delete(string key) => entries.Remove(key);

    public void DeleteAll() => entries.Clear();

    public void Save() => SaveCount++;
}
