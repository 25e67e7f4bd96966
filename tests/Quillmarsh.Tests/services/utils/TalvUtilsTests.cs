/*
 * Checks the device utilities facade against a fake plugin host, in both directions. Calls on the
 * facade are compared with the method names and arguments the host recorded, and messages sent
 * from the host are compared with the events the facade raises. A test may script a plugin method
 * to fix its answer. The facade is initialised in the constructor, so the tests start from a ready
 * one with its plugin start already recorded.
 */
using System.Globalization;
using Quillmarsh.Platform;
using Talvonar.Core;
using Talvonar.Utils;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TalvUtilsTests : IDisposable
{
    /// <summary>
    /// Picks the status bar calls out of the host's record, which also holds the calls made at
    /// initialisation.
    /// </summary>
    private static readonly string[] StatusBarMethods = ["SetStatusBarStyle", "ShowStatusBar", "HideStatusBar"];

    /// <summary>
    /// Field initialisers run in textual order, so the game exists before the wrapper that is made
    /// for its engine run.
    /// </summary>
    private readonly PluginGame _game = new();
    private readonly TalvUtils _utils = new();

    public TalvUtilsTests() => _utils.Initialize();

    // Each engine run has one device-utilities wrapper, bound in the wrappers' map when it is made.
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Setting Dark or Light sends the style at once, and Default sends nothing and keeps the
    /// earlier one. Show sends the remembered style again after ShowStatusBar, if there is one,
    /// while Hide does not: Light, Default, Show gives True, ShowStatusBar, True.
    /// </summary>
    [Theory]
    [InlineData("Dark", "SetStatusBarStyle False")]
    [InlineData("Light", "SetStatusBarStyle True")]
    [InlineData("Default", "")]
    [InlineData("Dark Show", "SetStatusBarStyle False|ShowStatusBar|SetStatusBarStyle False")]
    [InlineData("Show", "ShowStatusBar")]
    [InlineData("Light Default Show", "SetStatusBarStyle True|ShowStatusBar|SetStatusBarStyle True")]
    [InlineData("Dark Hide Light Show", "SetStatusBarStyle False|HideStatusBar|SetStatusBarStyle True|ShowStatusBar|SetStatusBarStyle True")]
    public void Status_bar_calls_follow_the_style_rules(string steps, string expected)
    {
        foreach (string step in steps.Split(' '))
        {
            switch (step)
            {
                case "Show":
                    _utils.ShowStatusBar();
                    break;
                case "Hide":
                    _utils.HideStatusBar();
                    break;
                default:
                    _utils.StatusBar = Enum.Parse<StatusBarStyle>(step);
                    break;
            }
        }

        // Writes a call as its method name and arguments parted by spaces, with a bar between
        // calls, so one string compares order, count and arguments together.
        string sent = string.Join("|", _game.Host.Calls.Where(c => StatusBarMethods.Contains(c.Method)).Select(c => string.Join(" ", new[] { c.Method }.Concat(c.Args.Select(a => a?.ToString())))));
        Assert.Equal(expected, sent);
        // Show occurs in the rows only as the last step, so the ending of the step list tells
        // whether the flag must be true.
        Assert.Equal(steps.EndsWith("Show", StringComparison.Ordinal), _utils.IsStatusBarShowLastInvoke);
    }

    [Fact]
    public void Default_through_the_facade_keeps_the_style_set_before()
    {
        _utils.StatusBar = StatusBarStyle.Light;
        _utils.StatusBar = StatusBarStyle.Default;

        Assert.Equal(StatusBarStyle.Light, _utils.StatusBar);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rate_dialog_is_asked_with_its_delay_text_and_the_plugins_answer_is_returned(bool answer)
    {
        _game.Host.Script("com.talvonar.rate.hostbridge.RateDialogPlugin", "RateDialogShow", 1, _ => answer);

        Assert.Equal(answer, _utils.ShowRateDialog(500));
        Assert.Equal("{\"show_delay_ms\":500}", Assert.Single(_game.CallsOf("RateDialogShow")).Args[0]);
    }

    /// <summary>
    /// Rated and 2 are the telling rows: a parse that ignores case or accepts numbers would let
    /// them through. Malformed or empty JSON must neither raise an event nor throw.
    /// </summary>
    [Theory]
    [InlineData("{\"state\":\"canceled\"}", "canceled")]
    [InlineData("{\"state\":\"rated\"}", "rated")]
    [InlineData("{\"state\":\"shown\"}", "shown")]
    [InlineData("{\"state\":\"Rated\"}", null)]
    [InlineData("{\"state\":\"2\"}", null)]
    [InlineData("{}", null)]
    [InlineData("not json", null)]
    public void A_rate_dialog_state_is_raised_only_for_an_exact_state_name(string data, string? expected)
    {
        var raised = new List<RateDialogState>();
        _utils.RateDialogStateChanged += raised.Add;

        _game.Host.Send("TlRDialogStateChanged", data);

        Assert.Equal(expected is null ? [] : [Enum.Parse<RateDialogState>(expected)], raised);
    }

    /// <summary>
    /// The permission name must match exactly, including case. An answer for another permission
    /// raises nothing, not even false.
    /// </summary>
    [Theory]
    [InlineData("{\"permission\":\"android.permission.POST_NOTIFICATIONS\",\"result\":true}", true)]
    [InlineData("{\"permission\":\"android.permission.POST_NOTIFICATIONS\",\"result\":false}", false)]
    [InlineData("{\"permission\":\"android.permission.CAMERA\",\"result\":true}", null)]
    [InlineData("{\"permission\":\"android.permission.post_notifications\",\"result\":true}", null)]
    public void Only_the_notification_permission_answer_is_raised(string data, bool? expected)
    {
        var raised = new List<bool>();
        _utils.RequestForNotificationsResult += raised.Add;

        _game.Host.Send("TlPermissionRequestResult", data);

        Assert.Equal(expected is null ? [] : [expected.Value], raised);
    }

    [Fact]
    public void A_permission_request_is_answered_by_the_desktop_plugin()
    {
        var raised = new List<bool>();
        _utils.RequestForNotificationsResult += raised.Add;
        _game.Host.NotificationsAllowed = false;

        _utils.RequestPermissionForNotifications();

        // The refusal has already arrived when the request returns, so this game needs no delivery
        // step.
        Assert.Equal([false], raised);
    }

    /// <summary>
    /// The constructor has made the first start, so the call here is the second. The wrapper is
    /// found under its interface and under its class, and both lookups give the same object once.
    /// </summary>
    [Fact]
    public void A_second_initialisation_makes_no_second_plugin_start_and_the_wrapper_is_found_in_the_wrappers_map()
    {
        var found = new List<ITalvUtils>();
        WrapperContext.AddCallback<ITalvUtils>(found.Add);
        WrapperContext.AddCallback<TalvUtils>(found.Add);

        _utils.Initialize();

        Assert.Single(_game.CallsOf("RateInit"));
        Assert.Equal([_utils, _utils], found);
    }

    [Theory]
    [InlineData("GameScreen", true, "gamescreen")]
    [InlineData("GameScreen", false, "GameScreen")]
    [InlineData("INFO", true, "info")]
    public void The_active_screen_is_sent_lower_cased_in_the_invariant_culture_when_asked(string screen, bool lower, string sent)
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            _utils.SetActiveScreenToModule(screen, lower);
        }
        finally
        {
            // The culture belongs to the thread and would otherwise carry over into tests that run
            // on it later, even when the call throws.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(sent, Assert.Single(_game.CallsOf("SetAppScreen")).Args[0]);
    }

    /// <summary>
    /// The value -1 must come through without being turned into zero or an error. Five billion
    /// bytes lie above the 32-bit limit of 2,147,483,647, so a narrowing on the way would change
    /// the number.
    /// </summary>
    [Fact]
    public void Plugin_answers_are_passed_back_unchanged()
    {
        _game.Host.Script("com.talvonar.ads.hostbridge.AdsPlugin", "GetLastAnrTimeInterval", 0, _ => -1L);
        _game.Host.Script("com.talvonar.ads.hostbridge.AdsPlugin", "GetLastCrashTimeInterval", 0, _ => 86_400L);
        _game.Host.Script("com.talvonar.stability.hostbridge.StabilityPlugin", "GetAvailableDiskMemoryBytes", 0, _ => 5_000_000_000L);

        Assert.Equal(-1L, _utils.SecondsFromLastAnr());
        Assert.Equal(86_400L, _utils.SecondsFromLastCrash());
        Assert.Equal(5_000_000_000L, _utils.GetAvailableDiskMemoryBytes());
    }

    /// <summary>
    /// The text form is language, underscore, country, and then the script if there is one. A
    /// culture without a country keeps the underscore, so de becomes de_.
    /// </summary>
    [Theory]
    [InlineData("en-US", "en_US")]
    [InlineData("zh-Hans-CN", "zh_CN_Hans")]
    [InlineData("de", "de_")]
    public void Preferred_languages_come_from_the_desktops_locale_settings(string culture, string expected)
    {
        // Emptied first, so that the result holds just the two cultures added here, in their
        // order.
        _game.Host.PreferredLanguages.Clear();
        _game.Host.PreferredLanguages.Add(new CultureInfo(culture));
        _game.Host.PreferredLanguages.Add(new CultureInfo("fr-FR"));

        Assert.Equal([expected, "fr_FR"], _utils.GetDevicePreferredLanguages().Select(l => l.ToString()));
    }

    /// <summary>
    /// Broken JSON, a null list and an empty answer must give an empty array, so callers can loop
    /// over the result without a null check.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"Languages\":null}")]
    [InlineData("")]
    public void A_language_answer_that_is_not_a_list_gives_no_languages(string answer)
    {
        _game.Host.Script("com.talvonar.wrappers.TalvUtils", "GetPreferredLanguages", 0, _ => answer);

        Assert.Empty(_utils.GetDevicePreferredLanguages());
    }
}
