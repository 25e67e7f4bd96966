/*
 * Checks which plugin calls AdsManager makes for its switches, banner and ad shows, and which
 * states it raises in return. The constructor brings the manager to its ready state before it
 * subscribes, so every test starts with an empty state list. Tests then compare the calls recorded
 * by the fake host with the collected states. States from the plugin appear only after Step, while
 * the manager raises "showing" itself inside the show call.
 */
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Ads;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class AdsManagerTests : IDisposable
{
    private readonly PluginGame _game = new();
    private readonly AdsManager _ads = new();
    private readonly List<string> _states = new();

    public AdsManagerTests()
    {
        _ads.Initialize();
        // The ready message is handled in a frame, so without this step the manager would not be
        // initialised when the tests begin.
        _game.Game.Step();
        _ads.InterstitialStateChanged += s => _states.Add("interstitial " + s);
        _ads.RewardedStateChanged += s => _states.Add("rewarded " + s);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Switches start off, so "off on on off" gives only Enable and Disable: the first off and the
    /// second on change nothing. Cross promotion has no call for switching off, and its init is not
    /// repeated when it is switched on again.
    /// </summary>
    [Theory]
    [InlineData("Banner", "on off on on", "EnableBanner DisableBanner EnableBanner")]
    [InlineData("Interstitial", "off on on off", "EnableInterstitial DisableInterstitial")]
    [InlineData("Rewarded", "on off on", "EnableRewarded DisableRewarded EnableRewarded")]
    [InlineData("Rewarded", "off off", "")]
    [InlineData("CrossPromo", "on off on", "CrossPromoInit")]
    [InlineData("CrossPromo", "off", "")]
    public void A_switch_reaches_the_plugin_only_when_it_changes_and_cross_promotion_starts_once(string kind, string values, string expected)
    {
        foreach (string value in values.Split(' '))
        {
            bool on = value == "on";
            switch (kind)
            {
                case "Banner":
                    _ads.IsBannerEnable = on;
                    break;
                case "Interstitial":
                    _ads.IsInterstitialEnable = on;
                    break;
                case "Rewarded":
                    _ads.IsRewardedEnable = on;
                    break;
                default:
                    _ads.IsCrossPromoEnable = on;
                    break;
            }
        }

        // The list keeps other calls, such as AdsInit from the constructor, out of the comparison.
        string[] switches = ["EnableBanner", "DisableBanner", "EnableInterstitial", "DisableInterstitial", "EnableRewarded", "DisableRewarded", "CrossPromoInit"];
        Assert.Equal(expected, string.Join(" ", _game.Host.Calls.Where(c => switches.Contains(c.Method)).Select(c => c.Method)));
    }

    /// <summary>
    /// A second show is passed on, while a second hide is dropped because no banner is shown any
    /// more. With the switch off, neither call reaches the plugin.
    /// </summary>
    [Theory]
    [InlineData(false, "show hide", "")]
    [InlineData(true, "show show hide hide", "ShowBanner ShowBanner HideBanner")]
    [InlineData(true, "hide", "")]
    [InlineData(true, "show hide show", "ShowBanner HideBanner ShowBanner")]
    public void The_banner_is_shown_only_with_its_switch_on_and_hidden_only_when_shown(bool enabled, string steps, string expected)
    {
        _ads.IsBannerEnable = enabled;
        foreach (string step in steps.Split(' '))
        {
            if (step == "show")
            {
                _ads.ShowBanner(TalvBannerPosition.bottom, "menu");
            }
            else
            {
                _ads.HideBanner();
            }
        }

        Assert.Equal(expected, string.Join(" ", _game.Host.Calls.Where(c => c.Method is "ShowBanner" or "HideBanner").Select(c => c.Method)));
    }

    /// <summary>
    /// The offset is rounded up, so 33.2 becomes 34 and a whole 48 stays 48. The top banner gets 0
    /// even though the safe area starts at 33.2.
    /// </summary>
    [Theory]
    [InlineData("bottom", 33.2f, "BOTTOM", 34)]
    [InlineData("bottom", 0f, "BOTTOM", 0)]
    [InlineData("bottom", 48f, "BOTTOM", 48)]
    [InlineData("top", 33.2f, "TOP", 0)]
    public void A_bottom_banner_stands_on_the_safe_area_rounded_up_and_a_top_one_at_zero(string position, float safeBottom, string sent, int offset)
    {
        // The area starts safeBottom pixels above the lower edge and reaches the top of the
        // screen.
        ScreenUtils.SafeAreaDetector = new FixedSafeArea(new Rect(0f, safeBottom, Screen.width, Screen.height - safeBottom));
        _ads.IsBannerEnable = true;

        _ads.ShowBanner(Enum.Parse<TalvBannerPosition>(position), "game");

        Assert.Equal(["game", sent, offset], Assert.Single(_game.CallsOf("ShowBanner")).Args);
    }

    /// <summary>
    /// The height is the fraction times the screen height: 0.0625 × 1000 = 62.5 goes down to 62,
    /// and 0.125 × 1004 = 125.5 goes up to 126, each to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(0.0625f, 1000, 62)]
    [InlineData(0.125f, 1004, 126)]
    [InlineData(0.1f, 1920, 192)]
    [InlineData(0f, 1920, 0)]
    public void The_banner_height_is_sent_in_pixels_rounded_half_to_even(float height, int screenHeight, int sent)
    {
        // Must be set before the call, which works out the pixels from the current screen height.
        _game.Game.Backend.ScreenHeight = screenHeight;

        _ads.SetBannerNormalizedRect(new Rect(0f, 0.9f, 1f, height), force: true);

        Assert.Equal(sent, Assert.Single(_game.CallsOf("GetBannerHeight")).Args[0]);
    }

    [Theory]
    [InlineData("Interstitial", true)]
    [InlineData("Rewarded", true)]
    [InlineData("Interstitial", false)]
    [InlineData("Rewarded", false)]
    public void An_accepted_show_raises_showing_inside_the_call_and_the_plugins_states_at_the_next_frame(string kind, bool listenFirst)
    {
        _ads.IsInterstitialEnable = true;
        _ads.IsRewardedEnable = true;
        // With AdsFill on, the fake plugin accepts the show and plays the ad through.
        _game.Host.AdsFill = true;
        var late = new List<AdState>();
        if (!listenFirst)
        {
            _states.Clear();
        }

        bool shown = kind == "Interstitial" ? _ads.ShowInterstitial("win_game") : _ads.ShowRewardedVideo("add_time");
        if (kind == "Interstitial")
        {
            // Subscribed after the show has returned, so this list misses "showing" and gets only
            // the states that wait for the frame.
            _ads.InterstitialStateChanged += late.Add;
        }
        else
        {
            _ads.RewardedStateChanged += late.Add;
        }

        Assert.True(shown);
        string prefix = kind.ToLowerInvariant() + " ";
        Assert.Equal([prefix + "showing"], _states);
        _game.Game.Step();
        // A rewarded ad has one state more, "completed", between shown and closed.
        string[] played = kind == "Interstitial" ? ["shown", "closed"] : ["shown", "completed", "closed"];
        Assert.Equal(new[] { "showing" }.Concat(played).Select(s => prefix + s), _states);
        Assert.Equal(played.Select(Enum.Parse<AdState>), late);
    }

    /// <summary>
    /// With the switches off the plugin is not asked at all. A declined show does reach it and
    /// brings "noads" at the next frame. Accepted shows raise both "showing" states first, inside
    /// the calls, and then the plugin's states in the order of the shows.
    /// </summary>
    [Theory]
    [InlineData(false, false, "", "")]
    [InlineData(true, false, "ShowInterstitial ShowRewarded IsRewardedCached CrossPromoShow", "interstitial noads|rewarded noads")]
    [InlineData(true, true, "ShowInterstitial ShowRewarded IsRewardedCached CrossPromoShow", "interstitial showing|rewarded showing|interstitial shown|interstitial closed|rewarded shown|rewarded completed|rewarded closed")]
    public void Switches_off_ask_nothing_and_a_declined_show_raises_no_showing(bool switchesOn, bool fill, string calls, string states)
    {
        _ads.IsInterstitialEnable = switchesOn;
        _ads.IsRewardedEnable = switchesOn;
        _ads.IsCrossPromoEnable = switchesOn;
        _game.Host.AdsFill = fill;

        // The fill flag serves as the expected result because no row sets it with the switches
        // off.
        Assert.Equal(fill, _ads.ShowInterstitial("win_game"));
        Assert.Equal(fill, _ads.ShowRewardedVideo("game_hint"));
        Assert.Equal(fill, _ads.IsRewardedReady("game_hint"));
        // False in all three rows, although the call does reach the plugin when the switch is on.
        Assert.False(_ads.ShowCrossPromo());
        _game.Game.Step();

        string[] shows = ["ShowInterstitial", "ShowRewarded", "IsRewardedCached", "CrossPromoShow"];
        Assert.Equal(calls, string.Join(" ", _game.Host.Calls.Where(c => shows.Contains(c.Method)).Select(c => c.Method)));
        Assert.Equal(states, string.Join("|", _states));
    }

    /// <summary>
    /// Both the message name and the state name are matched by case, and a number such as "5" is
    /// not taken for a state. A cross promotion message reaches neither of the two listeners.
    /// </summary>
    [Theory]
    [InlineData("TlARewardedStateChanged", "{\"state\":\"completed\"}", "rewarded completed")]
    [InlineData("TlARewardedStateChanged", "{\"state\":\"Completed\"}", "")]
    [InlineData("TlARewardedStateChanged", "{\"state\":\"5\"}", "")]
    [InlineData("TlARewardedStateChanged", "not json", "")]
    [InlineData("TlAInterstitialStateChanged", "{\"state\":\"clicked\"}", "interstitial clicked")]
    [InlineData("tlAInterstitialStateChanged", "{\"state\":\"clicked\"}", "")]
    [InlineData("TlCrossPromoCallbackChanged", "{\"state\":\"shown\"}", "")]
    public void A_state_message_fires_at_the_next_frame_only_with_an_exact_name(string message, string data, string expected)
    {
        _game.Host.Send(message, data);
        // Nothing may be raised inside Send; the state waits for the frame.
        Assert.Empty(_states);

        _game.Game.Step();

        Assert.Equal(expected, string.Join("|", _states));
    }

    private sealed class FixedSafeArea(Rect area) : ISafeAreaDetector
    {
        public Rect SafeArea() => area;
    }
}
