/*
 * Drives KeptFile on a temporary folder: construct it with a path, a name and a size limit, call
 * Load, then KeepAside or Write. The tests hold it to two rules: damaged content is copied to a
 * ".bad" name before it may be written over, and a failed write leaves the old file as it was. A
 * failure shows in three places, which the tests compare: the false result of Write, the
 * WriteFailure text and the log.
 */
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Storage;
using Depthfire.Engine.Tests.Prefs;
using Depthfire.Tests.Shared;

namespace Depthfire.Engine.Tests.Storage;

/// <summary>The one reader and writer of the data folder's files: keeping a file aside, and writes that fail or are refused.</summary>
public sealed class KeptFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string FilePath => folder.File("table.json");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void APartlyReadablePlainFileIsCopiedAsideAndStaysInPlace()
    {
        // The JSON breaks off after the second key, yet Load still returns the bytes: judging the
        // content is left to the caller, who then asks for KeepAside.
        File.WriteAllText(FilePath, "{\"a\": 1, \"b\":");
        var file = new KeptFile(FilePath, "table", DataFileLimits.SmallFile);
        Assert.NotNull(file.Load().Bytes);

        file.KeepAside("cut short");

        Assert.Equal("{\"a\": 1, \"b\":", File.ReadAllText(FilePath));
        Assert.Equal("{\"a\": 1, \"b\":", File.ReadAllText(FilePath + ".bad"));
        Assert.True(file.IsKept);
    }

    [Fact]
    public void TheSameFileIsKeptAsideOnceHoweverOftenItIsAsked()
    {
        File.WriteAllText(FilePath, "damaged");
        var file = new KeptFile(FilePath, "table", DataFileLimits.SmallFile);
        file.Load();

        file.KeepAside("first");
        file.KeepAside("second");
        file.KeepBeforeWriting("a value is replaced");
        Assert.True(file.Write("{}"u8));

        // A later run finding the same damage again does not copy it a second time either.
        File.WriteAllText(FilePath, "damaged");
        // A new instance knows nothing of the first copy, so it has to recognise it from what is
        // on the disk.
        var again = new KeptFile(FilePath, "table", DataFileLimits.SmallFile);
        again.Load();
        again.KeepAside("third");

        // The pattern also matches numbered copies such as ".bad.1", so a second copy under
        // another name would fail the test.
        Assert.Equal([FilePath + ".bad"], Directory.GetFiles(folder.Path, "*.bad*"));
    }

    [Fact]
    public void AnEarlierCopyIsNeverWrittenOver()
    {
        // The name ".bad" is taken by different content, so the new copy has to go to ".bad.1".
        File.WriteAllText(FilePath + ".bad", "an older copy");
        File.WriteAllText(FilePath, "new damage");
        var file = new KeptFile(FilePath, "table", DataFileLimits.SmallFile);
        file.Load();

        file.KeepAside("damaged");

        Assert.Equal("an older copy", File.ReadAllText(FilePath + ".bad"));
        Assert.Equal("new damage", File.ReadAllText(FilePath + ".bad.1"));
    }

    [Fact]
    public void WhatCannotBeKeptAsideIsNotWrittenOverUntilItCanBe()
    {
        File.WriteAllText(FilePath, "damaged");
        var file = new KeptFile(FilePath, "table", DataFileLimits.SmallFile);
        file.Load();

        // A folder where the copy is made first: the copy fails, and so does the write that waits for it.
        string blocker = FilePath + ".bad" + AtomicFileWriter.TempSuffix;
        Directory.CreateDirectory(blocker);
        using var log = new LogCapture();
        file.KeepAside("damaged");
        Assert.False(file.IsKept);
        Assert.True(log.Has(LogLevel.Warning, "cannot be kept aside"));

        // The copy is still owed, so Write tries it first and gives up when it fails again;
        // writing anyway would destroy the one copy of the damaged content.
        Assert.False(file.Write("{}"u8));
        Assert.Contains("cannot be kept aside", file.WriteFailure, StringComparison.Ordinal);
        Assert.Equal("damaged", File.ReadAllText(FilePath));

        Directory.Delete(blocker);
        // KeepAside is not called again: Write makes the owed copy itself and then replaces the
        // file.
        Assert.True(file.Write("{}"u8));
        Assert.Equal("damaged", File.ReadAllText(FilePath + ".bad"));
        Assert.Equal("{}", File.ReadAllText(FilePath));
        Assert.Null(file.WriteFailure);
    }

    [Fact]
    public void AFileTooLargeToReadBackIsRefusedBeforeWritingWithTheReasonLogged()
    {
        File.WriteAllText(FilePath, "old");
        // The limit is inclusive: 17 bytes are refused with the old file untouched, and 16 are
        // written.
        var file = new KeptFile(FilePath, "table", 16);
        file.Load();
        using var log = new LogCapture();

        Assert.False(file.Write(new byte[17]));

        Assert.Equal("old", File.ReadAllText(FilePath));
        Assert.Contains("more than the 16", file.WriteFailure, StringComparison.Ordinal);
        Assert.True(log.Has(LogLevel.Warning, "more than the 16"));
        Assert.True(file.Write(new byte[16]));
        Assert.Equal(16, new FileInfo(FilePath).Length);
    }

    [Fact]
    public void AFailureIsAWarningOnceThenQuietUntilAWriteSucceeds()
    {
        var file = new KeptFile(FilePath, "table", DataFileLimits.SmallFile);
        file.Load();
        // Made after Load, so the obstacle meets the writes and not the read.
        Directory.CreateDirectory(FilePath);
        using var log = new LogCapture();

        Assert.False(file.Write("{}"u8));
        Assert.False(file.Write("{}"u8));
        // Filtered by this test's own path, so log lines about something else do not change the
        // count.
        var ours = log.Lines.Where(l => l.Message.Contains(FilePath, StringComparison.Ordinal)).ToList();
        // The first failure is a warning and the repeat drops to debug, which keeps a caller that
        // retries often from flooding the log.
        Assert.Equal([LogLevel.Warning, LogLevel.Debug], ours.Select(l => l.Level));
        Assert.All(ours, l => Assert.Contains("a folder is in the way", l.Message, StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(folder.Path));

        Directory.Delete(FilePath);
        Assert.True(file.Write("{}"u8));
        Assert.True(log.Has(LogLevel.Info, "written again"));
    }

    [Fact]
    public void AWriteMakesAFolderThatIsNotThereYet()
    {
        // Neither "not" nor "yet" exists. Load reports a missing file instead of failing, and
        // Write creates both folders.
        string deep = Path.Combine(folder.Path, "not", "yet", "table.json");
        var file = new KeptFile(deep, "table", DataFileLimits.SmallFile);
        Assert.False(file.Load().Exists);

        Assert.True(file.Write("{}"u8));
        Assert.Equal("{}", File.ReadAllText(deep));
    }

    [Fact]
    public void ALinkAtThePathIsReplacedNotWrittenThrough()
    {
        string elsewhere = folder.File("elsewhere.json");
        File.WriteAllText(elsewhere, "not ours");
        File.CreateSymbolicLink(FilePath, elsewhere);
        var file = new KeptFile(FilePath, "table", DataFileLimits.SmallFile);
        file.Load();

        // The new file takes the place of the link itself; writing through the link would have
        // changed elsewhere.json.
        Assert.True(file.Write("{}"u8));

        Assert.Equal("not ours", File.ReadAllText(elsewhere));
        Assert.Null(new FileInfo(FilePath).LinkTarget);
        Assert.Equal("{}", File.ReadAllText(FilePath));
    }

    [FullDeviceFact]
    public void AFullDiskLeavesTheOldFileAndNoTemporaryFile()
    {
        File.WriteAllText(FilePath, "old");
        var file = new KeptFile(FilePath, "table", DataFileLimits.SmallFile);
        file.Load();
        string temp = FilePath + AtomicFileWriter.TempSuffix;
        // Sends the temporary file's bytes to a full device, so the write fails before the real
        // file is touched.
        File.CreateSymbolicLink(temp, FullDevice.In(folder.Path));

        Assert.False(file.Write("{\"new\": 1}"u8));

        Assert.Contains("the disk is full", file.WriteFailure, StringComparison.Ordinal);
        Assert.Equal("old", File.ReadAllText(FilePath));
        // LinkTarget is read from the entry itself, so the check also catches the link being left
        // behind.
        Assert.False(File.Exists(temp) || new FileInfo(temp).LinkTarget is not null);
    }
}
