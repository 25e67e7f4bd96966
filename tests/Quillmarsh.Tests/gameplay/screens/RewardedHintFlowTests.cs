/*
 * Checks the order in which RewardedHintFlow takes hold of a screen, grants hints and gives the
 * screen back around a rewarded video. ScriptedRewards answers the request with a fixed list of
 * states, and RecordingScreen writes down each call it gets. Both answer at once, so no frames
 * need stepping and the record can be read as soon as Start returns.
 */
using Talvonar.Ads;
using Talvonar.Rewarded;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens;

public sealed class RewardedHintFlowTests : IDisposable
{
    private readonly PluginGame _game = new();
    private readonly RecordingScreen _screen = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Hints come with CompletedAd alone: the first row records "hints 2", while a video broken off
    /// or failed goes from "backdrop" straight to "close". The release comes last in each row.
    /// </summary>
    [Theory]
    [InlineData(new[] { RewardedState.ShownAd, RewardedState.CompletedAd, RewardedState.FinallyDone }, "hold|backdrop|hints 2|close|stock|release")]
    [InlineData(new[] { RewardedState.ShownAd, RewardedState.FinallyDone }, "hold|backdrop|close|stock|release")]
    [InlineData(new[] { RewardedState.Error }, "hold|backdrop|close|stock|release")]
    public void The_screen_is_held_during_the_video_and_given_back_whatever_the_video_did(RewardedState[] states, string expected)
    {
        var flow = new RewardedHintFlow(_screen, new NoAdsManager(), new ScriptedRewards(states), null, "game_hint", "GameBannerPlacement");

        flow.Start();

        Assert.Equal(expected, string.Join("|", _screen.Calls));
        Assert.False(flow.IsRunning);
        // This flag is static, so one left up would outlive the flow and reach other tests.
        Assert.False(GameManager.IsRewardedAd);
    }

    [Fact]
    public void A_video_that_never_answers_keeps_the_hint_running_until_the_level_is_left()
    {
        var flow = new RewardedHintFlow(_screen, new NoAdsManager(), new ScriptedRewards([]), null, "game_hint", "GameBannerPlacement");

        flow.Start();
        Assert.True(flow.IsRunning);
        flow.Stop();

        Assert.False(flow.IsRunning);
        // Stop ends the flow without a close, stock or release call to the screen.
        Assert.Equal("hold|backdrop", string.Join("|", _screen.Calls));
    }

    private sealed class ScriptedRewards(RewardedState[] states) : RewardedManager
    {
        public override void GetReward(string rewardKey, RewardCallback callback)
        {
            foreach (RewardedState state in states)
            {
                // Passes the amount 2 with each state, so hints granted on a wrong state would
                // show up in the record.
                callback(state, 2, null, null);
            }
        }
    }

    private sealed class RecordingScreen : IRewardedHintScreen
    {
        public List<string> Calls { get; } = [];

        public int LevelId => 3;

        public AnalyticsManager.AnalyticsGameMode Mode => AnalyticsManager.AnalyticsGameMode.Standart;

        public void HoldForVideo(bool held) => Calls.Add(held ? "hold" : "release");

        public void AddHints(int count) => Calls.Add("hints " + count);

        public void ShowHintStock() => Calls.Add("stock");

        public void OpenOverBackdrop(Action onOpen)
        {
            Calls.Add("backdrop");
            onOpen();
        }

        public void CloseBackdrop() => Calls.Add("close");

        public void LeaveToMenu() => Calls.Add("menu");
    }
}
