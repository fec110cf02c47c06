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

    /// <summary>The reasons given to <see cref="KeepOriginal"/>, in order.</summary>
    public List<string> KeepRequests { get; } = [];

    /// <summary>When set, every save fails with this reason (a full disk, say), as a file store would report it.</summary>
    public string? FailSavesWith { get; set; }

    public string? WriteFailure { get; private set; }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public string? Get(string key) => entries.TryGetValue(key, out string? value) ? value : null;

    public void Set(string key, string value) => entries[key] = value;

    public void Delete(string key) => entries.Remove(key);

    public void DeleteAll() => entries.Clear();

    public void Save()
    {
        SaveCount++;
        WriteFailure = FailSavesWith;
    }

    public void KeepOriginal(string reason) => KeepRequests.Add(reason);
}
