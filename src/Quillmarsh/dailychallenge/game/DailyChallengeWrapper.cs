using DailyChallenge;
using Hostbridge;
using Quillmarsh;
using Talvonar.Backend;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Networking;
using Talvonar.Wrappers;

namespace Project;

/// <summary>The game's owner of the daily challenge: makes the module root, kept across scenes, and starts it.</summary>
public sealed class DailyChallengeWrapper : Quillmarsh.IDailyLevelSession
{
    public const string ServicePath = "dc/";

    public DailyChallengeWrapper(DailyChallengeAppStateSender appStateSender)
    {
        AppStateSender = appStateSender;
        var root = new SceneObject("DailyChallengeController");
        EngineObject.KeepAcrossScenes(root);
        Controller = root.Add<DailyChallengeController>();
        appStateSender.DailyChallengeController = Controller;
    }

    public DailyChallengeController Controller { get; }

    public DailyChallengeAppStateSender AppStateSender { get; }

    /// <summary>The module's settings in this game: the stand-in content server and the shipped packs, repeating every year.</summary>
    public static DailyChallengeSettings Settings() => new(ShippedDailyChallengePacks.Load)
    {
        UrlSource = () => MakerServers.Service(ServicePath) ?? "",
        TutorialPages = DailyChallengeTutorialTemplates.Pages(),
    };

    /// <summary>Starts the module, then carries an earlier version's stored progress over (once per installation).</summary>
    public void Initialize()
    {
        DailyChallengeSettings settings = Settings();
        IDataProvider dataProvider = ProjectServices.Require<IDataProvider>();
        // The fonts, the reminders' adapter and the awards are handed over when their set-ups came first; the
        // later ones wire themselves to the module when they start.
        Controller.Initialize(new DailyChallengeInitializationData(
            settings,
            Sounds(),
            new DailyChallengeProgressBarScriptableSettings(),
            null,
            null,
            dataProvider,
            AppStateSender,
            null,
            ProjectServices.Optional<Talvonar.Localization.TmpFontsController>(),
            ProjectServices.Require<Talvonar.Localization.ILocalizationListener>(),
            ProjectServices.Optional<DailyChallengeNotificationAdapter>(),
            ProjectServices.Require<IJsonProvider>(),
            ProjectServices.Require<ITalvAppController>(),
            ProjectServices.Require<ITalvAbController>(),
            ProjectServices.Optional<Talvonar.Awards.AwardsManager>(),
            new TlNetwork(7),

            // Tablets turn with the device, so the calendar holds the orientation through its animations.
            enabledAutorotation: true));
        new global::DailyChallengeMigration.DailyChallengeMigration(Controller, settings, dataProvider).MigrateOldDailyData();
        if (Controller.WindowsManager is { } windows)
        {
            ITalvUtils utils = ProjectServices.Require<ITalvUtils>();
            // Each module window on top is the app's active screen for the native side.
            windows.OpenWindow += window => utils.SetActiveScreenToModule(window.ScreenId, true);
        }
    }

    /// <summary>The module's sounds from the game's own clips.</summary>
    public static DailyChallengeSoundSettings Sounds() => new()
    {
        Data =
        [
            .. new (DailyChallengeSoundType Type, string Clip)[]
            {
                (DailyChallengeSoundType.Click, "button_press"),
                (DailyChallengeSoundType.StarFlyAnimation, "fly_symbol"),
                (DailyChallengeSoundType.CalendarMonthAnimation, "show_win_screen"),
                (DailyChallengeSoundType.CupScreenAnimation, "win_game"),
            }.Select(s => new DailyChallengeSoundSettings.AudioData(s.Type, Hostbridge.Audio.AudioClip.Load(Path.Combine(DataPaths.Content, "Sounds", s.Clip + ".wav")))),
        ],
    };

    public int GetCompletedDatesByMonth(DateTime date) => Controller.GetCompletedDaysForMonth(date);

    DateTime Quillmarsh.IDailyLevelSession.CurrentDate => AppStateSender.CurrentDate;

    float Quillmarsh.IDailyLevelSession.CurrentProgress => AppStateSender.CurrentProgress;

    bool Quillmarsh.IDailyLevelSession.IsCurrentDayNew => Math.Abs(1f - AppStateSender.CurrentProgress) >= Constants.Epsilon;

    DateTime Quillmarsh.IDailyLevelSession.Now => DailyChallengeTimeManager.Now;

    int Quillmarsh.IDailyLevelSession.MonthDifference(DateTime day, DateTime later) => DailyChallengeTimeManager.MonthDifference(day, later);

    void Quillmarsh.IDailyLevelSession.OnLevelStarted(DateTime date, float progress) =>
        AppStateSender.OnLevelStarted(date, progress, DailyPlayClickSource.Current);

    void Quillmarsh.IDailyLevelSession.MarkStartFromLoseScreen() => DailyPlayClickSource.Current = DailyChallengeAnalytics.PlayClickSource.lose_screen;

    void Quillmarsh.IDailyLevelSession.OpenCalendarFromWinScreen(Vector2[] starCorners)
    {
        DailyPlayClickSource.Current = DailyChallengeAnalytics.PlayClickSource.calendar;
        Controller.OpenCalendar(starCorners, DailyChallengeAnalytics.ShowCalendarPlacement.win_screen);
    }

    // The day's month at full progress, with particles, the fade and rays; the hide animation while the day was not complete.
    void Quillmarsh.IDailyLevelSession.OpenWinScreen(Talvonar.Ui.IWindowsManager manager, Action<Vector2[]> onCollect, List<ViewTemplate> widgets)
    {
        var settings = new DailyChallengeGameResultScreenSettings(
            AppStateSender.CurrentDate, onCollect, 1f, widgets, true, AppStateSender.CurrentProgress < 1f, true, true);
        manager.Open<Quillmarsh.DailyChallengeWinScreenQuillmarsh, DailyChallengeGameResultScreenSettings>(settings);
    }
}
