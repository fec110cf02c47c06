/*
 * Writes an atlas cache file from a small sprite book and reads it back, to pin down when the
 * cache is taken and when it is refused. WriteCache lays out and bakes the book, hands the pixels
 * to an AtlasCacheWriter and commits; Load then calls AtlasCache.TryLoad with a key and a layout
 * worked out afresh from the book it is given. The tests in between damage the file, change the
 * book, or leave records out or write them twice. They share one path within a temporary folder,
 * which Dispose deletes with whatever is left in it.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.Tests.Graphics;

public sealed class AtlasCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test case, so each case starts with an empty folder of
    /// its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("atlas-cache-").FullName;

    private string CachePath => Path.Combine(folder, AtlasCache.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The sprites differ in size and colour, so pixels handed over under the wrong handle would
    /// not compare equal. Each call builds an equal book, which must give an equal key and layout
    /// for a cache to be taken.
    /// </summary>
    private static SpriteBook Book()
    {
        var book = new SpriteBook();
        book.Register("disc", 1, 1, new Vector2(0.5f, 0.5f), 40, c => c.FillCircle(0, 0, 0.45f, new Rgba(200, 40, 40)));
        book.Register("bar", 3, 0.5f, Vector2.Zero, 20, c => c.FillRect(0, 0, 3, 0.5f, new Rgba(40, 200, 40)));
        book.Register("dot", 0.2f, 0.2f, new Vector2(0.5f, 0.5f), 30, c => c.FillCircle(0, 0, 0.08f, Rgba.White));
        return book;
    }

    /// <summary>Bakes the book into a fresh cache file and returns the pixels each sprite was written with.</summary>
    private Dictionary<int, byte[]> WriteCache(SpriteBook book)
    {
        AtlasLayout layout = AtlasBake.Layout(book);
        var written = new Dictionary<int, byte[]>();
        using AtlasCacheWriter? writer = AtlasCacheWriter.TryCreate(CachePath, AtlasCache.KeyFor(book), book.Count);
        Assert.NotNull(writer);
        AtlasBake.Run(book, layout, (i, image) =>
        {
            // The dictionary is not made for concurrent writes, so the lock keeps it and the
            // writer to one sprite at a time, whichever thread the bake calls back on.
            lock (written)
            {
                written[i] = image!.Pixels;
                writer.Add(i, image.Pixels);
            }
        });
        // Commit has to come before the writer is disposed: a writer disposed without it leaves no
        // cache file behind.
        Assert.True(writer.Commit());
        return written;
    }

    private static (bool Ok, Dictionary<int, byte[]> Read) Load(string path, SpriteBook book)
    {
        var read = new Dictionary<int, byte[]>();
        // The pixels are copied inside the callback, so the result does not hang on the loader's
        // own buffer once the call is over.
        bool ok = AtlasCache.TryLoad(path, AtlasCache.KeyFor(book), AtlasBake.Layout(book), (i, pixels) => read[i] = pixels.ToArray());
        return (ok, read);
    }

    [Fact]
    public void ASoundCacheGivesBackEverySpriteAsItWasBaked()
    {
        SpriteBook book = Book();
        Dictionary<int, byte[]> written = WriteCache(book);

        (bool ok, Dictionary<int, byte[]> read) = Load(CachePath, book);

        Assert.True(ok);
        // The count catches a sprite too many, which the loop below, going by the written handles,
        // would miss.
        Assert.Equal(book.Count, read.Count);
        foreach ((int handle, byte[] pixels) in written)
        {
            Assert.Equal(pixels, read[handle]);
        }

        Assert.False(File.Exists(CachePath + ".tmp"));
    }

    // A file with this key but a damaged record is removed, so the next start bakes a sound one rather than meet
    // the damage again when a page read later gets to it; a file that is not this art's cache at all is left
    // for the bake to write over.
    public static TheoryData<string, bool> Damages => new()
    {
        { "flipped pixel", true },
        { "flipped checksum", true },
        { "truncated", true },
        { "extra byte", true },
        { "empty", false },
        { "bad magic", false },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedCacheIsRefused(string damage, bool removed)
    {
        SpriteBook book = Book();
        WriteCache(book);
        byte[] bytes = File.ReadAllBytes(CachePath);
        // Each damage aims at one place: a byte halfway through for the pixels, the last byte for
        // a checksum, byte 0 for the magic. The cut and the added byte leave the other bytes alone
        // and change only the length.
        bytes = damage switch
        {
            "flipped pixel" => Flip(bytes, bytes.Length / 2),
            "flipped checksum" => Flip(bytes, bytes.Length - 1),
            "truncated" => bytes[..^5],
            "extra byte" => [.. bytes, 0],
            "empty" => [],
            "bad magic" => Flip(bytes, 0),
            _ => throw new ArgumentException(damage),
        };
        File.WriteAllBytes(CachePath, bytes);

        Assert.False(Load(CachePath, book).Ok);
        Assert.Equal(!removed, File.Exists(CachePath));
    }

    [Fact]
    public void ACacheOfOtherArtIsStale()
    {
        WriteCache(Book());

        // Another build of the art code has another key; so do added and resized sprites.
        byte[] bytes = File.ReadAllBytes(CachePath);
        string otherBuild = Path.Combine(folder, "other-build.cache");
        // Offset 13 falls inside the key, after the first eight bytes of the file. The spread
        // makes a copy, since Flip changes the array it is given.
        File.WriteAllBytes(otherBuild, Flip([.. bytes], 8 + 5));
        SpriteBook grown = Book();
        grown.Register("extra", 0.5f, 0.5f, new Vector2(0.5f, 0.5f), 30, c => c.FillCircle(0, 0, 0.2f, Rgba.White));
        SpriteBook resized = new();
        resized.Register("disc", 1.5f, 1, new Vector2(0.5f, 0.5f), 40, c => c.FillCircle(0, 0, 0.45f, new Rgba(200, 40, 40)));

        Assert.False(Load(otherBuild, Book()).Ok);
        Assert.False(Load(CachePath, grown).Ok);
        Assert.False(Load(CachePath, resized).Ok);
        // The key depends on the registered sprites, so one sprite more is enough to change it.
        Assert.NotEqual(AtlasCache.KeyFor(Book()), AtlasCache.KeyFor(grown));
    }

    [Fact]
    public void NoCacheFileIsNoCacheAndAnAbandonedWriteLeavesNothing()
    {
        SpriteBook book = Book();
        // With no file there, loading answers false rather than throwing.
        Assert.False(Load(CachePath, book).Ok);

        using (AtlasCacheWriter? writer = AtlasCacheWriter.TryCreate(CachePath, AtlasCache.KeyFor(book), book.Count))
        {
            Assert.NotNull(writer);
            // The writer was given a key and a count but no layout, so 16 bytes will do here
            // although no sprite has that size.
            writer.Add(0, new byte[16]);
        }

        // Looks at the whole folder, so a leftover temporary file would fail this as surely as a
        // cache file.
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void ACacheMissingASpriteOrHoldingOneTwiceIsRefused()
    {
        SpriteBook book = Book();
        AtlasLayout layout = AtlasBake.Layout(book);
        byte[] key = AtlasCache.KeyFor(book);
        byte[] first = new byte[layout.Slots[0].Width * layout.Slots[0].Height * 4];
        // The book has three sprites. The first list lacks handle 2; the second has the right
        // number of records, but 0 twice and 2 missing; the third has every sprite and one record
        // too many. A check on the count alone would let the second pass.
        foreach (int[] handles in new[] { new[] { 0, 1 }, new[] { 0, 0, 1 }, new[] { 0, 1, 2, 2 } })
        {
            using (AtlasCacheWriter? writer = AtlasCacheWriter.TryCreate(CachePath, key, book.Count))
            {
                foreach (int h in handles)
                {
                    AtlasSlot s = layout.Slots[h];
                    writer!.Add(h, h == 0 ? first : new byte[s.Width * s.Height * 4]);
                }

                // The result is not looked at: whether or not the commit goes through, the load
                // below must refuse.
                writer!.Commit();
            }

            Assert.False(Load(CachePath, book).Ok, string.Join(",", handles));
        }
    }

    [Fact]
    public void OnlyTheWantedRecordsAreHandedOverAndTheOthersAreSteppedOver()
    {
        SpriteBook book = Book();
        Dictionary<int, byte[]> written = WriteCache(book);
        var read = new Dictionary<int, byte[]>();

        // The last argument chooses the handles to hand over. Leaving out 0 and 2 must not count
        // as missing sprites, so the answer is still true.
        bool ok = AtlasCache.TryLoad(CachePath, AtlasCache.KeyFor(book), AtlasBake.Layout(book), (i, px) => read[i] = px.ToArray(), h => h == 1);

        Assert.True(ok);
        Assert.Equal([1], read.Keys);
        Assert.Equal(written[1], read[1]);

        // A damaged record that is not wanted is not read, but a file cut short still is refused.
        byte[] bytes = File.ReadAllBytes(CachePath);
        File.WriteAllBytes(CachePath, bytes[..^3]);
        Assert.False(AtlasCache.TryLoad(CachePath, AtlasCache.KeyFor(book), AtlasBake.Layout(book), (_, _) => { }, h => h == 1));
    }

    [Fact]
    public void AnUnwritableFolderGivesNoWriter()
    {
        // A plain file stands where the path needs a folder, so nothing can be created below it,
        // and TryCreate must answer null instead of throwing.
        string file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "");

        Assert.Null(AtlasCacheWriter.TryCreate(Path.Combine(file, AtlasCache.FileName), new byte[32], 1));
    }

    /// <summary>
    /// Flips one bit in place and returns the same array; an exclusive or with a value other than
    /// zero always changes the byte.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        bytes[at] ^= 0x40;
        return bytes;
    }
}
