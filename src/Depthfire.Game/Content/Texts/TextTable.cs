namespace Depthfire.Game.Content.Texts;

/// <summary>
/// The keyed texts in both languages and the language in use. This is the plain logic of the
/// language manager component, which holds one of these, calls <see cref="Init"/> on creation with
/// the device's system language and forwards its lookups here.
/// </summary>
public sealed class TextTable
{
    /// <summary>The language in use: Chinese until <see cref="Init"/> chooses one.</summary>
    public LaunguageType launguage = LaunguageType.Chinese;

    public readonly Dictionary<string, string> txtEN = new(StringComparer.Ordinal);

    public readonly Dictionary<string, string> txtCH = new(StringComparer.Ordinal);

    /// <summary>Kept for the table's layout; nothing in the game fills or reads it.</summary>
    public readonly Dictionary<string, string> txtUnitEN = new(StringComparer.Ordinal);

    /// <summary>Kept for the table's layout; nothing in the game fills or reads it.</summary>
    public readonly Dictionary<string, string> txtUnitCH = new(StringComparer.Ordinal);

    /// <summary>The creation step: choose the language once, then fill the table.</summary>
    public void Init(string? systemLanguage)
    {
        launguage = LanguageChoice.FromSystemLanguage(systemLanguage);
        InitTxtInfo();
    }

    /// <summary>Fills both maps in key order. Filling again rewrites the same texts.</summary>
    public void InitTxtInfo()
    {
        IReadOnlyList<string> keys = TextKeys.All;
        for (int i = 0; i < keys.Count; i++)
        {
            string key = keys[i];
            txtCH[key] = ChineseTexts.Table[key];
            txtEN[key] = EnglishTexts.Table[key];
        }
    }

    /// <summary>The text for <paramref name="txtName"/> in the current language; an unknown key gives an empty text.</summary>
    public string SetTxt(string? txtName)
    {
        Dictionary<string, string> texts = launguage == LaunguageType.English ? txtEN : txtCH;
        return txtName is not null && texts.TryGetValue(txtName, out string? text) ? text : string.Empty;
    }

    /// <summary>A desktop-only text (<see cref="DesktopTextKeys"/>) in the current language; an unknown key gives an empty text.</summary>
    public string DesktopTxt(string? key)
    {
        bool english = launguage == LaunguageType.English;
        IReadOnlyDictionary<string, string> texts = english ? EnglishTexts.Desktop : ChineseTexts.Desktop;
        IReadOnlyDictionary<string, string> access = english ? AccessTexts.English : AccessTexts.Chinese;
        IReadOnlyDictionary<string, string> practice = english ? PracticeTexts.English : PracticeTexts.Chinese;
        return key is not null && (texts.TryGetValue(key, out string? text) || access.TryGetValue(key, out text) || practice.TryGetValue(key, out text))
            ? text
            : string.Empty;
    }
}
