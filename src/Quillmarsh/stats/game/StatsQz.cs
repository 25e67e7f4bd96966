using System.Globalization;
using Game.EventSystem;
using Hostbridge;
using Talvonar.Backend.WebRequests;
using Talvonar.Core;
using Talvonar.Core.DI;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Stats;
using Talvonar.Ui;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The game's owner of the statistics module. Once the split tests and the remote configuration are
/// ready it reads "statistics_enabled"; only at 1 does it start the module and turn the event hub's level
/// start, win and loss of line and daily levels into statistics events. Decided once per run.
/// </summary>
internal sealed class StatsQz
{
    private const string _ConfigKey = StatsConstants.EnabledKey;
    private const int _DefaultEnabledValue = 0;

    private readonly StatsSettings _settings;
    private readonly ViewTemplate _navigationBarPrefab;
    private readonly IDailyChallengeLevels _dailyChallenge;
    private bool _isInitialized;
    private QuillmarshEventSystem? _eventSystem;

    /// <param name="dailyChallenge">The daily challenge as the game sees it; its current date is the day a daily level counts for.</param>
    public StatsQz(StatsSettings settings, IDailyChallengeLevels dailyChallenge, ViewTemplate? navigationBarPrefab = null)
    {
        _settings = settings;
        _dailyChallenge = dailyChallenge;
        _navigationBarPrefab = navigationBarPrefab ?? TabBarTemplates.Bar;
    }

    /// <summary>The module is on for this run; false until the set-up decides.</summary>
    public static bool IsEnabled
    {
        get => Run.IsEnabled;
        private set => Run.IsEnabled = value;
    }

    public StatsManager? Manager { get; private set; }

    /// <summary>The trend of the game just won, from the owner in the project context; false with no text while statistics are off.</summary>
    public static bool GetTrend(out string? text)
    {
        text = null;
        return IsEnabled && ProjectServices.Require<StatsQz>().Manager is { } manager && manager.GetTrend(out text);
    }

    public StatsAppStateSender? StatsAppStateSender { get; private set; }

    /// <summary>The settings the game ships: line and daily games count in the all-time win streaks.</summary>
    public static StatsSettings ShippedSettings() => StatsShippedSettings.Create();

    /// <summary>Starts the set-up once the split tests and the remote configuration are ready (which may be at once).</summary>
    public void Initialize() =>
        ProjectContext.AddCallback<ITalvAbController>(_ => ProjectContext.AddCallback<IConfigController>(
            _ => QuillmarshContext.OnMainThread(SetUpFromContext), false), false);

    /// <summary>Decides and, when on, starts the module; runs once.</summary>
    public void SetUp(StatsQzServices services)
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        IsEnabled = services.ConfigController.GetConfigValue(_ConfigKey, _DefaultEnabledValue) == 1;
        if (!IsEnabled)
        {
            return;
        }

        StatsAppStateSender = new StatsAppStateSender(services.TalvUtils);
        Manager = new StatsManager();
        Manager.Init(new StatsInitializationData(services.AppController, services.DataProvider, services.WebRequestProvider, services.JsonProvider, StatsAppStateSender, _settings, _navigationBarPrefab, services.BinarySerializer, services.TalvUtils, services.ConfigController, services.AwardsCounts)
        {
            Localization = services.Localization,
        });
        if (services.EventSystem is { } eventSystem)
        {
            Listen(eventSystem);
        }
        else
        {
            // A hub bound later is heard once it is bound.
            ProjectContext.AddCallback<QuillmarshEventSystem>(Listen, true);
        }
    }

    public void LevelStart(GameModeType gameMode, int lvlId)
    {
        if (Manager is not null && ToGameType(gameMode) is { } gameType)
        {
            Manager.GStatsGameStart(new ClientEventGameStart { Timestamp = TlTime.Now, GameType = gameType, LevelID = LevelId(lvlId) });
        }
    }

    public void LevelWon(GameModeType type, int levelId, int time) => Finish(type, levelId, time, ResultType.Win);

    public void LevelLose(GameModeType type, int levelId, int sec) => Finish(type, levelId, sec, ResultType.Lose);

    private void SetUpFromContext() => SetUp(new StatsQzServices
    {
        ConfigController = ProjectServices.Require<IConfigController>(),
        AppController = ProjectServices.Require<ITalvAppController>(),
        TalvUtils = ProjectServices.Require<ITalvUtils>(),
        DataProvider = ProjectServices.Require<IDataProvider>(),
        JsonProvider = ProjectServices.Require<IJsonProvider>(),
        BinarySerializer = ProjectServices.Require<IBinarySerializer>(),
        WebRequestProvider = ProjectServices.Require<IWebRequestProvider>(),
        Localization = ProjectServices.Require<ILocalizationController>(),
        EventSystem = ProjectServices.Require<QuillmarshEventSystem>(),
        // Awards run only in the split-test groups that have them.
        AwardsCounts = ProjectServices.Optional<Talvonar.Awards.AwardsManager>() is { } awards ? new StatsAwardsCountsQz(awards) : null,
    });

    // A game saved in progress when the app last stopped counts as lost for every listener, and is not resumed.
    private void Listen(QuillmarshEventSystem eventSystem)
    {
        if (_eventSystem is not null)
        {
            return;
        }

        _eventSystem = eventSystem;
        eventSystem.OnLevelStarted += LevelStart;
        eventSystem.OnLevelComplete += LevelWon;
        eventSystem.OnLevelFailed += LevelLose;
        if (GameManager.IsNeedLoadGame)
        {
            eventSystem.LevelFailed(SaveGameData.GameModeType, SaveGameData.LevelId, SaveGameData.TotalGameTime);
            GameManager.IsNeedLoadGame = false;
        }
    }

    private void Finish(GameModeType mode, int levelId, int seconds, ResultType result)
    {
        if (Manager is null || ToGameType(mode) is not { } gameType)
        {
            return;
        }

        Manager.GStatsGameFinish(new ClientEventGameFinish
        {
            Timestamp = TlTime.Now,
            GameType = gameType,
            Result = result,
            LevelID = LevelId(levelId),
            GameTimeMs = (uint)Math.Max(0, seconds) * 1000u,
            DcDate = gameType == StatsGameType.DC ? _dailyChallenge.CurrentDate : null,
        });
    }

    /// <summary>Whether games of the mode are counted (tutorial and today's-goals levels are not).</summary>
    public static bool Counts(GameModeType mode) => mode.CountsInStatistics();

    // A counted game of the main line is a classic one; the daily challenge's keep their own type.
    private static StatsGameType? ToGameType(GameModeType mode) => !mode.CountsInStatistics()
        ? null
        : mode == GameModeType.DC ? StatsGameType.DC : StatsGameType.Classic;

    private static string LevelId(int id) => id.ToString(CultureInfo.InvariantCulture);

    // The switch belongs to one run of the engine.
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public bool IsEnabled;
    }
}
