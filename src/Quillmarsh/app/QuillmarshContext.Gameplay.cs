using Game.EventSystem;
using Project;
using Talvonar.DataManagement;
using Talvonar.Localization;
using Talvonar.Stats;
using Talvonar.Tournaments;
using Talvonar.Wrappers;
using TodaysGoals;

namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    /// <summary>The shipped levels settings, as bound; none before the device utilities are ready.</summary>
    public LevelsSettings? GameplaySettings { get; private set; }

    // The level packs, the player's progress and the game manager; the level pack starts loading here.
    private UserProfileManager BindGameplay(IDataProvider data, ITalvAbController splitTests, ITalvUtils utils, ILocalizationController localization)
    {
        Bind(BoardLetters(localization));
        var resolver = new UidResolver();
        var requests = new LegacyHostbridgeWebRequestProvider();
        Bind(resolver);
        Bind(requests);
        var levels = new LevelManager(resolver, requests) { LanguageCode = LanguageCode(localization) };
        levels.CheckVersion();
        Bind(levels);
        var events = new QuillmarshEventSystem();
        Bind(events);
        var profile = new UserProfileManager(data, levels);
        Bind(profile);
        Bind(new AbControllerQz(splitTests));
        Bind(new AbTestAdaptiveLogicController(resolver, requests, levels));
        GameplaySettings = ShippedLevelsSettings.Create();
        var winThresholds = new AnalyticEvents();
        Bind(GameplaySettings);
        Bind(winThresholds);
        Bind(GameScreenTemplates.Settings());
        Bind(GameScreenSlots());

        // Daily challenge: the module and the game's sender, which starts a day's level from its month pack.
        var dailyChallenge = new DailyChallengeWrapper(new DailyChallengeAppStateSender(new DailyChallengeSenderServices
        {
            Utils = utils,
            LevelManager = levels,
            EventSystem = events,
            SupportChat = ProjectServices.Require<ITalvZendesk>(),
            Json = ProjectServices.Require<Talvonar.Json.IJsonProvider>(),
            Localization = localization,
            AppInfo = ProjectServices.Require<ITalvAppInfo>(),
        }));
        dailyChallenge.Initialize();
        Bind(dailyChallenge);
        Bind<IDailyLevelSession>(dailyChallenge);

        Bind(new GameManager(new GameManagerServices
        {
            LocalNotifications = BindLocalNotifications(utils, localization),
            LevelManager = levels,
            TalvUtils = utils,
            DailyChallenge = new DailyChallengeLevelsQz(dailyChallenge),
            UserProfileManager = profile,
            EventSystem = events,
            QuickActions = BindQuickActions(localization),
            WinAnalytics = new AnalyticsWinMilestones(winThresholds),
        }));
        return profile;
    }

    // The game screens' module parts: the tournaments' and the statistics' cards on the win screen, today's goals' banner.
    private static GameScreenSlots GameScreenSlots() => new()
    {
        WinScreenWidgets = [TournamentsWidgetTemplate.Widget, StatsWinScreenWidgetTemplate.Widget],
        StatisticsWidget = StatsWinScreenWidgetTemplate.Widget,
        AddBanner = static node => node.Add<TodaysGoalsGameBannerContainer>(),
    };

    // The grid's filler letters follow the language, from the shipped letter file of each language that has one.
    private static BoardSymbolsController BoardLetters(ILocalizationController localization)
    {
        var settings = new BoardSymbolsFileDataProviderSettings();
        foreach (string code in localization.GetLanguagesListUnique())
        {
            if (Hostbridge.Resources.Find<Hostbridge.TextResource>("BoardLetters/" + code) is { } letters)
            {
                settings.LocalizationFilesList.Add(new SymbolsFile { languageCode = code, generateSymbols = letters });
            }
        }

        var controller = new BoardSymbolsController(localization, settings);
        controller.Initialize();
        return controller;
    }

    // The level pack follows the language the texts are shown in.
    private static string LanguageCode(ILocalizationController localization) =>
        localization.Provider.GetActualCode() is { Length: > 0 } code ? code : PlayerPrefsManager.CurrentLangugae;
}
