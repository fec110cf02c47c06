namespace Depthfire.Engine.Storage;

/// <summary>What reading a file of the data folder gave.</summary>
/// <param name="Exists">False when nothing is at the path.</param>
/// <param name="Bytes">The whole content, or null when it could not be read.</param>
/// <param name="Reason">Why it could not be read; null when it was.</param>
/// <param name="Plain">True for a plain file read whole, which can be copied; anything else is moved aside whole.</param>
public sealed record DataFileRead(bool Exists, byte[]? Bytes, string? Reason, bool Plain)
{
    public static readonly DataFileRead Missing = new(false, null, null, false);

    public static DataFileRead Unreadable(string reason) => new(true, null, reason, false);
}
