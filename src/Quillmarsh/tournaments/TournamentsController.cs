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

    public static TournamentsController? Instance { get; private set; }

    public bool IsEnabled { get; private set; }

    public TournamentsInitializationData? Data { get; private set; }

    public TimeStampController? TimeStampController { get; private set; }

    public AppInfoProvider? AppInfoProvider { get; private set; }

    public TournamentsBackendController? BackendController { get; private set; }

    public void Initialize(TournamentsInitializationData data, TournamentsSettings settings)
    {
        if (IsEnabled)
        {
            return;
        }

        IsEnabled = true;
        Data = data;
        AppInfoProvider = new AppInfoProvider(settings, data);
        TimeStampController = new TimeStampController();
        BackendController = new TournamentsBackendController(this, data);
        BackendController.OnResponseUpdated += OnResponseUpdated;
        BackendController.OnUserLogOut += () => UserChanged?.Invoke();
        BackendController.Initialize();
    }

    // No tournament content is downloaded yet, so a reply's content counts as ready when the reply arrives.
    private void OnResponseUpdated(BackendSingleResponse response)
    {
        TournamentUpdated?.Invoke();
        BackendController!.OnTournamentAssetsLoaded(response);
    }
}
