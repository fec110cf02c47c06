namespace Depthfire.Engine.Prefs;

/// <summary>What reading the preferences file gave.</summary>
/// <param name="Exists">False when nothing is at the path.</param>
/// <param name="Bytes">The whole content, or null when it could not be read.</param>
/// <param name="Reason">Why it could not be read; null when it was.</param>
/// <param name="Plain">True for a plain file read whole, which can be copied; anything else is moved aside whole.</param>
internal sealed record PrefsFileRead(bool Exists, byte[]? Bytes, string? Reason, bool Plain)
{
    public static readonly PrefsFileRead Missing = new(false, null, null, false);

    public static PrefsFileRead Unreadable(string reason) => new(true, null, reason, false);
}
