/*
 * Puts the gameplay services into the project context, from board letters and levels to the game
 * manager. Later factories use the results of earlier Ensure calls, so the order of the calls is
 * the order of dependence, with the game manager last. Localisation, the data provider, the A/B
 * controller and the device utilities are looked up and not created here, so they have to be bound
 * beforehand.
 */
using Game.EventSystem;
using Project;
using Talvonar.Core.DI;
using Talvonar.DataManagement;
using Talvonar.Wrappers;

namespace Quillmarsh;

public static partial class GameSceneServices
{
    private static void EnsureGameplay(ProjectContext context)
    {
        Ensure(context, BoardLetters);
        var resolver = Ensure(context, () => new UidResolver());
        var requests = Ensure(context, () => new LegacyHostbridgeWebRequestProvider());
        var levels = Ensure(context, () =>
        {
            // The language is set before the version check runs, so the check already sees it.
            var manager = new LevelManager(resolver, requests) { LanguageCode = LanguageCode() };
            manager.CheckVersion();
            return manager;
        });
        var events = Ensure(context, () => new QuillmarshEventSystem());
        var profile = Ensure(context, () => new UserProfileManager(ProjectContext.GetInstance<IDataProvider>()!, levels));
        Ensure(context, () => new AbControllerQz(ProjectContext.GetInstance<ITalvAbController>()!));
        Ensure(context, () => new AbTestAdaptiveLogicController(resolver, requests, levels));
        Ensure(context, ShippedLevelsSettings.Create);
        Ensure(context, GameScreenTemplates.Settings);

        // Daily challenge: the module's data core (progress, content server, month packs) behind the daily levels.
        var dailyChallenge = Ensure(context, () =>
        {
            // Initialised inside the factory, so the wrapper is ready before the daily levels are
            // built on it.
            var wrapper = new DailyChallengeWrapper(new DailyChallengeAppStateSender(ProjectContext.GetInstance<ITalvAppInfo>()));
            wrapper.Initialize();
            return wrapper;
        });
        // The type argument makes this known as the interface, not as the concrete class the
        // factory creates.
        var dailyLevels = Ensure<IDailyChallengeLevels>(context, () => new DailyChallengeLevelsQz(dailyChallenge));

        Ensure(context, () => new GameManager(new GameManagerServices
        {
            LocalNotifications = new NoLocalNotifications(),
            LevelManager = levels,
            TalvUtils = ProjectContext.GetInstance<ITalvUtils>()!,
            DailyChallenge = dailyLevels,
            UserProfileManager = profile,
            EventSystem = events,
            QuickActions = new NoQuickActions(),
            WinAnalytics = new AnalyticsWinMilestones(new AnalyticEvents()),
        }));
    }

    // The grid's filler letters follow the language, from the shipped letter file of each language that has one.
    private static BoardSymbolsController BoardLetters()
    {
        var localization = ProjectContext.GetInstance<Talvonar.Localization.ILocalizationController>()!;
        var settings = new BoardSymbolsFileDataProviderSettings();
        foreach (string code in localization.GetLanguagesListUnique())
        {
            // For code "de" this looks for "BoardLetters/de"; a language without such a file is
            // skipped and adds no entry.
            if (Hostbridge.Resources.Find<Hostbridge.TextResource>("BoardLetters/" + code) is { } letters)
            {
                settings.LocalizationFilesList.Add(new SymbolsFile { languageCode = code, generateSymbols = letters });
            }
        }

        // The controller is created only after the list is filled, and initialised before it is
        // handed out.
        var controller = new BoardSymbolsController(localization, settings);
        controller.Initialize();
        return controller;
    }

    // The level pack follows the language the texts are shown in.
    private static string LanguageCode() =>
        ProjectContext.GetInstance<Talvonar.Localization.ILocalizationController>()?.Provider.GetActualCode() is { Length: > 0 } code ? code : PlayerPrefsManager.CurrentLangugae;
}
