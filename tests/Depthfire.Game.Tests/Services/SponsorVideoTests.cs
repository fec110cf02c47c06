using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.UI;
using Depthfire.Game.Core;
using Depthfire.Game.Services;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Services;

/// <summary>The local sponsor video played on the battle canvas through the real agent.</summary>
public sealed class SponsorVideoTests
{
    private readonly GameHarness h = new();
    private readonly RewardAdAgent agent;
    private int rewards;

    public SponsorVideoTests()
    {
        h.Step();
        agent = RewardAdAgent.pgAgent!;
        agent.RewardComplete += () => rewards++;
        agent.LoadRewardAd();
        h.Step();
    }

    private SponsorVideoView View => ((SponsorVideoProvider)agent.adNative!).View!;

    [Fact]
    public void TheAgentUsesTheLocalSponsorVideo()
    {
        Assert.IsType<SponsorVideoProvider>(agent.adNative);
        Assert.NotNull(agent.rewardAd);
    }

    [Fact]
    public void WatchedToTheEndGrantsOnceAndCloses()
    {
        agent.ShowRewardAd();
        h.Step();
        Assert.True(View.SceneObject.ActiveSelf);
        Assert.Equal("Canvas", View.SceneObject.Node.Parent!.Owner.Name);

        h.Run(SponsorVideoView.DefaultDuration - 0.5f);
        Assert.Equal(0, rewards);
        Assert.True(View.Playing);

        h.Run(1f);
        Assert.Equal(1, rewards);
        Assert.False(View.SceneObject.ActiveSelf);
        Assert.NotNull(agent.rewardAd); // a fresh one is loaded for the next favour

        h.Run(SponsorVideoView.DefaultDuration);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void TheBarFollowsTheTime()
    {
        agent.ShowRewardAd();
        h.Run(SponsorVideoView.DefaultDuration / 2f);

        UIImage bar = View.SceneObject.Node.Find("Panel/ProgressBg/Progress")!.Owner.GetComponent<UIImage>()!;
        Assert.InRange(bar.FillAmount, 0.45f, 0.55f);
    }

    [Fact]
    public void ClosingEarlyWithTheButtonGrantsNothing()
    {
        agent.ShowRewardAd();
        h.Run(1f);
        UIButton close = View.CloseButton!;
        h.Scene.Find("Canvas")!.GetComponent<UICanvas>()!.Layout();
        h.Click(close.Rect.CanvasBounds.Center);

        Assert.False(View.SceneObject.ActiveSelf);
        h.Run(SponsorVideoView.DefaultDuration + 1f);
        Assert.Equal(0, rewards);
        Assert.NotNull(agent.rewardAd);
    }

    [Fact]
    public void AClosedVideoCanBeFollowedByAWatchedOne()
    {
        agent.ShowRewardAd();
        h.Step();
        View.Close();
        h.Step(2); // the closing, then the fresh video it asked for
        Assert.NotNull(agent.rewardAd);

        agent.ShowRewardAd();
        h.Run(SponsorVideoView.DefaultDuration + 0.2f);
        Assert.Equal(1, rewards);
    }

    // The video runs in real time: a paused or sped-up game neither stalls it nor shortens it.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void TheVideoRunsInRealTime(float timeScale)
    {
        agent.ShowRewardAd();
        h.Scene.Clock.TimeScale = timeScale;

        h.Run(SponsorVideoView.DefaultDuration - 0.3f);
        Assert.Equal(0, rewards);

        h.Run(0.6f);
        Assert.Equal(1, rewards);
    }
    // Over a fight: Back closes the video early (no reward) as the close button does, and the pause keys do not
    // open a pause menu hidden under it that would only pop up when the video ends.
    [Theory]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.Backspace, false)]
    [InlineData(Key.P, true)]
    public void KeysOverTheVideoNeitherPauseNorGrant(Key key, bool stillPlaying)
    {
        h.Click(new Vector2(640, 360));
        Assert.Equal(BattleState.START, h.Battle.battleState);
        agent.ShowRewardAd();
        h.Run(1f);

        h.Input.SetKey(key, true);
        h.Step();
        h.Input.SetKey(key, false);
        h.Step();

        Assert.Equal(stillPlaying, View.Playing);
        Assert.False(h.Game.pauseGame);
        Assert.Equal(1f, h.Scene.Clock.TimeScale);

        h.Run(SponsorVideoView.DefaultDuration + 0.5f);
        Assert.Equal(stillPlaying ? 1 : 0, rewards);
        Assert.False(h.Game.pauseGame);
    }
}
