namespace Depthfire.Engine.Prefs;

/// <summary>What the parser made of a preferences file: every value per key, and what could not be taken as it stood.</summary>
internal sealed class PrefsContent
{
    /// <summary>The values of each key in file order; more than one when the file repeats the key.</summary>
    public Dictionary<string, List<PrefsValue>> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Why the file cannot be taken as it stood (empty when it can).</summary>
    public List<string> Problems { get; } = [];

    public void Add(string key, PrefsValue value)
    {
        if (!Values.TryGetValue(key, out List<PrefsValue>? list))
        {
            list = [];
            Values.Add(key, list);
        }

        list.Add(value);
    }
}
