/*
 * Carries out what the developer window's buttons do, mostly by passing the click on to a game
 * service or to DebugLevelTools. OnInit fetches the services and fills the captions, OnSubscribe
 * attaches the actions listed in Controls, and OnUnsubscribe clears them again. Two pieces of
 * state live between clicks: the current countdown group and the running level completion.
 * Completing levels is the one long job and runs as a coroutine spread over frames, after which
 * the window closes itself if it is still on top.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Java;
using Hostbridge.UI;
using Talvonar.Ads;
using Talvonar.Core;
using Talvonar.Localization;
using Talvonar.RateUs;
using Talvonar.Ui;
using Talvonar.Utils;
using Talvonar.Wrappers;
using TalvUI.Animations;

namespace Quillmarsh;

/// <summary>
/// The developer window: buttons that change progress, hints and the countdown split-test group, schedule
/// test notifications, show test ads, force the rate prompt and run the crash reporter's tests.
/// </summary>
internal sealed class DebugScreenVc : AbstractWindowViewController
{
    public const string Id = "debug";
    public const int AddedHints = 1000;
    public const string CompleteLevelsLabel = "Complete levels";

    // The share of a frame the level completion takes, in stopwatch ticks (8 ms).
    private static readonly long WorkPerFrame = Stopwatch.Frequency / 125;

    /// <summary>
    /// The controls are public so that DebugScreenTemplate can assign them, and nullable because a
    /// template may leave some out; the code below passes over a missing one.
    /// </summary>
    public Button? _addHintsButton;
    public Button? _shceduleNotyButton;
    public Button? _completeLevels;
    public Button? _goToLevel;
    public Button? _wipeButton;
    public Button? _nonfatalButton;
    public Button? _crushButton;
    public Button? _anrButton;
    public Button? _nextLanguage;
    public Button? _prevLanguage;
    public Button? _nextRateLanguage;
    public Button? _prevRateLanguage;
    public Button? _resetRatePreferredLanguage;
    public Button? _rateForceOpen;
    public Button? _showRewarded;
    public Button? _showInter;
    public Button? _nextAB;
    public Button? _prevAB;
    public Button? _doneButtons;
    public Button? _showStatusBar;
    public Button? _showAwardsDebug;
    public InputField? _setRatePreferredLanguage;
    public GlyphmeshText? _languageCode;
    public GlyphmeshText? _rateLanguageCode;
    public InputField? _completeLvlText;
    public GlyphmeshText? _completeLevelsLabel;
    public InputField? _goToLvlText;
    public GlyphmeshText? _abTestName;

    public InputField? _screenshotTypeText;
    public InputField? _screenshotToLevelText;
    public Button? _screenshotSeriesButton;
    public Button? _statsTrendsButton;
    public Button? _statsWidgetsButton;

    public AwardsDebugPanel? _awardsDebugPanel;

    /// <summary>
    /// The services are null until OnInit has run, so no action may be called before it.
    /// </summary>
    private GameManager _gameManager = null!;
    private LevelManager _levelManager = null!;
    private IAdsManager _adsManager = null!;
    private RateUsController _rateUsController = null!;
    private ILocalizationController _localizationController = null!;
    private NotificationSettings _notificationSettings = null!;
    private ILocalNotificationProvider _notificationProvider = null!;
    private AbControllerQz _abControllerQz = null!;
    /// <summary>
    /// Stays at this value when the split-test controller reports no group, and is then also where
    /// StepGroup starts from.
    /// </summary>
    private ab_countdown2 _group = ab_countdown2.ab_countdown2_out;
    /// <summary>
    /// Set when a completion is started; while it is set, CompleteLevels ignores further clicks, so
    /// two runs never finish levels side by side.
    /// </summary>
    private Coroutine? _completing;

    public override string ScreenId => Id;

    public ab_countdown2 Group => _group;

    protected override void OnInit()
    {
        _gameManager = ProjectServices.Require<GameManager>();
        _levelManager = ProjectServices.Require<LevelManager>();
        _adsManager = ProjectServices.Require<IAdsManager>();
        _rateUsController = ProjectServices.Require<RateUsController>();
        _localizationController = ProjectServices.Require<ILocalizationController>();
        _notificationSettings = ProjectServices.Require<NotificationSettings>();
        _notificationProvider = ProjectServices.Require<ILocalNotificationProvider>();
        _abControllerQz = ProjectServices.Require<AbControllerQz>();
        if (ProjectServices.Require<ITalvAbController>().TryGetGroup(out ab_countdown2 group))
        {
            _group = group;
        }

        SetText(_abTestName, _group.ToString());
        SetText(_languageCode, _localizationController.GetActual() ?? "");
        SetText(_rateLanguageCode, _rateUsController.LocalizationFacade?.CurrentController.GetActual() ?? "");
        // Awards run only in the split-test groups that have them.
        _awardsDebugPanel?.Initialize(ProjectServices.Optional<Talvonar.PackagesInstallers.AwardsControllerQz>()?.Manager);
    }

    protected override void OnSubscribe()
    {
        if (_manager is not null)
        {
            // An assignment and not an added handler: while this window is subscribed, the back
            // key does the same as the Done button.
            _manager.OnEscape = Done;
        }

        // Attaches each action to its button and skips entries whose button is null.
        foreach ((Button? button, Action action) in Controls())
        {
            button?.onClick.AddListener(action);
        }

        _setRatePreferredLanguage?.onEndEdit.AddListener(SetRateLanguage);
    }

    protected override void OnUnsubscribe()
    {
        if (_manager is not null)
        {
            _manager.OnEscape = null;
        }

        foreach ((Button? button, _) in Controls())
        {
            // Clears every listener added to the button from code, not only the one attached
            // above. Buttons that are missing from Controls, such as the template's memory button,
            // keep theirs.
            button?.onClick.RemoveAllListeners();
        }

        _setRatePreferredLanguage?.onEndEdit.RemoveAllListeners();
    }

    public void AddHints() => PlayerPrefsManager.HintCount += AddedHints;

    public void ScheduleNotifications()
    {
        DebugLevelTools.ScheduleTestNotifications(_notificationSettings, _notificationProvider, _localizationController, TlTime.Now);
    }

    /// <summary>
    /// Starts the typed level in the line mode and moves to the game scene. Text that does not
    /// parse leaves everything as it was. The level is started and the flag cleared before the
    /// scene is loaded, so both are in place when it begins.
    /// </summary>
    public void GoToLevel()
    {
        if (!DebugLevelTools.TryParseTyped(_goToLvlText?.text, out int level))
        {
            return;
        }

        // Levels are typed counting from 1 but started by an id counting from 0: typing 12 starts
        // id 11.
        _levelManager.StartLevelById(GameModeType.Line, level - 1);
        GameManager.IsNeedLoadGame = false;
        SceneLoadHelper.Instance.LoadScene(Scenes.Game);
    }

    /// <summary>
    /// Turns the typed count into a list of level ids, using the levels already finished and the
    /// number of levels in the current language, and hands it to the Completing coroutine. The
    /// checks run in this order so that a click during a run does not even read the input.
    /// </summary>
    public void CompleteLevels()
    {
        if (_completing is not null || !DebugLevelTools.TryParseTyped(_completeLvlText?.text, out int count))
        {
            return;
        }

        UserProfileManager profile = ProjectServices.Require<UserProfileManager>();

        string language = _localizationController.GetActual() ?? PlayerPrefsManager.CurrentLangugae;
        IEnumerable<int> levels = DebugLevelTools.LevelsToComplete(count, profile.GetLastCompletedLevelIds(GameModeType.Line), GameConsts.GetLevelsCount(language, GameModeType.Line));
        // The total is only for the progress text. A typed -5 shows as 0, and the number shown is
        // what was typed, not the length of the computed list.
        _completing = StartRoutine(Completing(levels, Math.Max(count, 0)));
    }

    // Each level's bookkeeping takes a while: a frame does what fits its share of time, so the window keeps
    // drawing and shows how far it got.
    private IEnumerator Completing(IEnumerable<int> levels, int count)
    {
        int done = 0;
        // The deadline for this frame's work. With 10,000,000 ticks a second, WorkPerFrame is
        // 80,000 ticks, which is 8 ms.
        long shareEnds = Stopwatch.GetTimestamp() + WorkPerFrame;
        SetText(_completeLevelsLabel, Progress(done, count));
        foreach (int level in levels)
        {
            _gameManager.FinishLevelMatrixWithTime(level, GameModeType.Line, 1);
            done++;
            // Checked after a level and not before it, so each frame finishes at least one level,
            // however slow. Levels of 3 ms go three to a frame, stopping at 9 ms; a level of 20 ms
            // gets a frame to itself.
            if (Stopwatch.GetTimestamp() >= shareEnds)
            {
                SetText(_completeLevelsLabel, Progress(done, count));
                yield return null;
                // Measured anew after the pause. With the old deadline the time between frames
                // would count as work, and each later frame would stop after a single level.
                shareEnds = Stopwatch.GetTimestamp() + WorkPerFrame;
            }
        }

        _completing = null;
        // Restored before the window may close, because it can also stay open under another
        // window, and then the last progress text would remain.
        SetText(_completeLevelsLabel, CompleteLevelsLabel);
        GameManager.IsNeedLoadGame = false;
        // Two windows back, as from the options screen it was opened over, but never past the scene's first window:
        // opened straight over the menu, the second step would close the menu and leave the screen empty. Left
        // meanwhile, the windows under it are no longer this window's to close.
        if (ReferenceEquals(_manager?.GetTop(), this))
        {
            // The manager cannot be null here, since a null top window would not have matched this
            // one.
            _manager.Back(2, new EmptyTransition());
        }
    }

    private static string Progress(int done, int count) => string.Format(CultureInfo.InvariantCulture, "Completing {0} / {1}", done, count);

    /// <summary>
    /// Moves the countdown test one group forward or back. The saved parameters are reset before
    /// the new group is applied; the other way round, the reset would act on the group just chosen.
    /// </summary>
    public void StepGroup(bool forward)
    {
        GameManager.IsNeedLoadGame = false;
        _abControllerQz.ResetSaveAbParameters();
        _group = DebugLevelTools.Step(_group, forward);
        _abControllerQz.ApplyAbCountDown2(_group);
        SetText(_abTestName, _group.ToString());
    }

    /// <summary>
    /// The one list of which button does what, built afresh by both OnSubscribe and OnUnsubscribe.
    /// A new button needs its field, a place in the template and an entry here. The lambdas read
    /// the services when clicked, not when the list is built.
    /// </summary>
    private (Button? Button, Action Action)[] Controls() =>
    [
        (_addHintsButton, AddHints),
        (_shceduleNotyButton, ScheduleNotifications),
        (_completeLevels, CompleteLevels),
        (_goToLevel, GoToLevel),
        (_wipeButton, Wipe),
        (_nonfatalButton, NonFatal),
        (_crushButton, () => ApplicationUtils.TestCrash("java.lang.Exception")),
        (_anrButton, Anr),
        (_resetRatePreferredLanguage, () => _rateUsController.LocalizationFacade?.ResetPreferredLanguage()),
        (_rateForceOpen, () => _rateUsController.ShowRateDialogForced(RateUsAnalytics.Placement.core)),
        (_showRewarded, () => _adsManager.ShowRewardedVideo("game_hint")),
        (_showInter, () => _adsManager.ShowInterstitial("win_game")),
        (_nextAB, () => StepGroup(true)),
        (_prevAB, () => StepGroup(false)),
        (_doneButtons, Done),
        (_showStatusBar, () => ProjectServices.Require<TalvonarUtils>().ShowStatusBar(true)),
        (_showAwardsDebug, () => _awardsDebugPanel?.Show()),
        // The language lists are stepped elsewhere; these four stay without an effect.
        (_nextLanguage, static () => { }),
        (_prevLanguage, static () => { }),
        (_nextRateLanguage, static () => { }),
        (_prevRateLanguage, static () => { }),
        (_screenshotSeriesButton, MakeScreenshots),
        (_statsTrendsButton, () => Talvonar.Stats.StatsDeveloperScreens.OpenTrends()),
        (_statsWidgetsButton, () => Talvonar.Stats.StatsDeveloperScreens.OpenWidgets()),
    ];

    // The typed mode and last level, or the series' own defaults where nothing is typed.
    private void MakeScreenshots()
    {
        if (FindObjectOfType<DebugGuiManager>() is not { } series)
        {
            return;
        }

        // An empty or missing input keeps the value the series already has. Typed text is passed
        // on unparsed, and a single space already counts as typed.
        series.ScreenshotType = _screenshotTypeText?.text is { Length: > 0 } type ? type : series.ScreenshotType;
        series.ScreenshotToLevel = _screenshotToLevelText?.text is { Length: > 0 } level ? level : series.ScreenshotToLevel;
        series.MakeScreenshots();
    }

    private void Done() => _manager?.Back(new EmptyTransition());

    /// <summary>
    /// Called when editing of the field ends, not on each key, with the text exactly as typed.
    /// </summary>
    private void SetRateLanguage(string code) => _rateUsController.LocalizationFacade?.SetPreferredLanguage(code);

    /// <summary>
    /// Runs on the click without asking first. The game's own wipe comes before the preferences are
    /// cleared, and DeleteAll removes all stored preferences, not just progress. Quitting has to
    /// come last.
    /// </summary>
    private static void Wipe()
    {
        QuillmarshContext.WipeDataInvoke();
        PlayerPrefs.DeleteAll();
        ApplicationUtils.Quit();
    }

    // Reaches the crash reporter as an unhandled error of a click; the window's button handler reports it.
    private static void NonFatal() => throw new NotImplementedException("Test NotImplementedException");

    private static void Anr()
    {
        // The Java handle is released as soon as the static call returns.
        using (var utils = new JavaClass("com.talvonar.wrappers.TalvUtils"))
        {
            utils.CallStatic("Anr", 2);
        }
    }

    private static void SetText(GlyphmeshText? text, string value)
    {
        if (text is not null)
        {
            text.text = value;
        }
    }
}
