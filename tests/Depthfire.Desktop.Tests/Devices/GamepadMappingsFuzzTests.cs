using System.Text;
using System.Text.Unicode;
using Depthfire.Desktop.Devices;
using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Devices;

/// <summary>
/// Seeded mapping files (good lists, cut, flipped and inserted bytes, other encodings, zero bytes, random bytes,
/// past the size limit): reading never throws, and a file is handed to the windowing library exactly when the
/// judge finds it a UTF-8 text without zero bytes within the limit, as the text it holds.
/// </summary>
public sealed class GamepadMappingsFuzzTests : IDisposable
{
    private const int Cases = 800;
    private const string Line = "030000005e0400008e02000014010000,Depthfire Test Pad,a:b0,b:b1,x:b2,y:b3,leftx:a0,lefty:a1,platform:Linux,";

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData(20270103)]
    [InlineData(3)]
    public void AFileIsLoadedExactlyWhenItIsAMappingText(int seed)
    {
        var random = new Random(seed);
        string path = Path.Combine(temp.Path, GamepadMappings.FileName);
        int loaded = 0;
        for (int c = 0; c < Cases; c++)
        {
            byte[] bytes = Make(random);
            File.WriteAllBytes(path, bytes);

            string? text = GamepadMappings.Read(temp.Path);

            string? judged = Judge(bytes);
            Assert.True(judged == text, $"seed {seed}, case {c}: read {(text is null ? "nothing" : "a text")}, judged {(judged is null ? "nothing" : "a text")}");
            loaded += text is null ? 0 : 1;
        }

        Assert.InRange(loaded, Cases / 10, Cases - (Cases / 10));
    }

    // The file's text when the library should get it: not empty, within the limit, UTF-8 with no zero byte.
    private static string? Judge(byte[] bytes)
    {
        int start = bytes.AsSpan().StartsWith((byte[])[0xEF, 0xBB, 0xBF]) ? 3 : 0;
        bool text = bytes.Length > 0 && bytes.Length <= GamepadMappings.MaxBytes && Utf8.IsValid(bytes) && !bytes.Contains((byte)0);
        return text ? Encoding.UTF8.GetString(bytes, start, bytes.Length - start) : null;
    }

    private static byte[] Make(Random random)
    {
        string list = string.Join(random.Next(2) == 0 ? "\n" : "\r\n", Enumerable.Repeat(Line, random.Next(1, 6))) + "\n";
        byte[] good = Encoding.UTF8.GetBytes(list);
        int at = random.Next(good.Length);
        switch (random.Next(9))
        {
            case 0:
                return good;
            case 1:
                return [0xEF, 0xBB, 0xBF, .. good];
            case 2:
                return good[..at];
            case 3:
                good[at] ^= (byte)random.Next(1, 256);
                return good;
            case 4:
                return [.. good[..at], (byte)random.Next(256), .. good[at..]];
            case 5:
                return Encoding.Unicode.GetBytes(list);
            case 6:
                return [.. good[..at], 0, .. good[at..]];
            case 7:
                return random.Next(4) == 0 ? new byte[GamepadMappings.MaxBytes + 1] : [];
            default:
                var bytes = new byte[random.Next(1, 300)];
                random.NextBytes(bytes);
                return bytes;
        }
    }
}
