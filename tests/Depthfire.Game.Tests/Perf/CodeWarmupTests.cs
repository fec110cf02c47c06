namespace Depthfire.Game.Tests.Perf;

public class CodeWarmupTests
{
    [Fact]
    public void TheWarmUpCompilesTheGameOnceAProcess()
    {
        CodeWarmup.Start();
        CodeWarmup.Wait();
        int prepared = CodeWarmup.Prepared;

        // The game and the engine hold thousands of methods; a warm-up that skipped most of them would not help.
        Assert.True(prepared > 2000, $"only {prepared} methods compiled");
        CodeWarmup.Start();
        CodeWarmup.Wait();
        Assert.Equal(prepared, CodeWarmup.Prepared);
    }
}
