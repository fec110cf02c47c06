namespace Depthfire.Engine.Platform;

/// <summary>A persistent store of text values by text key (the preferences store).</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    /// <summary>The stored text, or null when the key is absent.</summary>
    string? Get(string key);

    void Set(string key, string value);

    void Delete(string key);

    void DeleteAll();

    /// <summary>Writes pending changes to their backing storage now.</summary>
    void Save();
}
