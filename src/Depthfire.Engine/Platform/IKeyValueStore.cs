namespace Depthfire.Engine.Platform;

/// <summary>A persistent store of text values by text key (the preferences store).</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    /// <summary>The stored text, or null when the key is absent.</summary>
    string? Get(string key);

    /// <summary>
    /// Every text the backing storage held under the key, in its order: more than one only when a damaged
    /// file repeated the key; <see cref="Get"/> gives the last.
    /// </summary>
    IReadOnlyList<string> GetAll(string key) => Get(key) is string value ? [value] : [];

    void Set(string key, string value);

    void Delete(string key);

    void DeleteAll();

    /// <summary>Writes pending changes to their backing storage now.</summary>
    void Save();

    /// <summary>The save on exit, the last chance: a write that failed is tried again now, not at the next change.</summary>
    void SaveBeforeExit() => Save();

    /// <summary>Why the last write failed, in plain words; null when it succeeded or none was tried.</summary>
    string? WriteFailure => null;

    /// <summary>
    /// The caller could not read what the store holds (<paramref name="reason"/> says why): keep a copy of the
    /// stored data as it was read before anything is written over it.
    /// </summary>
    void KeepOriginal(string reason)
    {
    }
}
