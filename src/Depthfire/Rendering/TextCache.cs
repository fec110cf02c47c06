using System.Text;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// UTF-8 copies of the texts drawn, so a text shown every frame is encoded once rather than marshalled on
/// every call. The game keeps its texts (it rebuilds a HUD number only when it changes), so the cache
/// stays small; if something floods it with one-off texts it is emptied and starts over.
/// </summary>
public sealed class TextCache
{
    public const int Capacity = 4096;

    private readonly Dictionary<string, TextEntry> entries = new(StringComparer.Ordinal);

    public int Count => entries.Count;

    public TextEntry Get(string text)
    {
        if (entries.TryGetValue(text, out TextEntry? entry))
        {
            return entry;
        }

        if (entries.Count >= Capacity)
        {
            entries.Clear();
        }

        byte[] utf8 = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, utf8);
        entry = new TextEntry(utf8);
        entries.Add(text, entry);
        return entry;
    }
}
