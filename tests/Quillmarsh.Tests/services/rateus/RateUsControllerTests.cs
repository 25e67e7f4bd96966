/*
 * Tests the rate prompt as a whole: the rules that decide when it is due, the game's own window or
 * the platform dialog, the player's answer, and the analytics sent on the way. The constructor
 * sets up a window scene, recorded desktop plugins, a fixed clock and an online device; Prompt
 * then builds and initialises a controller over them. Tests register level results on its inner
 * Controller, ask for the dialog, and read the window, the plugin calls and the events. The clock
 * provider, project context and network state are global, so setup and clean-up order matter.
 */
using Hostbridge;
using Hostbridge.UI;
using Microsoft.Extensions.Time.Testing;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Services.Rewarded;
using Quillmarsh.Tests.Ui.Sound;
using Quillmarsh.Tests.Ui.Windows;
using SoundEngine;
using Talvonar.Core;
using Talvonar.Core.DI;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Qoms;
using Talvonar.RateUs;
using Talvonar.Ui;
using Talvonar.Wrappers;
using Xunit;
using static Quillmarsh.Tests.Ui.Localization.LocalizationFixture;

namespace Quillmarsh.Tests.Services.RateUs;

public sealed class RateUsControllerTests : IDisposable
{
    private readonly WindowsScene _scene;
    private readonly DesktopPluginHost _plugins;
    private readonly ContextBase _services = new();
    private readonly PlayerPrefsDataProvider _data = new(new NimbicJsonProvider());
    private readonly ScriptedConfig _config = new();
    private readonly TalvUtils _utils;
    private readonly LocalizationController _game;

    public RateUsControllerTests()
    {
        // The same prefabs are passed for both device classes below, so the rate window is found
        // whichever one the screen size selects.
        var windows = new DevicePrefabs { Windows = [TestTemplates.View<ViewA>(new Color(1f, 1f, 1f, 1f)), RateUsWindowTemplate.Window()] };
        _scene = new WindowsScene(width: 1080, height: 1920, settings: new UiSceneSettings(windows, windows));
        _plugins = DesktopPlugins.Register(MessageDelivery.Immediate);
        _utils = new TalvUtils();
        _utils.Initialize();
        // The game's table holds just the title, which is enough for the window to open with texts
        // from the game.
        _game = new LocalizationController(Provider(Files(File("en", isDefault: true, table: Table(("rate_us.title", "Enjoying the game?")))), "en"));
        _game.Initialize();
        // A clock that stands still keeps rules based on elapsed time from depending on when the
        // test runs.
        TlTime.Provider = new FakeTimeProvider(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
        Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
        // Make hands the controller no windows manager, so the scene's own is published through
        // the project context.
        _services.Bind<IWindowsManager>(_scene.Manager);
        ProjectContext.RegisterContext(_services);
        // An ordinary window is opened first, so the rate window has something beneath it, as it
        // would in the game.
        _scene.Manager.Open<AWindow>();
        _scene.Settle();
    }

    public void Dispose()
    {
        // The context and the clock are static and would leak into later tests; they are put back
        // before the plugins and the scene they were set up with are disposed.
        ProjectContext.UnregisterContext(_services);
        TlTime.Provider = TimeProvider.System;
        _plugins.Dispose();
        _scene.Dispose();
    }

    // Off Android the review dialog and the store page need only the internet; the tools' side is the device's own dialog.
    [Theory]
    [InlineData(true, Reachability.ReachableViaLocalAreaNetwork)]
    [InlineData(false, Reachability.NotReachable)]
    public void The_other_platforms_native_sides_answer_by_reachability_and_call_no_android_class(bool answer, Reachability reachability)
    {
        Application.ForceInternetReachability(reachability);
        var ios = new NativeRateUsProviderIos(_utils);
        var mock = new NativeRateUsProviderMock(_utils);
        // The recorded calls are compared as a difference, so calls made during setup do not
        // count.
        int before = _plugins.Calls.Count(c => c.Method is "ShowRateUsDialog" or "OpenAppInPlayStore");

        Assert.Equal((answer, answer), (ios.ShowRateDialog(0), ios.OpenAppInPlayStore()));
        // Unlike the iOS side, the mock opens the store page in both cases, offline too.
        Assert.True(mock.OpenAppInPlayStore());
        Assert.Equal(TimeSpan.Zero, ios.GetLastCrashDateTime() + mock.GetLastAnrDateTime());
        Assert.Equal(before, _plugins.Calls.Count(c => c.Method is "ShowRateUsDialog" or "OpenAppInPlayStore"));
    }

    /// <summary>
    /// Shows are planned at the first and third success, at least two apart. The custom window is
    /// on by default, and only the refusals test passes 0 for actualError, to have a single failure
    /// count against the prompt.
    /// </summary>
    private static RateUsConfig Asset(bool customUi = true, int actualError = -1) => new()
    {
        Impressions = [1, 3],
        Interval = 2,
        ActualLevelError = actualError,
        PrevLevelError = -1,
        CustomUiForAndroid = customUi,
    };

    // The window's own table is never delivered here, so it shows the game's texts.
    private RateUsController Make(RateUsConfig asset, ITalvUtils? utils = null) =>
        new(asset, new RateUsUiAdapter(), _data, new NimbicJsonProvider(), _config, utils ?? _utils, new NotCachedResourcesProvider(), new EnglishDevice(),
            _game, null, null, new RateUsFontsSettings());

    /// <summary>
    /// Kept apart from Make so that a test can also hold a controller that was never initialised.
    /// </summary>
    private RateUsController Prompt(RateUsConfig asset, ITalvUtils? utils = null)
    {
        RateUsController prompt = Make(asset, utils);
        prompt.Initialize();
        return prompt;
    }

    /// <summary>
    /// Null while the rate window is closed, so Assert.Null(Window) serves as the check that it is
    /// gone.
    /// </summary>
    private RateUsWindowView? Window => _scene.Manager.IsOpened<RateUsWindowController>() ? _scene.Manager.GetView<RateUsWindowView>() : null;

    /// <summary>
    /// Presses at the centre of the target and releases one step later, because the UI has to see
    /// the button down in one frame and up in another to count a click. Settle then lets the window
    /// finish closing before the test looks at it.
    /// </summary>
    private void Click(Component target)
    {
        var rect = (RectTransform)target.transform;
        Vector3 centre = rect.TransformPoint(rect.rect.center);
        _scene.Backend.QueueInput(s =>
        {
            s.SetPointer(new Vector2(centre.x, centre.y));
            s.SetButton(0, true);
        });
        _scene.Step();
        _scene.Backend.QueueInput(s => s.SetButton(0, false));
        _scene.Step();
        _scene.Settle();
    }

    /// <summary>
    /// Collects the events name by name, so the list runs displays, failures, actions rather than
    /// in the order they were sent. A test expecting several kinds at once has to list them that
    /// way.
    /// </summary>
    private static List<string> RateEvents() =>
        [.. new[] { "rate_us_display", "rate_us_failed", "rate_us_action" }.SelectMany(name => RewardedFixture.Events(name).Select(e => name + " " + e))];

    [Fact]
    public void Before_it_is_due_or_initialised_nothing_is_shown_or_sent()
    {
        // Built but never initialised; it must refuse quietly instead of throwing.
        RateUsController idle = Make(Asset());
        Assert.False(idle.ShowRateDialog(RateUsAnalytics.Placement.core));

        // Initialised but with no success registered, so the first planned show at 1 is not
        // reached. Not being due is no failure, hence no rate_us_failed event either.
        Assert.False(Prompt(Asset()).ShowRateDialog(RateUsAnalytics.Placement.core));

        Assert.Empty(RateEvents());
        Assert.Null(Window);
    }

    [Fact]
    public void Refusals_send_their_reasons_sorted_as_one_list()
    {
        var asset = Asset(actualError: 0);
        // The faked crash was one day ago, inside these three days, which gives the crash reason.
        asset.DaysAfterCrash = 3;
        var prompt = Prompt(asset, new CrashedUtils(_utils, TimeSpan.FromDays(1)));
        // The failure gives the level_failed reason, and the success brings the count to the 1 at
        // which a show is planned. Without that success the prompt would not be due and no reasons
        // would be sent.
        prompt.Controller!.RegisterEvent(RateEventType.Failure);
        prompt.Controller.RegisterEvent(RateEventType.Success);

        Assert.False(prompt.ShowRateDialog(RateUsAnalytics.Placement.core));

        // Both reasons travel in one event. The order is level_failed before crash, so it is not
        // alphabetical.
        Assert.Equal("rate_us_failed game_number_complete=1 reason=[level_failed,crash] type=custom placement=core module_ver=1.6.0", Assert.Single(RateEvents()));
        Assert.Null(Window);
    }

    [Fact]
    public void Yes_in_the_game_window_opens_the_store_page_and_ends_the_prompt_for_good()
    {
        var prompt = Prompt(Asset());
        prompt.Controller!.RegisterEvent(RateEventType.Success);

        Assert.True(prompt.ShowRateDialog(RateUsAnalytics.Placement.dc));
        _scene.Settle();
        Assert.Equal(1, prompt.Controller.ActualImpressionIndex);
        Assert.True(Window!.canvas!.overrideSorting);
        // Asset sets no CustomSortingOrder, so 10 is what a config carries unless told otherwise.
        Assert.Equal(10, Window.canvas.sortingOrder);
        // The back key must not close this window; the player has to pick an answer.
        _scene.PressEscape();
        Assert.NotNull(Window);

        Click(Window.yesButton!);

        Assert.Null(Window);
        Assert.Equal(Application.identifier, Assert.Single(_plugins.Calls, c => c.Method == "OpenAppInPlayStore").Args[0]);
        Assert.True(prompt.Controller.AlreadyRated);
        Assert.Equal(
            [
                "rate_us_display game_number_complete=1 type=custom placement=dc module_ver=1.6.0 reason=planned",
                "rate_us_action game_number_complete=1 type=custom action=yes placement=dc module_ver=1.6.0",
            ],
            RateEvents());
        // Two more successes bring the count to 3, where the prompt returns after a no. Here
        // AlreadyRated stops it, with no failure reasons recorded, and it blocks a forced showing
        // as well.
        prompt.Controller.RegisterEvent(RateEventType.Success);
        prompt.Controller.RegisterEvent(RateEventType.Success);
        Assert.False(prompt.Controller.NeedShowRateUs().Result);
        Assert.Empty(prompt.LastFailedReasons);
        Assert.False(prompt.ShowRateDialogForced(RateUsAnalytics.Placement.core));
    }

    [Fact]
    public void No_closes_the_window_storing_nothing_and_the_rules_bring_it_back()
    {
        var prompt = Prompt(Asset());
        prompt.Controller!.RegisterEvent(RateEventType.Success);
        prompt.ShowRateDialog(RateUsAnalytics.Placement.todaysgoals);
        _scene.Settle();

        Click(Window!.noButton!);

        Assert.Null(Window);
        Assert.False(prompt.Controller.AlreadyRated);
        Assert.Contains("rate_us_action game_number_complete=1 type=custom action=no placement=todaysgoals module_ver=1.6.0", RateEvents());
        // The count goes from 1 to 3: the second planned show, and two successes after the last
        // one. A no leaves AlreadyRated false, so nothing holds the prompt back.
        prompt.Controller.RegisterEvent(RateEventType.Success);
        prompt.Controller.RegisterEvent(RateEventType.Success);
        Assert.True(prompt.ShowRateDialog(RateUsAnalytics.Placement.core));
    }

    [Theory]
    [InlineData(true, "rate_us_display game_number_complete=1 type=standart placement=core module_ver=1.6.0 reason=extended", 1)]
    [InlineData(false, "rate_us_failed game_number_complete=1 reason=[other] type=standart placement=core module_ver=1.6.0", 0)]
    public void Without_the_game_window_the_platform_dialog_is_asked_for_and_answers_false_only_offline(bool online, string expected, int index)
    {
        var prompt = Prompt(Asset(customUi: false));
        prompt.Controller!.RegisterEvent(RateEventType.Success);
        if (!online)
        {
            // Goes offline only now because the constructor has put the device online.
            Application.ForceInternetReachability(Reachability.NotReachable);
        }

        Assert.Equal(online, prompt.ShowRateDialog(RateUsAnalytics.Placement.core));

        Assert.Equal(expected, Assert.Single(RateEvents()));
        // A dialog that could not be asked for does not use up an impression: the index stays 0
        // and the event is a failure with the reason other.
        Assert.Equal(index, prompt.Controller.ActualImpressionIndex);
        Assert.Equal(online ? 1 : 0, _plugins.Calls.Count(c => c.Method == "ShowRateUsDialog"));
        Assert.Null(Window);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_answer_in_the_game_window_plays_the_click_sound(bool yes)
    {
        // The clip lasts 10 seconds, so it is still playing when the sounds are counted after the
        // click has settled.
        PlaybackController.AddSettings(new SoundEngineSettingsDynamic([Clips.Sound(RateUsController.ClickSoundId, seconds: 10f)], [], 127));
        var prompt = Prompt(Asset());
        prompt.Controller!.RegisterEvent(RateEventType.Success);
        Assert.True(prompt.ShowRateDialog(RateUsAnalytics.Placement.core));
        _scene.Settle();
        // Rules out a sound from the opening itself, so the 1 below comes from the click.
        Assert.Equal(0, PlaybackController.GetPlayingSounds(RateUsController.ClickSoundId));

        Click(yes ? Window!.yesButton! : Window!.noButton!);

        Assert.Null(Window);
        Assert.Equal(1, PlaybackController.GetPlayingSounds(RateUsController.ClickSoundId));
    }

    [Fact]
    public void A_sorting_order_of_0_leaves_the_windows_canvas_as_its_template_made_it()
    {
        RateUsConfig asset = Asset();
        // Zero means no override: the canvas keeps its own sorting, whereas the default of 10
        // turns overrideSorting on.
        asset.CustomSortingOrder = 0;
        var prompt = Prompt(asset);

        Assert.True(prompt.ShowRateDialogForced(RateUsAnalytics.Placement.core));
        _scene.Settle();

        Assert.False(Window!.canvas!.overrideSorting);
        Assert.Equal(0, Window.canvas.sortingOrder);
    }

    [Fact]
    public void A_forced_showing_ignores_the_counters_and_changes_none()
    {
        var prompt = Prompt(Asset());

        // No success is registered, so a normal request would be refused here, as the first test
        // shows.
        Assert.True(prompt.ShowRateDialogForced(RateUsAnalytics.Placement.core));
        _scene.Settle();

        Assert.NotNull(Window);
        Assert.Equal("rate_us_display game_number_complete=0 type=custom placement=core module_ver=1.6.0 reason=extended", Assert.Single(RateEvents()));
        // Forced showings leave the impression index and the last shown success alone, so they do
        // not delay the next planned show.
        Assert.Equal((0, 0), (prompt.Controller!.ActualImpressionIndex, prompt.Controller.LastShowSuccess));
    }

    /// <summary>
    /// Reports English as the device's one language, so the texts do not depend on the machine
    /// running the tests.
    /// </summary>
    private sealed class EnglishDevice : ILanguageDetector
    {
        public string[] GetLocalizationCodes() => ["en"];

        public List<LocalizationLanguage> GetLanguages() => [Language("en")];
    }

    // The device utilities of the desktop, but with a crash the given time ago.
    private sealed class CrashedUtils(ITalvUtils inner, TimeSpan ago) : ITalvUtils
    {
        public bool IsStatusBarShowLastInvoke => inner.IsStatusBarShowLastInvoke;

        public Talvonar.Utils.StatusBarStyle StatusBar
        {
            get => inner.StatusBar;
            set => inner.StatusBar = value;
        }

        public event Action<RateDialogState> RateDialogStateChanged
        {
            // Subscribers attach to the inner object itself, so events it raises reach them
            // without being raised again here.
            add => inner.RateDialogStateChanged += value;
            remove => inner.RateDialogStateChanged -= value;
        }

        public event Action<bool> RequestForNotificationsResult
        {
            add => inner.RequestForNotificationsResult += value;
            remove => inner.RequestForNotificationsResult -= value;
        }

        public bool ShowRateDialog(int delayMilliseconds) => inner.ShowRateDialog(delayMilliseconds);

        public void ShowStatusBar() => inner.ShowStatusBar();

        public void HideStatusBar() => inner.HideStatusBar();

        public void SetActiveScreenToModule(string screenId, bool toLowerCase) => inner.SetActiveScreenToModule(screenId, toLowerCase);

        public long SecondsFromLastAnr() => inner.SecondsFromLastAnr();

        /// <summary>
        /// The one answer not passed on to the inner utilities: one day ago becomes 86400 seconds,
        /// with any fraction cut off.
        /// </summary>
        public long SecondsFromLastCrash() => (long)ago.TotalSeconds;

        public Language[] GetDevicePreferredLanguages() => inner.GetDevicePreferredLanguages();

        public void RequestPermissionForNotifications() => inner.RequestPermissionForNotifications();

        public void RegisterForRemoteNotifications() => inner.RegisterForRemoteNotifications();

        public long GetAvailableDiskMemoryBytes() => inner.GetAvailableDiskMemoryBytes();
    }
}
