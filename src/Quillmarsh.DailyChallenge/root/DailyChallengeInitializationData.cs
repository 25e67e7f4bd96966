using Hostbridge;
using Talvonar.Awards;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Networking;
using Talvonar.Wrappers;

namespace DailyChallenge;

/// <summary>What the game hands the module root at start-up.</summary>
/// <remarks>
/// The fonts, the reminders' adapter and the awards may still be missing when the module starts (their set-ups
/// come later and wire themselves to it), so those may be none.
/// </remarks>
public sealed class DailyChallengeInitializationData
{
    public DailyChallengeInitializationData(
        DailyChallengeSettings settings,
        DailyChallengeSoundSettings? soundSettings,
        DailyChallengeProgressBarScriptableSettings? progressBarScriptableSettings,
        ViewTemplate? windowsManagerPrefab,
        ViewTemplate? navigationBarPrefab,
        IDataProvider dataProvider,
        IDailyChallengeAppStateSender appStateSender,
        LocalizationControllerBase? localizationController,
        TmpFontsControllerBase? fontsController,
        ILocalizationListener? localizationListener,
        IDailyChallengeNotificationAdapter? notificationAdapter,
        IJsonProvider jsonProvider,
        ITalvAppController talvAppController,
        ITalvAbController talvAbController,
        AwardsManager? awardsManager,
        TlNetwork network,
        bool enabledAutorotation,
        IDailyChallengeLevelPreviewProvider? levelPreviewProvider = null,
        DailyChallengePlayButtonContentSettings? playButtonContentSettings = null,
        Action? initializedCallback = null)
    {
        Settings = settings;
        SoundSettings = soundSettings ?? new DailyChallengeSoundSettings();
        ProgressBarScriptableSettings = progressBarScriptableSettings ?? new DailyChallengeProgressBarScriptableSettings();
        WindowsManagerPrefab = windowsManagerPrefab;
        NavigationBarPrefab = navigationBarPrefab;
        DataProvider = dataProvider;
        AppStateSender = appStateSender;
        LocalizationController = localizationController;
        FontsController = fontsController;
        LocalizationListener = localizationListener;
        NotificationAdapter = notificationAdapter;
        JsonProvider = jsonProvider;
        TalvAppController = talvAppController;
        TalvAbController = talvAbController;
        AwardsManager = awardsManager;
        Network = network;
        EnabledAutorotation = enabledAutorotation;
        LevelPreviewProvider = levelPreviewProvider;
        PlayButtonContentSettings = playButtonContentSettings;
        InitializedCallback = initializedCallback;
    }

    public DailyChallengeSettings Settings { get; }

    /// <summary>The module's own sounds; silent when none are given.</summary>
    public DailyChallengeSoundSettings SoundSettings { get; }

    /// <summary>Which month panel the calendar pages make; the module's own when none is given.</summary>
    public DailyChallengeProgressBarScriptableSettings ProgressBarScriptableSettings { get; }

    /// <summary>The canvas with the module's own windows manager; the module's default when none is given.</summary>
    public ViewTemplate? WindowsManagerPrefab { get; }

    /// <summary>The tab bar of the module's windows; the UI kit's when none is given.</summary>
    public ViewTemplate? NavigationBarPrefab { get; }

    public IDataProvider DataProvider { get; }

    public IDailyChallengeAppStateSender AppStateSender { get; }

    public LocalizationControllerBase? LocalizationController { get; }

    public TmpFontsControllerBase? FontsController { get; }

    public ILocalizationListener? LocalizationListener { get; }

    public IDailyChallengeNotificationAdapter? NotificationAdapter { get; }

    public IJsonProvider JsonProvider { get; }

    public ITalvAppController TalvAppController { get; }

    public ITalvAbController TalvAbController { get; }

    public AwardsManager? AwardsManager { get; }

    public TlNetwork Network { get; }

    /// <summary>Whether the game rotates with the device, so the module locks the orientation during its animations.</summary>
    public bool EnabledAutorotation { get; }

    /// <summary>Pictures of the days' levels for picture mode; none in this game.</summary>
    public IDailyChallengeLevelPreviewProvider? LevelPreviewProvider { get; }

    /// <summary>Templates of optional play-button content; none in this game.</summary>
    public DailyChallengePlayButtonContentSettings? PlayButtonContentSettings { get; }

    public Action? InitializedCallback { get; }
}
