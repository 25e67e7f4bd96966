/*
 * Checks when AdsManager counts as initialised and that a repeated ready message does no harm.
 * Calls go to the plugin at once, but the plugin's messages act only at the next Step after
 * delivery.
 */
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Ads;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class AdsManagerStartTests
{
    [Fact]
    public void The_manager_is_initialised_only_when_the_sdk_reports_ready_though_its_calls_reach_the_plugin_before()
    {
        using var game = new PluginGame(MessageDelivery.Held);
        var ads = new AdsManager { IsBannerEnable = true, IsInterstitialEnable = true };

        ads.Initialize();
        ads.ShowBanner(TalvBannerPosition.top, "menu");
        Assert.False(ads.IsInitialized);
        game.Host.DeliverPending();
        // Delivery alone is not enough; the ready message is handled in the next frame.
        Assert.False(ads.IsInitialized);
        game.Game.Step();

        Assert.True(ads.IsInitialized);
        Assert.Equal("{\"logs\":False}", Assert.Single(game.CallsOf("AdsInit")).Args[0]);
        // Switches set before Initialize are passed on straight after AdsInit, ahead of the
        // banner.
        Assert.Equal(["AdsInit", "EnableBanner", "EnableInterstitial", "ShowBanner"], game.Host.Calls.Where(c => c.ClassName == "com.talvonar.ads.hostbridge.AdsPlugin").Select(c => c.Method));
    }

    [Fact]
    public void A_second_sdk_ready_message_is_ignored()
    {
        using var game = new PluginGame();
        var ads = new AdsManager();
        int ready = 0;
        ads.Initialized += _ => ready++;
        ads.Initialize();
        game.Game.Step();

        game.Host.Send("TlASdkInitialized", "");
        // Sent behind the duplicate to show that messages after it still get through.
        game.Host.Send("TlAInterstitialStateChanged", "{\"state\":\"idle\"}");
        var states = new List<AdState>();
        ads.InterstitialStateChanged += states.Add;
        game.Game.Step();

        Assert.Equal(1, ready);
        Assert.Equal([AdState.idle], states);
        Assert.Empty(game.Game.Messages(LogType.Exception));
    }
}
