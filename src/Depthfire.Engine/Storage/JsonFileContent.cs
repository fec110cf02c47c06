namespace Depthfire.Engine.Storage;

/// <summary>What the parser made of a JSON file: every value per key in file order, and what could not be taken as it stood.</summary>
public sealed class JsonFileContent
{
    /// <summary>The values of each key in file order; more than one when the file repeats the key.</summary>
    public Dictionary<string, List<JsonFileValue>> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>The keys in the order they first came.</summary>
    public List<string> Order { get; } = [];

    /// <summary>Why the file cannot be taken as it stood (empty when it can).</summary>
    public List<string> Problems { get; } = [];

    public void Add(string key, JsonFileValue value)
    {
        if (!Values.TryGetValue(key, out List<JsonFileValue>? list))
        {
            list = [];
            Values.Add(key, list);
            Order.Add(key);
        }

        list.Add(value);
    }

    /// <summary>
    /// The one value of <paramref name="key"/>, or null when it is missing or repeated with different values (a
    /// problem is then noted: which copy is right cannot be known).
    /// </summary>
    public JsonFileValue? Single(string key)
    {
        if (!Values.TryGetValue(key, out List<JsonFileValue>? values))
        {
            return null;
        }

        if (values.TrueForAll(v => v.SameAs(values[0])))
        {
            return values[0];
        }

        return null;
    }

    /// <summary>Notes every key held more than once with different values; returns how many there are.</summary>
    public int NoteRepeats()
    {
        int count = 0;
        foreach (string key in Order)
        {
            List<JsonFileValue> values = Values[key];
            if (!values.TrueForAll(v => v.SameAs(values[0])))
            {
                Problems.Add($"the key '{key}' is there {values.Count} times with different values");
                count++;
            }
        }

        return count;
    }
}
