/*
 * Pins the format and failure behaviour of the encrypted preferences. Values are turned into text,
 * encrypted to base64 and stored under the MD5 hash of their name; reading reverses this, and
 * numbers are parsed last. CryptoPrefs keeps its store, key and vector in static members, so each
 * test gets its own CryptoPrefsScope, whose disposal puts the key and vector back. Unreadable data
 * and bad settings end in an empty text or zero plus a log entry, not in an exception.
 */
using System.Reflection;
using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Core;

namespace Depthfire.Game.Tests.Core;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters because the cipher
/// settings and the store are static.
/// </summary>
[Collection(SavedDataCollection.Name)]
public sealed class CryptoPrefsTests : IDisposable
{
    // A key and vector of our own, with cipher texts worked out by a separate AES tool.
    private const string TestKey = "0123456789abcdefghijklmnopqrstuv";
    private const string TestIV = "AAECAwQFBgcICQoLDA0ODw==";

    /// <summary>
    /// Created anew for each test case, so a case starts with an empty store.
    /// </summary>
    private readonly CryptoPrefsScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Needed only where a fixed cipher text is expected or the key has to differ; other tests run
    /// with the default settings. Disposing the scope undoes the change.
    /// </summary>
    private static void UseTestCipher()
    {
        CryptoPrefs.sKEY = TestKey;
        CryptoPrefs.sIV = TestIV;
    }

    [Theory]
    [InlineData("0", "nfZD2wPlmMCNTWPuBzhZVQ==")]
    [InlineData("1200", "7BpOMgdXoU0I/wYSErKVuQ==")]
    [InlineData("0123456789abcdef", "sElxXQGCT2ZlrOYveecF6j==")]
    [InlineData("0123456789abcdefg", "sEpmOMJRD0CfbORiktiT6eSjbprgIYUfdP9AJ7huL9U=")]
    [InlineData("深海", "z5gXd8/PaI6Cc5nnodaegQ==")]
    public void EncryptMatchesAnIndependentCipher(string text, string expected)
    {
        UseTestCipher();

        Assert.Equal(expected, CryptoPrefs.Encrypt(text));
        Assert.Equal(text, CryptoPrefs.Decrypt(expected));
    }

    /// <summary>
    /// Text becomes UTF-8 and fills 16-byte blocks; a full block gets no extra padding block. So 16
    /// letters take 16 bytes, or 24 base64 characters, and 17 letters take 32 bytes, or 44. The
    /// seven Chinese characters are 21 bytes and also need two blocks.
    /// </summary>
    [Theory]
    [InlineData("a", 24)]
    [InlineData("0123456789abcdef", 24)]
    [InlineData("0123456789abcdefg", 44)]
    [InlineData("0123456789abcdef0123456789abcdef", 44)]
    [InlineData("0123456789abcdef0123456789abcdefX", 64)]
    [InlineData("海底深处的潜艇", 44)]
    public void TextTakesWholeBlocksAndComesBackUnchanged(string text, int base64Length)
    {
        string stored = CryptoPrefs.Encrypt(text);

        Assert.Equal(base64Length, stored.Length);
        Assert.Equal(text, CryptoPrefs.Decrypt(stored));
    }

    [Fact]
    public void EmptyTextEncryptsToNothing()
    {
        Assert.Equal("", CryptoPrefs.Encrypt(""));
        Assert.Equal("", CryptoPrefs.Decrypt(""));
    }

    /// <summary>
    /// Blocks are filled up with zero bytes, and reading cannot tell these from null characters at
    /// the end of the text. A null in the middle survives.
    /// </summary>
    [Theory]
    [InlineData("abc\0\0", "abc")]
    [InlineData("\0", "")]
    [InlineData("a\0b\0", "a\0b")]
    public void TrailingNullCharactersAreLost(string text, string expected)
    {
        Assert.Equal(expected, CryptoPrefs.Decrypt(CryptoPrefs.Encrypt(text)));
    }

    [Fact]
    public void EqualTextsGiveEqualCipherTexts()
    {
        // Nothing random goes into a call, which is what lets other tests compare a stored value
        // with a fresh Encrypt result.
        Assert.Equal(CryptoPrefs.Encrypt("1200"), CryptoPrefs.Encrypt("1200"));
        Assert.NotEqual(CryptoPrefs.Encrypt("1200"), CryptoPrefs.Encrypt("1201"));
    }

    /// <summary>
    /// Written as literals because existing entries are found by this hash; another algorithm or
    /// letter case would make them look absent.
    /// </summary>
    [Theory]
    [InlineData("IA.dataVersion", "39f9083a8597c13233bd7219886f009d")]
    [InlineData("IA.dataInfos", "e3950c73fbe085a3854d6dfa36d4f2d5")]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    public void KeyIsLowercaseHexMd5(string key, string expected)
    {
        Assert.Equal(expected, CryptoPrefs.GetHash(key));
    }

    [Fact]
    public void DefaultCipherSettingsComeFromTheBuild()
    {
        // The expected values are read from the assembly's metadata, so this test needs no edit
        // when the build supplies others.
        var metadata = typeof(CryptoPrefs).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .ToDictionary(a => a.Key, a => a.Value);

        Assert.Equal(metadata["PrefsCipherKey"], CryptoPrefs.sKEY);
        Assert.Equal(metadata["PrefsCipherIV"], CryptoPrefs.sIV);
        Assert.Equal(32, CryptoPrefs.sKEY.Length);
        // The vector is kept as base64 and must decode to one 16-byte block, while the key is used
        // as 32 characters of text.
        Assert.Equal(16, Convert.FromBase64String(CryptoPrefs.sIV).Length);
    }

    /// <summary>
    /// The first value is not base64 at all; the other two are, but their bytes do not fill whole
    /// blocks.
    /// </summary>
    [Theory]
    [InlineData("not*base64!")]
    [InlineData("AAAAAAAAAAAAAA==")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAA=")]
    public void UnreadableStoredValueDecryptsToEmptyWithAWarning(string stored)
    {
        using var log = new LogCapture();

        Assert.Equal("", CryptoPrefs.Decrypt(stored));
        Assert.True(log.HasAny(LogLevel.Warning));
    }

    [Fact]
    public void DecryptLogsItsResult()
    {
        using var log = new LogCapture();

        CryptoPrefs.Decrypt(CryptoPrefs.Encrypt("1200"));

        Assert.True(log.Has(LogLevel.Debug, "Decrypt: 1200"));
    }

    [Fact]
    public void SetStringStoresTheCipherTextUnderTheHashedKey()
    {
        CryptoPrefs.SetString("IA.dataInfos", "1200");

        Assert.Equal(CryptoPrefs.Encrypt("1200"), scope.Store.Get("e3950c73fbe085a3854d6dfa36d4f2d5"));
        // A single entry shows that the value is not also stored under its plain name.
        Assert.Equal(1, scope.Store.Count);
        Assert.Equal("1200", CryptoPrefs.GetString("IA.dataInfos", ""));
    }

    [Fact]
    public void GetStringOfAnAbsentKeyIsTheDefault()
    {
        Assert.Equal("fallback", CryptoPrefs.GetString("nothing", "fallback"));
        Assert.Equal("", CryptoPrefs.GetString("nothing"));
    }

    [Fact]
    public void StoredTextEqualToTheDefaultIsNotDeciphered()
    {
        // "AAAA" would decipher to nothing useful, but equal to the default it comes back as it is.
        scope.Store.Set(CryptoPrefs.GetHash("k"), "AAAA");

        // The stored text is compared with the default before any deciphering, so it comes back
        // untouched.
        Assert.Equal("AAAA", CryptoPrefs.GetString("k", "AAAA"));
        // With another default the text is deciphered, which fails and gives an empty string. The
        // default stands in only for an absent key, not for an unreadable value.
        Assert.Equal("", CryptoPrefs.GetString("k", "other"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1200)]
    [InlineData(-5)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void IntegersRoundTrip(int value)
    {
        CryptoPrefs.SetInt("n", value);

        // The default 7 is none of the tested values, so falling back to it by mistake would show.
        Assert.Equal(value, CryptoPrefs.GetInt("n", 7));
    }

    [Fact]
    public void IntegerIsStoredAsItsDecimalText()
    {
        CryptoPrefs.SetInt("n", -42);

        Assert.Equal("-42", CryptoPrefs.GetString("n", ""));
    }

    /// <summary>
    /// The text form must carry enough digits to restore the exact float, as the comparison allows
    /// no tolerance.
    /// </summary>
    [Theory]
    [InlineData(1.5f)]
    [InlineData(-0.25f)]
    [InlineData(0.1f)]
    [InlineData(float.MaxValue)]
    public void FloatsRoundTrip(float value)
    {
        CryptoPrefs.SetFloat("f", value);

        Assert.Equal(value, CryptoPrefs.GetFloat("f", 7));
    }

    [Fact]
    public void AbsentNumbersAreTheirDefaults()
    {
        Assert.Equal(7, CryptoPrefs.GetInt("absent", 7));
        Assert.Equal(2.5f, CryptoPrefs.GetFloat("absent", 2.5f));
    }

    /// <summary>
    /// Once an entry exists, a failed parse gives 0 and the default is ignored. 99999999999 is a
    /// whole number but exceeds int.MaxValue, so it fails as well.
    /// </summary>
    [Theory]
    [InlineData("twelve")]
    [InlineData("12ab")]
    [InlineData("")]
    [InlineData("99999999999")]
    [InlineData("1.5")]
    public void TextThatIsNotAnIntegerReadsAsZeroNotTheDefault(string text)
    {
        CryptoPrefs.SetString("n", text);

        Assert.Equal(0, CryptoPrefs.GetInt("n", 7));
    }

    [Theory]
    [InlineData("half")]
    [InlineData("")]
    public void TextThatIsNotAFloatReadsAsZeroNotTheDefault(string text)
    {
        CryptoPrefs.SetString("f", text);

        Assert.Equal(0f, CryptoPrefs.GetFloat("f", 7));
    }

    [Fact]
    public void CorruptedStoredNumberReadsAsZero()
    {
        // Written straight to the store, bypassing encryption. Deciphering gives an empty text,
        // which then parses as zero for both number types.
        scope.Store.Set(CryptoPrefs.GetHash("n"), "%%%");

        Assert.Equal(0, CryptoPrefs.GetInt("n", 7));
        Assert.Equal(0f, CryptoPrefs.GetFloat("n", 7));
    }

    [Fact]
    public void ValuesWrittenUnderOneKeyCannotBeReadUnderAnother()
    {
        CryptoPrefs.SetInt("n", 1200);
        // The key that changes is the cipher key; the entry name stays n, so the entry is found
        // but deciphers to something else.
        UseTestCipher();

        Assert.NotEqual(1200, CryptoPrefs.GetInt("n", 0));
    }

    [Fact]
    public void BadCipherSettingsAreLoggedNotThrown()
    {
        // AES takes keys of 16, 24 or 32 bytes, so these nine characters make both directions
        // fail.
        CryptoPrefs.sKEY = "too short";
        using var log = new LogCapture();

        Assert.Equal("", CryptoPrefs.Encrypt("1200"));
        Assert.Equal("", CryptoPrefs.Decrypt("7BpOMgdXoU0I/wYSErKVuQ=="));
        // Bad settings are logged as errors, whereas an unreadable stored value only gives a
        // warning.
        Assert.True(log.HasAny(LogLevel.Error));
    }

    [Fact]
    public void KeyOperationsGoToTheStoreUnderTheHashedKey()
    {
        CryptoPrefs.SetInt("a", 1);
        CryptoPrefs.SetInt("b", 2);
        Assert.True(CryptoPrefs.HasKey("a"));
        Assert.True(scope.Store.HasKey(CryptoPrefs.GetHash("a")));
        Assert.False(CryptoPrefs.HasKey("c"));

        // Removes one entry and must leave its neighbour alone, unlike DeleteAll below.
        CryptoPrefs.DeleteKey("a");
        Assert.False(CryptoPrefs.HasKey("a"));
        Assert.True(CryptoPrefs.HasKey("b"));

        CryptoPrefs.DeleteAll();
        Assert.Equal(0, scope.Store.Count);

        CryptoPrefs.Save();
        // A total of one after two writes and two kinds of deletion shows that only the explicit
        // Save call reaches the store's save.
        Assert.Equal(1, scope.Store.SaveCount);
    }
}
