using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Tests.Prefs;

namespace Depthfire.Engine.Tests.Graphics;

/// <summary>
/// Seeded damage to a sound atlas cache (cut, flipped, inserted and deleted bytes, records swapped, random files):
/// reading never throws, and the judge is simple because every byte of the file is covered by its key, its layout
/// or a checksum: the cache is taken exactly when it is the file that was written, and then gives its pixels back.
/// </summary>
public sealed class AtlasCacheFuzzTests : IDisposable
{
    private const int Cases = 600;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(20270103)]
    [InlineData(5)]
    public void OnlyTheFileAsWrittenIsTaken(int seed)
    {
        var book = new SpriteBook();
        book.Register("disc", 1, 1, new Vector2(0.5f, 0.5f), 24, c => c.FillCircle(0, 0, 0.45f, new Rgba(200, 40, 40)));
        book.Register("bar", 2, 0.5f, Vector2.Zero, 12, c => c.FillRect(0, 0, 2, 0.5f, new Rgba(40, 200, 40)));
        AtlasLayout layout = AtlasBake.Layout(book);
        string path = folder.File(AtlasCache.FileName);
        var baked = new Dictionary<int, byte[]>();
        using (AtlasCacheWriter? writer = AtlasCacheWriter.TryCreate(path, AtlasCache.KeyFor(book), book.Count))
        {
            AtlasBake.Run(book, layout, (i, image) =>
            {
                lock (baked)
                {
                    baked[i] = image!.Pixels;
                    writer!.Add(i, image.Pixels);
                }
            });
            Assert.True(writer!.Commit());
        }

        byte[] good = File.ReadAllBytes(path);
        var random = new Random(seed);
        int taken = 0;
        for (int c = 0; c < Cases; c++)
        {
            byte[] bytes = Damage(good, random);
            File.WriteAllBytes(path, bytes);
            var read = new Dictionary<int, byte[]>();

            bool ok = AtlasCache.TryLoad(path, AtlasCache.KeyFor(book), layout, (i, px) => read[i] = px.ToArray());

            bool asWritten = bytes.AsSpan().SequenceEqual(good);
            Assert.True(ok == asWritten, $"seed {seed}, case {c}: taken {ok}, the file as written {asWritten}");
            if (ok)
            {
                taken++;
                Assert.All(baked, b => Assert.Equal(b.Value, read[b.Key]));
            }
        }

        Assert.InRange(taken, 1, Cases / 4);
    }

    private static byte[] Damage(byte[] good, Random random)
    {
        byte[] b = [.. good];
        int at = random.Next(b.Length);
        switch (random.Next(8))
        {
            case 0:
                return b;
            case 1:
                return b[..at];
            case 2:
                b[at] ^= (byte)random.Next(1, 256);
                return b;
            case 3:
                return [.. b[..at], (byte)random.Next(256), .. b[at..]];
            case 4:
                return [.. b[..at], .. b[Math.Min(b.Length, at + random.Next(1, 64))..]];
            case 5:
                return [.. b, .. b[44..]];
            case 6:
                // Two ints of a record's head (handle, length) overwritten with others from the file.
                int from = random.Next(b.Length - 8);
                b.AsSpan(from, 8).CopyTo(b.AsSpan(Math.Min(44, b.Length - 8)));
                return from == 44 ? [.. b, 0] : b;
            default:
                var bytes = new byte[random.Next(0, 200)];
                random.NextBytes(bytes);
                return bytes;
        }
    }
}
