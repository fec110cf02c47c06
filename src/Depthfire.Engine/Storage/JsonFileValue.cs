namespace Depthfire.Engine.Storage;

/// <summary>
/// One value of a JSON file's top object as the file held it: a text, or a JSON value of another kind (a number,
/// an object, a text that does not decode) kept byte for byte so that rewriting the file does not change it.
/// </summary>
public readonly record struct JsonFileValue(string? Text, byte[]? Raw)
{
    public static JsonFileValue OfText(string text) => new(text, null);

    public static JsonFileValue OfRaw(byte[] raw) => new(null, raw);

    public bool SameAs(JsonFileValue other) =>
        Text is not null ? Text == other.Text : other.Raw is not null && Raw.AsSpan().SequenceEqual(other.Raw);
}
