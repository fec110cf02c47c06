using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using Depthfire.Game.Core;

namespace Depthfire.Game.Tests.Core;

/// <summary>
/// Judges a saved file on its own, without the store: whether it can be taken exactly as it stands (one clean
/// JSON object, valid text throughout, no key repeated with another value, a record of version 0 whose score
/// is a 32-bit number) and, if so, the score in it.
/// </summary>
internal static class SavedFileJudge
{
    public static bool AsItStands(byte[] bytes, out int score, out Dictionary<string, string> others)
    {
        score = 0;
        others = new Dictionary<string, string>(StringComparer.Ordinal);
        ReadOnlySpan<byte> json = bytes.AsSpan().StartsWith((byte[])[0xEF, 0xBB, 0xBF]) ? bytes.AsSpan(3) : bytes;
        if (!Utf8.IsValid(json))
        {
            return false;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(json.ToArray());
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            string? version = null, infos = null;
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                string value = Comparable(property.Value);
                if (others.TryGetValue(property.Name, out string? seen) && seen != value)
                {
                    return false;
                }

                others[property.Name] = value;
                if (property.Name == SavedFileGenerator.VersionHash)
                {
                    version = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString() : "not a text";
                }
                else if (property.Name == SavedFileGenerator.InfosHash)
                {
                    infos = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString() : "not a text";
                }
            }

            others.Remove(SavedFileGenerator.VersionHash);
            others.Remove(SavedFileGenerator.InfosHash);
            return VersionIsZero(version) && TryScore(infos, out score);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>A value as text for comparing: the decoded text of a string, the JSON of anything else.</summary>
    public static string Comparable(JsonElement value)
    {
        try
        {
            return value.ValueKind == JsonValueKind.String ? "s:" + value.GetString() : value.GetRawText();
        }
        catch (InvalidOperationException)
        {
            return value.GetRawText();
        }
    }

    // An absent key reads as the default; a stored default text is taken as it is, not deciphered.
    private static bool VersionIsZero(string? stored) => stored is null or "0" || Decipher(stored) == "0";

    private static bool TryScore(string? stored, out int score)
    {
        score = 0;
        if (stored is null or "")
        {
            return true;
        }

        string? text = Decipher(stored);
        return text is not null && (text.Length == 0 || int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out score));
    }

    private static string? Decipher(string stored)
    {
        byte[] cipher;
        try
        {
            cipher = Convert.FromBase64String(stored);
        }
        catch (FormatException)
        {
            return null;
        }

        // Base64 with spaces or line breaks decodes, but is not the text the game writes back.
        if (cipher.Length % 16 != 0 || Convert.ToBase64String(cipher) != stored)
        {
            return null;
        }

        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(CryptoPrefs.sKEY);
        return Encoding.UTF8.GetString(aes.DecryptCbc(cipher, Convert.FromBase64String(CryptoPrefs.sIV), PaddingMode.None)).TrimEnd('\0');
    }
}
