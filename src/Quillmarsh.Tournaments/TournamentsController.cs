using Hostbridge;
using Talvonar.Awards.DataTypes;
using Talvonar.Tournaments.Stats;

namespace Talvonar.Tournaments;

/// <summary>
/// The tournaments module's root: it creates its sub-controllers once, in the order in which they reach
/// each other, and starts the server client last. There is no stop: a second start is ignored.
/// </summary>
public sealed class TournamentsController
{
    public TournamentsController() => Instance = this;

    public event Action? TournamentUpdated;

    public event Action? UserChanged;

    public event Action<AwardEvent>? ApplyReward;

    public event Action<string>? OnBecameTournamentParticipant;

    public event Action<string, int>? OnTournamentFinished;

    public static TournamentsController? Instance
    {
        get => Run.Instance;
        private set => Run.Instance = value;
    }

    public bool IsEnabled { get; private set; }

    public TournamentsInitializationData? Data { get; private set; }

    internal TimeStampController? TimeStampController { get; private set; }

    internal AppInfoProvider? AppInfoProvider { get; private set; }

    /// <summary>The fonts of leaderboard rows.</summary>
    internal PlayerEntryFontsProvider? FontsProvider { get; private set; }

    internal TournamentsStatsEventsController? StatsEventsController { get; private set; }

    internal TournamentsAwardsController? AwardsController { get; private set; }

    internal TournamentsDeepLinkController? DeepLinkController { get; private set; }

    internal TournamentsLocalizationController? LocalizationController { get; private set; }

    internal TournamentsBackendController? BackendController { get; private set; }

    internal TournamentsEventController? EventController { get; private set; }

    internal TournamentsUiController? UiController { get; private set; }

    /// <summary>Where the life cycle, the model and the deep link hand over to the windows: the UI controller once started.</summary>
    public ITournamentsUiFlow? UiFlow { get; set; }

    internal TournamentEvent? CurrentTournament => EventController?.CurrentTournament;

    public void Initialize(TournamentsInitializationData data, TournamentsSettings settings)
    {
        if (IsEnabled)
        {
            return;
        }

        IsEnabled = true;
        Data = data;
        AppInfoProvider = new AppInfoProvider(settings, data);
        StatsEventsController = new TournamentsStatsEventsController();
        TimeStampController = new TimeStampController();
        FontsProvider = new PlayerEntryFontsProvider(AppInfoProvider);
        UiController = new TournamentsUiController(this, data);
        UiFlow = UiController;
        AwardsController = new TournamentsAwardsController(this, data);
        DeepLinkController = new TournamentsDeepLinkController(this, data);
        LocalizationController = new TournamentsLocalizationController(this, data);
        BackendController = new TournamentsBackendController(this, data);
        EventController = new TournamentsEventController(this, data);

        StatsEventsController.Initialize(id => OnBecameTournamentParticipant?.Invoke(id), (id, rank) => OnTournamentFinished?.Invoke(id, rank));
        AwardsController.Initialize(award => ApplyReward?.Invoke(award));
        EventController.Initialize(() => TournamentUpdated?.Invoke(), () => UserChanged?.Invoke());
        BackendController.Initialize();
    }

    public void TryShowPendingPopUp() => UiController?.TryShowPendingPopUp();

    /// <summary>The one-time import of an older version's tournaments data; the game does not call it.</summary>
    internal static void MigrateToTournamentsModule(TournamentsMigrationData migrationData, TournamentsInitializationData data) =>
        TournamentsMigrationController.MigrateToTournamentsModule(migrationData, data.DataProvider, data.ProgressCollection);

    /// <summary>Whether the menu banner currently shows the tournament.</summary>
    public void IsBannerActive(bool isActive)
    {
        if (EventController is not null)
        {
            EventController.IsBannerActive = isActive;
        }
    }

    /// <summary>The game routes no deep links here; false before the module starts.</summary>
    public bool OpenTournamentsScreenFromDeeplink(string deeplink) => DeepLinkController?.OpenTournamentsScreenFromDeeplink(deeplink) ?? false;

    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public TournamentsController? Instance;
    }
}
