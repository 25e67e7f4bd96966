/*
 * Checks how AdsManagerQz ties advertising to the rest of the game. The constructor registers the
 * scenes, initialises the utilities, ads and app controller, and only then creates the manager
 * over them. The tests send plugin messages or load scenes, step the game, and read the resulting
 * plugin calls from the host. They cover the ad types being enabled, the status bar around
 * full-screen ads, and when the cross-promotion is offered.
 */
using Hostbridge;
using Talvonar.Ads;
using Talvonar.Utils;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class AdsManagerQzTests : IDisposable
{
    private readonly PluginGame _game = new();
    private readonly TalvUtils _utils = new();
    private readonly AdsManager _ads = new();
    private readonly TalvAppController _appController = new();

    public AdsManagerQzTests()
    {
        // Registration order gives the scenes their build index, counted from zero: Menu is 2 and
        // Game is 3. The steps of the cross-promotion test use those numbers, so reordering the
        // names breaks its cases.
        foreach (string scene in new[] { "GDPR", "Splash", "Menu", "Game" })
        {
            _game.Game.Engine.RegisterScene(SceneDefinition.Of(scene, () => { }));
        }

        _utils.Initialize();
        _utils.StatusBar = StatusBarStyle.Dark;
        _ads.Initialize();
        _appController.Initialize();
        _game.Game.Step();
        var glue = new TalvonarUtils(_appController, new TalvZendesk(), _utils);
        // Set before the manager exists, so that a closing ad has a current screen to report as
        // active again.
        glue.SetCurrentScreen(ActiveScreen);
        // The instance is not kept: constructing it is enough to enable the ads and connect the
        // handlers that the tests observe.
        _ = new AdsManagerQz(glue, _appController, _ads);
    }

    private const string ActiveScreen = "GameScreen";

    public void Dispose() => _game.Dispose();

    [Fact]
    public void All_four_ad_types_are_switched_on_in_order()
    {
        string[] switches = ["EnableBanner", "EnableInterstitial", "EnableRewarded", "CrossPromoInit"];

        // Other plugin calls made during set-up are filtered out, so only the order of these four
        // is compared.
        Assert.Equal(switches, _game.Host.Calls.Where(c => c.Method.StartsWith("Enable", StringComparison.Ordinal) || c.Method == "CrossPromoInit").Select(c => c.Method));
        Assert.True(_ads.IsBannerEnable && _ads.IsInterstitialEnable && _ads.IsRewardedEnable && _ads.IsCrossPromoEnable);
    }

    /// <summary>
    /// For both kinds of ad, \"showing\" hides the bar and \"closed\" restores it with its style
    /// and reports the screen once. The other states must cause neither, so a \"completed\" video
    /// does not bring the bar back before it closes.
    /// </summary>
    [Theory]
    [InlineData("TlAInterstitialStateChanged", "showing", "HideStatusBar", 0)]
    [InlineData("TlAInterstitialStateChanged", "closed", "ShowStatusBar SetStatusBarStyle", 1)]
    [InlineData("TlARewardedStateChanged", "showing", "HideStatusBar", 0)]
    [InlineData("TlARewardedStateChanged", "closed", "ShowStatusBar SetStatusBarStyle", 1)]
    [InlineData("TlARewardedStateChanged", "completed", "", 0)]
    [InlineData("TlAInterstitialStateChanged", "shown", "", 0)]
    [InlineData("TlAInterstitialStateChanged", "noads", "", 0)]
    public void The_status_bar_hides_while_a_full_screen_ad_shows_and_comes_back_with_the_game_screen_reported_active_when_it_closes(
        string message, string state, string expected, int screenReports)
    {
        // The constructor has already caused status bar calls, so only those after this count
        // belong to the message under test.
        int before = _game.Host.Calls.Count;

        _game.Host.Send(message, $"{{\"state\":\"{state}\"}}");
        _game.Game.Step();

        var calls = _game.Host.Calls.Skip(before).ToList();
        Assert.Equal(expected, string.Join(" ", calls.Where(c => c.Method.Contains("StatusBar", StringComparison.Ordinal)).Select(c => c.Method)));
        // The name set as \"GameScreen\" arrives at the plugin in lower case. With zero reports
        // expected, the repeated sequence is empty and a stray report fails.
        Assert.Equal(Enumerable.Repeat("gamescreen", screenReports), calls.Where(c => c.Method == "SetAppScreen").Select(c => c.Args[0]?.ToString()));
    }

    [Fact]
    public void A_played_rewarded_video_leaves_the_status_bar_shown_as_an_interstitial_does()
    {
        _game.Host.AdsFill = true;

        Assert.True(_ads.ShowRewardedVideo(AdsPlacement.AddHintVideo));
        // The bar is already hidden when ShowRewardedVideo returns; the step below lets the ad run
        // to its close, which shows the bar again.
        Assert.False(_utils.IsStatusBarShowLastInvoke);
        _game.Game.Step();

        Assert.True(_utils.IsStatusBarShowLastInvoke);
    }

    /// <summary>
    /// Digits load a scene by index and words send a consent answer. In \"2 3 2 consent\" the first
    /// menu offers once, the game and the second menu add nothing, and consent given in the menu
    /// offers again, making 2. In \"2 3 consent\" the consent comes during the game, so the count
    /// stays 1. Consent before the menu adds nothing by itself.
    /// </summary>
    [Theory]
    [InlineData("2", 1)]
    [InlineData("3 2", 1)]
    [InlineData("2 3 2 2", 1)]
    [InlineData("3 1", 0)]
    [InlineData("2 consent", 2)]
    [InlineData("2 consent consent", 3)]
    [InlineData("2 refusal", 1)]
    [InlineData("2 3 consent", 1)]
    [InlineData("consent 2", 1)]
    [InlineData("2 3 2 consent", 2)]
    public void The_cross_promotion_is_offered_at_the_first_menu_and_on_consent_in_the_menu(string steps, int offers)
    {
        foreach (string step in steps.Split(' '))
        {
            switch (step)
            {
                case "consent":
                    _game.Host.Send("TlConsent", "{\"consent\":true}");
                    break;
                case "refusal":
                    _game.Host.Send("TlConsent", "{\"consent\":false}");
                    break;
                default:
                    SceneLoader.LoadScene(int.Parse(step, System.Globalization.CultureInfo.InvariantCulture));
                    break;
            }

            // Stepping after each action lets the scene load or message take effect before the
            // next one, since the result depends on which scene is current.
            _game.Game.Step();
        }

        Assert.Equal(offers, _game.CallsOf("CrossPromoShow").Length);
    }
}
