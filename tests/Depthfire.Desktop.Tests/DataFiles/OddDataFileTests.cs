/*
 * Crosses the names of the game's data files with odd kinds of entry and runs the pairs through
 * one theory. The theory has OddEntry make the entry, lets the code that uses the file work on it
 * within a time limit, and then looks at what is left. The data folder plays the game's folder,
 * while elsewhere holds the file a link may point to, so a write through a link shows as changed
 * text there. The atlas cases write and load a small cache built from Book.
 */
using System.Numerics;
using Depthfire.Desktop.Devices;
using Depthfire.Desktop.Tests.Support;
using Depthfire.Engine.Graphics;
using Depthfire.Game.Services;
using Depthfire.Game.Settings;
using Depthfire.Tests.Shared;

namespace Depthfire.Desktop.Tests.DataFiles;

/// <summary>
/// Each odd kind of entry at each path of each file the game keeps (the file and its temporary file): the game
/// neither hangs, nor fills the memory, nor throws, nor writes through a link, nor destroys what was there, and
/// it keeps working (a settings change is saved, a cache is written).
/// </summary>
public sealed class OddDataFileTests : IDisposable
{
    /// <summary>
    /// The volume of 12 differs from the 33 the test saves, so a save that went through a link
    /// would alter this text.
    /// </summary>
    private const string OutsideText = "{\"musicVolume\": 12}";

    private readonly TempFolder data = new();
    private readonly TempFolder elsewhere = new();

    /// <summary>
    /// The target must exist before a link to it is made, or that link would be the same as a link
    /// to nothing.
    /// </summary>
    public OddDataFileTests() => File.WriteAllText(Outside, OutsideText);

    private static string[] Kinds => OperatingSystem.IsWindows()
        ? ["folder with a file in it"]
        : ["folder with a file in it", "link to /dev/zero", "link to /dev/urandom", "named pipe", "link to nothing", "link to a file outside the folder"];

    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            // Six names with six kinds give 36 cases, or 6 on Windows, where there is one kind.
            foreach (string file in (string[])["settings.json", "settings.json.tmp", "atlas.cache", "atlas.cache.tmp", "gamecontrollerdb.txt", "analytics.jsonl"])
            {
                foreach (string kind in Kinds)
                {
                    cases.Add(file, kind);
                }
            }

            return cases;
        }
    }

    private string Outside => Path.Combine(elsewhere.Path, "elsewhere.json");

    public void Dispose()
    {
        data.Dispose();
        elsewhere.Dispose();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void NothingThereHangsTheGameOrIsWrittenThrough(string file, string kind)
    {
        string path = Path.Combine(data.Path, file);
        if (file == "settings.json.tmp")
        {
            // A good settings file lies beside the odd temporary one, so the test can tell that it
            // is still read and that its 40 survives the save.
            File.WriteAllText(Path.Combine(data.Path, "settings.json"), "{\"effectsVolume\": 40}");
        }

        OddEntry.Make(kind, path, Outside);

        switch (file)
        {
            case "settings.json" or "settings.json.tmp":
                SettingsStore store = OddEntry.WithinPatience(() => SettingsStore.Open(data.Path));
                store.Change(s => s.MusicVolume = 33, "music volume 33%");
                // WithinPatience needs a function with a result, so the 0 returned here means
                // nothing.
                OddEntry.WithinPatience(() =>
                {
                    store.Save();
                    return 0;
                });
                Assert.Null(store.WriteFailure);
                // Opening the store again reads the value from the disk and not from the memory of
                // the store that saved it.
                Assert.Equal(33, SettingsStore.Open(data.Path).Current.MusicVolume);
                // The 40 comes from the file written above. In the other case nothing gives an
                // effects volume, so the default of 100 is expected.
                Assert.Equal(file == "settings.json.tmp" ? 40 : 100, SettingsStore.Open(data.Path).Current.EffectsVolume);
                break;
            case "atlas.cache" or "atlas.cache.tmp":
                // Loading always aims at atlas.cache itself. When the odd entry is at the
                // temporary path there is no cache yet, so false is right there too.
                Assert.False(OddEntry.WithinPatience(() => LoadCache(path.Replace(".tmp", "", StringComparison.Ordinal))));
                bool written = OddEntry.WithinPatience(() => WriteCache(Path.Combine(data.Path, AtlasCache.FileName)));
                Assert.Equal(!(file == "atlas.cache" && kind == "folder with a file in it"), written);
                // The cache must load exactly when the writer reported success.
                Assert.Equal(written, LoadCache(Path.Combine(data.Path, AtlasCache.FileName)));
                break;
            case "gamecontrollerdb.txt":
                string? text = OddEntry.WithinPatience(() => GamepadMappings.Read(data.Path));
                // A link to an ordinary file is followed, as reading does not change it; a device,
                // a pipe or a dangling link gives null.
                Assert.Equal(kind == "link to a file outside the folder" ? OutsideText : null, text);
                break;
            // Only analytics.jsonl gets here. Report's effect is not looked at, so the case rests
            // on the time limit and the checks after the switch.
            default:
                var sink = new JsonLinesAnalyticsSink(data.Path);
                OddEntry.WithinPatience(() =>
                {
                    sink.Report("10003", "5");
                    return 0;
                });
                break;
        }

        Assert.Equal(OutsideText, File.ReadAllText(Outside));
        Assert.True(KeptSomewhere(kind, path), $"{kind} at {file} is gone");
    }

    // Still there, or moved aside whole; temporary paths and the cache are ours, so a link or a pipe there may go.
    private bool KeptSomewhere(string kind, string path)
    {
        bool ours = path.EndsWith(".tmp", StringComparison.Ordinal) || path.EndsWith(".cache", StringComparison.Ordinal);
        // Saving the settings may put a real file in place of this link; the check of the outside
        // text has already shown that the target was spared.
        bool replacedLink = kind == "link to a file outside the folder" && path.EndsWith("settings.json", StringComparison.Ordinal);
        // An entry moved aside is looked for at the same path with .bad added, so a pipe at
        // settings.json may turn up as settings.json.bad.
        return (ours && kind != "folder with a file in it") || replacedLink
            || OddEntry.Intact(kind, path, Outside) || OddEntry.Intact(kind, path + ".bad", Outside);
    }

    /// <summary>
    /// Writing and loading each build their own book, so equal content must give an equal key and
    /// layout.
    /// </summary>
    private static SpriteBook Book()
    {
        var book = new SpriteBook();
        book.Register("disc", 1, 1, new Vector2(0.5f, 0.5f), 40, c => c.FillCircle(0, 0, 0.45f, new Rgba(200, 40, 40)));
        book.Register("bar", 3, 0.5f, Vector2.Zero, 20, c => c.FillRect(0, 0, 3, 0.5f, new Rgba(40, 200, 40)));
        return book;
    }

    private static bool WriteCache(string path)
    {
        SpriteBook book = Book();
        using AtlasCacheWriter? writer = AtlasCacheWriter.TryCreate(path, AtlasCache.KeyFor(book), book.Count);
        if (writer is null)
        {
            return false;
        }

        AtlasBake.Run(book, AtlasBake.Layout(book), (i, image) =>
        {
            // Keeps the calls of Add one at a time, even if the baking calls back from several
            // threads.
            lock (writer)
            {
                writer.Add(i, image!.Pixels);
            }
        });
        return writer.Commit();
    }

    private static bool LoadCache(string path)
    {
        SpriteBook book = Book();
        // The pixels are dropped, because only whether the file is accepted matters here.
        return AtlasCache.TryLoad(path, AtlasCache.KeyFor(book), AtlasBake.Layout(book), (_, _) => { });
    }
}
