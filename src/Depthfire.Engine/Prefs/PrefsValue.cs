namespace Depthfire.Engine.Prefs;

/// <summary>
/// One stored value as the file held it: a text, or a JSON value of another kind (a number, an object, an
/// undecodable text) kept byte for byte so that rewriting the file does not lose it.
/// </summary>
internal readonly record struct PrefsValue(string? Text, byte[]? Raw)
{
    public static PrefsValue OfText(string text) => new(text, null);

    public static PrefsValue OfRaw(byte[] raw) => new(null, raw);

    public bool SameAs(PrefsValue other) =>
        Text is not null ? Text == other.Text : other.Raw is not null && Raw.AsSpan().SequenceEqual(other.Raw);
}
