/*
 * Bundles the settings, providers, adapters, controllers, network and clock that the module is
 * built from, so one object can be passed instead of fourteen arguments. It holds no logic: the
 * constructor fills the public fields, which stay writable afterwards.
 */
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Networking;
using Talvonar.Wrappers;

namespace TodaysGoals.Model;

/// <summary>What the module is built from. The clock is the game's one injectable wall clock.</summary>
public sealed class TodaysGoalsInitializationData
{
    public TodaysGoalsSettings TodaysGoalsSettings;
    public IDataProvider DataProvider;
    public IJsonProvider JsonProvider;
    public ITodaysGoalsChecker Checker;
    public ITodaysGoalsAppStateSender AppStateSender;
    public ITodaysGoalsNotificationAdapter NotificationAdapter;
    public IConfigController ConfigController;
    public ILocalizationController LocalizationController;
    public ITalvAppController AppController;
    public ITalvAbController TalvAbController;
    public ITodaysGoalsUiAdapter UiAdapter;
    public ITodaysGoalsRewardsAdapter RewardsAdapter;
    public TlNetwork Network;
    public TimeProvider Clock;

    /// <summary>
    /// Stores each argument as it comes, without a null check, so a missing dependency only shows
    /// when it is first used. The parameter order differs from the field order, for example
    /// appStateSender comes before jsonProvider and uiAdapter before talvAbController, so follow
    /// this signature when building the object. The clock is a TimeProvider, which lets a test
    /// supply its own time.
    /// </summary>
    public TodaysGoalsInitializationData(
        TodaysGoalsSettings settings,
        IDataProvider dataProvider,
        ITodaysGoalsAppStateSender appStateSender,
        ITodaysGoalsNotificationAdapter notificationAdapter,
        IJsonProvider jsonProvider,
        ITodaysGoalsChecker checker,
        IConfigController configController,
        ILocalizationController localizationController,
        ITalvAppController appController,
        ITodaysGoalsUiAdapter uiAdapter,
        ITalvAbController talvAbController,
        ITodaysGoalsRewardsAdapter rewardsAdapter,
        TlNetwork network,
        TimeProvider clock)
    {
        TodaysGoalsSettings = settings;
        DataProvider = dataProvider;
        AppStateSender = appStateSender;
        NotificationAdapter = notificationAdapter;
        JsonProvider = jsonProvider;
        Checker = checker;
        ConfigController = configController;
        LocalizationController = localizationController;
        AppController = appController;
        UiAdapter = uiAdapter;
        TalvAbController = talvAbController;
        RewardsAdapter = rewardsAdapter;
        Network = network;
        Clock = clock;
    }
}
