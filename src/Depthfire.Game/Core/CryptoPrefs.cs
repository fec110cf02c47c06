using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Prefs;

namespace Depthfire.Game.Core;

/// <summary>
/// The enciphered preferences store: keys become the lowercase hex MD5 of their text, values are
/// AES-256-CBC with zero padding under one fixed key and vector, stored as Base64. Nothing here throws:
/// a stored value that cannot be read back reads as the empty text (and as 0 where a number is wanted).
/// </summary>
public static class CryptoPrefs
{
    private const int BlockSize = 16;
    private const int KeySize = 32;

    /// <summary>The 32-character key text; a build setting, set once before the first use.</summary>
    public static string sKEY = BuildSetting("PrefsCipherKey");

    /// <summary>The Base64 text of the 16-byte vector; a build setting, set once before the first use.</summary>
    public static string sIV = BuildSetting("PrefsCipherIV");

    /// <summary>Where the enciphered entries live; the game attaches the real store at start-up.</summary>
    public static IKeyValueStore Store { get; set; } = new MemoryPrefsStore();

    public static void SetString(string key, string val) => Store.Set(GetHash(key), Encrypt(val));

    public static string GetString(string key, string defaultValue = "")
    {
        TryGetString(key, defaultValue, out string value);
        return value;
    }

    public static void SetInt(string key, int val) => SetString(key, ToText(val));

    /// <summary>The stored number, <paramref name="defaultValue"/> when absent, 0 when the text is not a number.</summary>
    public static int GetInt(string key, int defaultValue = 0)
    {
        TryGetInt(key, defaultValue, out int value);
        return value;
    }

    public static void SetFloat(string key, float val) => SetString(key, ToText(val));

    /// <summary>The stored number, <paramref name="defaultValue"/> when absent, 0 when the text is not a number.</summary>
    public static float GetFloat(string key, float defaultValue = 0)
    {
        TryGetFloat(key, defaultValue, out float value);
        return value;
    }

    public static bool HasKey(string key) => Store.HasKey(GetHash(key));

    public static void DeleteKey(string key) => Store.Delete(GetHash(key));

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();

    /// <summary>The stored form of a key: MD5 of its UTF-8 bytes as 32 lowercase hex digits.</summary>
    public static string GetHash(string key) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(key)));

    public static string Encrypt(string rawString)
    {
        byte[] plain = Encoding.UTF8.GetBytes(rawString);
        if (plain.Length == 0)
        {
            return "";
        }

        using Aes? aes = CreateCipher(out byte[] iv);
        if (aes == null)
        {
            return "";
        }

        // Zero padding: fill the last block with 0x00, add nothing when the text fills whole blocks.
        byte[] padded = new byte[(plain.Length + BlockSize - 1) / BlockSize * BlockSize];
        plain.CopyTo(padded, 0);
        return Convert.ToBase64String(aes.EncryptCbc(padded, iv, PaddingMode.None));
    }

    /// <summary>The text enciphered in <paramref name="encString"/>, or the empty text when it cannot be read.</summary>
    public static string Decrypt(string encString)
    {
        TryDecrypt(encString, out string result);
        return result;
    }

    /// <summary>
    /// Asks the store to keep what it read aside before writing over it, because the record in it cannot be
    /// read (<paramref name="reason"/> says why).
    /// </summary>
    public static void KeepOriginal(string reason) => Store.KeepOriginal(reason);

    internal static bool TryGetString(string key, string defaultValue, out string value) =>
        TryGetText(key, defaultValue, static _ => true, out value);

    internal static bool TryGetInt(string key, int defaultValue, out int value)
    {
        if (TryGetText(key, ToText(defaultValue), static t => TryParseInt(t, out _), out string text) && TryParseInt(text, out value))
        {
            return true;
        }

        value = 0;
        return false;
    }

    internal static bool TryGetFloat(string key, float defaultValue, out float value)
    {
        if (TryGetText(key, ToText(defaultValue), static t => TryParseFloat(t, out _), out string text) && TryParseFloat(text, out value))
        {
            return true;
        }

        value = 0;
        return false;
    }

    // A damaged file can hold a key more than once: the value is known only when exactly one of them reads
    // as what is wanted; otherwise nothing is read (the store has kept the file aside).
    private static bool TryGetText(string key, string defaultValue, Func<string, bool> wanted, out string value)
    {
        IReadOnlyList<string> stored = Store.GetAll(GetHash(key));
        if (stored.Count <= 1)
        {
            return TryRead(stored.Count == 0 ? defaultValue : stored[0], defaultValue, out value);
        }

        string? found = null;
        for (int i = 0; i < stored.Count; i++)
        {
            if (TryRead(stored[i], defaultValue, out string text) && wanted(text) && found != text)
            {
                if (found is not null)
                {
                    Log.Warning($"CryptoPrefs: {key} is stored {stored.Count} times with different readable values");
                    value = "";
                    return false;
                }

                found = text;
            }
        }

        value = found ?? "";
        return found is not null;
    }

    private static bool TryRead(string stored, string defaultValue, out string value)
    {
        // A stored text equal to the default is taken as the default itself, not deciphered.
        if (stored == defaultValue)
        {
            value = stored;
            return true;
        }

        if (!TryDecrypt(stored, out value))
        {
            return false;
        }

        // Base64 with spaces or line breaks in it reads, but the next save writes it in the game's own form.
        if (Convert.ToBase64String(Convert.FromBase64String(stored)) != stored)
        {
            Store.KeepOriginal("a value is not in the form the game writes (Base64 with spaces or line breaks); it is read as it decodes");
        }

        return true;
    }

    private static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    internal static bool TryDecrypt(string encString, out string result)
    {
        result = "";
        byte[] cipher;
        try
        {
            cipher = Convert.FromBase64String(encString);
        }
        catch (FormatException)
        {
            Log.Warning("Decrypt: stored value is not Base64");
            return false;
        }

        if (cipher.Length % BlockSize != 0)
        {
            Log.Warning($"Decrypt: stored value of {cipher.Length} bytes is not whole blocks");
            return false;
        }

        if (cipher.Length > 0)
        {
            using Aes? aes = CreateCipher(out byte[] iv);
            if (aes == null)
            {
                return false;
            }

            // The buffer is as long as the cipher text; the zero padding comes off with the trailing U+0000.
            result = Encoding.UTF8.GetString(aes.DecryptCbc(cipher, iv, PaddingMode.None)).TrimEnd('\0');
        }

        Log.Debug("Decrypt: " + result);
        return true;
    }

    private static Aes? CreateCipher(out byte[] iv)
    {
        iv = [];
        byte[] key = Encoding.UTF8.GetBytes(sKEY);
        try
        {
            iv = Convert.FromBase64String(sIV);
        }
        catch (FormatException)
        {
            Log.Error("CryptoPrefs: the cipher vector setting is not Base64");
            return null;
        }

        if (key.Length != KeySize || iv.Length != BlockSize)
        {
            Log.Error($"CryptoPrefs: the cipher settings need a {KeySize}-byte key and a {BlockSize}-byte vector");
            return null;
        }

        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }

    private static string ToText(int val) => val.ToString(CultureInfo.InvariantCulture);

    private static string ToText(float val) => val.ToString(CultureInfo.InvariantCulture);

    // The build writes the key and vector into this assembly's metadata (PrefsCipherKey, PrefsCipherIV).
    private static string BuildSetting(string name)
    {
        foreach (AssemblyMetadataAttribute attribute in typeof(CryptoPrefs).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (attribute.Key == name)
            {
                return attribute.Value ?? "";
            }
        }

        return "";
    }
}
