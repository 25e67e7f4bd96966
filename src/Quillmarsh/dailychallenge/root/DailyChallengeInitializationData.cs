using Hostbridge;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Networking;
using Talvonar.Wrappers;

namespace DailyChallenge;

/// <summary>What the game hands the module root at start-up.</summary>
public sealed class DailyChallengeInitializationData
{
    public DailyChallengeInitializationData(
        DailyChallengeSettings settings, IDataProvider dataProvider, IDailyChallengeAppStateSender appStateSender, IJsonProvider jsonProvider,
        ITalvAppController talvAppController, ITalvAbController talvAbController, TlNetwork network, Action? initializedCallback = null)
    {
        Settings = settings;
        DataProvider = dataProvider;
        AppStateSender = appStateSender;
        JsonProvider = jsonProvider;
        TalvAppController = talvAppController;
        TalvAbController = talvAbController;
        Network = network;
        InitializedCallback = initializedCallback;
    }

    public DailyChallengeSettings Settings { get; }

    public IDataProvider DataProvider { get; }

    public IDailyChallengeAppStateSender AppStateSender { get; }

    public IJsonProvider JsonProvider { get; }

    public ITalvAppController TalvAppController { get; }

    public ITalvAbController TalvAbController { get; }

    public TlNetwork Network { get; }

    public Action? InitializedCallback { get; }

    /// <summary>The module's own sounds; silent when none are given.</summary>
    public DailyChallengeSoundSettings SoundSettings { get; init; } = new();

    /// <summary>The canvas with the module's own windows manager; the module's default when none is given.</summary>
    public ViewTemplate? WindowsManagerPrefab { get; init; }

    /// <summary>The tab bar of the module's windows; the UI kit's when none is given.</summary>
    public ViewTemplate? NavigationBarPrefab { get; init; }

    public LocalizationControllerBase? LocalizationController { get; init; }

    public ILocalizationListener? LocalizationListener { get; init; }

    /// <summary>Pictures of the days' levels for picture mode; none in this game.</summary>
    public IDailyChallengeLevelPreviewProvider? LevelPreviewProvider { get; init; }

    /// <summary>Templates of optional play-button content; none in this game.</summary>
    public DailyChallengePlayButtonContentSettings? PlayButtonContentSettings { get; init; }

    /// <summary>Whether the game rotates with the device, so the module locks the orientation during its animations.</summary>
    public bool EnabledAutorotation { get; init; }
}
