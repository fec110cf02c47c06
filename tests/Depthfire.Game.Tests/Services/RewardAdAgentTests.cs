/*
 * Drives the game's reward ad agent with a fake provider and checks when it loads, shows and
 * grants. The constructor steps one frame before it takes the agent, then swaps the provider and
 * counts RewardComplete. The fake answers loads inside the call, and tests raise a video's
 * callbacks through its listener; the agent acts on both only in a later frame, so tests step the
 * harness before they expect a result.
 */
using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Services;
using Depthfire.Game.Tests.Core;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Services;

/// <summary>The agent's rules, with a provider the test controls.</summary>
public sealed class RewardAdAgentTests
{
    private readonly GameHarness h = new();
    private readonly FakeVideoProvider provider = new();
    private readonly RewardAdAgent agent;
    private int rewards;

    public RewardAdAgentTests()
    {
        h.Step();
        agent = RewardAdAgent.pgAgent!;
        agent.adNative = provider;
        agent.RewardComplete += () => rewards++;
    }

    [Fact]
    public void ALoadedVideoArrivesOnTheNextFrameNotInsideTheCall()
    {
        agent.LoadRewardAd();
        // The fake has already answered by now, so null proves that the agent holds the answer
        // back until a frame runs.
        Assert.Null(agent.rewardAd);

        h.Step();

        Assert.Same(provider.LastVideo, agent.rewardAd);
        Assert.NotNull(provider.LastVideo!.Listener);
        Assert.Equal(new RewardSlot("900000001", true, 1080, 1920, "user123", "media_extra", true), provider.LastSlot);
    }

    [Fact]
    public void ShowingBeforeAnyLoadGrantsNothingAndStartsALoad()
    {
        using var log = new LogCapture();
        agent.ShowRewardAd();
        h.Step();

        Assert.Equal(0, rewards);
        Assert.Equal(1, provider.Loads);
        Assert.True(log.Has(LogLevel.Error, "请先加载广告"));

        // The refused showing started a load and the frame since then delivered it, so this second
        // call has a video to play.
        agent.ShowRewardAd();
        Assert.Equal(1, provider.LastVideo!.Shows);
    }

    [Fact]
    public void CompletionGrantsOnceOnAFrameThenReloads()
    {
        agent.LoadRewardAd();
        h.Step();
        // Held in a local because the reload after completion replaces LastVideo, and the close
        // below must come from the video that was watched.
        FakeVideo video = provider.LastVideo!;
        agent.ShowRewardAd();

        video.Listener!.OnVideoComplete();
        Assert.Equal(0, rewards);
        h.Step();
        Assert.Equal(1, rewards);

        video.Listener.OnAdClose();
        h.Step();
        Assert.Equal(1, rewards);
        Assert.Equal(3, provider.Loads); // the first, one after completion, one after closing
    }

    /// <summary>
    /// Even OnRewardVerify with true as its first argument grants nothing; the reward hangs on
    /// OnVideoComplete alone.
    /// </summary>
    [Theory]
    [InlineData("close")]
    [InlineData("error")]
    [InlineData("verify")]
    public void OnlyCompletionGrants(string outcome)
    {
        agent.LoadRewardAd();
        h.Step();
        IRewardVideoInteractionListener l = provider.LastVideo!.Listener!;
        agent.ShowRewardAd();

        switch (outcome)
        {
            case "close": l.OnAdClose(); break;
            case "error": l.OnVideoError(); break;
            default: l.OnRewardVerify(true, 1, "card"); break;
        }

        // Grants wait for a frame, so a check without stepping would pass whatever the callback
        // had done.
        h.Step(3);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void ALoadErrorAsksAgainOnceAFrame()
    {
        provider.FailLoads = true;
        agent.LoadRewardAd();
        h.Step(3);

        // One load from the test plus one retry in each of three frames makes 4. Because the fake
        // fails inside the call, a retry made at once would recurse without end.
        Assert.Equal(4, provider.Loads);
        Assert.Null(agent.rewardAd);
    }

    [Fact]
    public void CallbacksFromAnotherThreadRunOnTheMainThread()
    {
        agent.LoadRewardAd();
        h.Step();
        IRewardVideoInteractionListener l = provider.LastVideo!.Listener!;
        int mainThread = Environment.CurrentManagedThreadId;
        int grantedOn = -1;
        agent.RewardComplete += () => grantedOn = Environment.CurrentManagedThreadId;

        Thread worker = new(l.OnVideoComplete);
        worker.Start();
        // The worker has finished before the check, so the 0 shows that the grant is waiting for a
        // frame and not that the thread is late.
        worker.Join();
        Assert.Equal(0, rewards);

        h.Step();
        Assert.Equal(1, rewards);
        Assert.Equal(mainThread, grantedOn);
    }
}
