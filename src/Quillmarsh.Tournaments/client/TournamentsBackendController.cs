/*
 * Keeps the stored reply in step with the server and tells the event controller of each change.
 * Identity changes arrive through TournamentsAuthManager and create, keep or drop the request
 * manager, which exists only while a player is signed in. Server replies are merged into the
 * stored one, saved and raised through OnResponseUpdated; stored replies are raised through the
 * same event, told apart by IsUpdatedFromServer. Listeners must be attached before Initialize,
 * which can raise login and a stored reply at once.
 */
using Talvonar.Wrappers;

namespace Talvonar.Tournaments;

/// <summary>
/// The tournaments server client: follows the player's identity, sends the POSTs with their reasons,
/// merges each accepted reply into the stored state, delivers won levels, and keeps one automatic request pending.
/// </summary>
internal sealed class TournamentsBackendController : TournamentsSubControllerBase
{
    private readonly TournamentsApiMigration _apiMigration;
    private readonly TournamentsManagerData _data;
    private readonly TournamentsAuthManager _tournamentsAuthManager;
    private readonly TournamentsRequestScheduler _requestScheduler;
    private readonly BackendControllerBase _backendController;
    /// <summary>
    /// Serves only to fetch the server time; its replies feed the clock and nothing else.
    /// </summary>
    private readonly BackendControllerBase _backendTimestampController;
    private readonly SavedGamesProvider _gamesProvider;
    private readonly TimeStampController _clock;
    private TournamentsRequestManager? _manager;
    /// <summary>
    /// Set until the first server reply or a logout ends the migration; sent along when a known
    /// player has no stored reply.
    /// </summary>
    private string? _tournamentIdToMigrate;

    public TournamentsBackendController(TournamentsController controller, TournamentsInitializationData data)
        : base(controller, data)
    {
        // The clock and the app info must already exist on the root controller when this is
        // constructed.
        _clock = controller.TimeStampController!;
        AppInfoProvider appInfo = controller.AppInfoProvider!;
        _apiMigration = new TournamentsApiMigration(data.DataProvider);
        _data = new TournamentsManagerData(data.DataProvider);
        _tournamentsAuthManager = new TournamentsAuthManager(_data);
        _requestScheduler = new TournamentsRequestScheduler(_clock, data.RoutineHost, () => TrySendRequestToServer(RequestReason.empty));
        _backendController = new BackendControllerBase(Constants.BackendEndpoint, appInfo, data);
        _backendController.OnTimeStampReceived += _clock.UpdateTimeStamp;
        _backendController.OnNextUpdateTimeStampReceived += _clock.UpdateNextUpdateTimeStamp;
        _backendTimestampController = new BackendControllerBase(Constants.EndPointTimeStamp, appInfo, data);
        _backendTimestampController.OnTimeStampReceived += _clock.UpdateTimeStamp;
        _gamesProvider = new SavedGamesProvider(data.DataProvider, _clock, _apiMigration);

        data.AppStateSender.OnLevelCompleted += OnLevelCompleted;
        _clock.OnTimestamp += _gamesProvider.TryApplyServerTimestamp;
        _tournamentIdToMigrate = _apiMigration.GetTournamentIdToMigrate();
        _tournamentsAuthManager.OnUserLogOut += UserLogOut;
        _tournamentsAuthManager.OnUserLogIn += UserLogIn;
        _tournamentsAuthManager.OnUserSession += UserSession;
        // Order matters, as handlers run in the order they were added: games saved without a token
        // are first given to the player signing in, and only then are the other players' games
        // picked out and sent.
        _tournamentsAuthManager.OnUserStartLogIn += _gamesProvider.OverrideEmptyTokensForSavedGameResults;
        _tournamentsAuthManager.OnUserStartLogIn += SendSavedGameResultsForPreviousUsers;
    }

    public event Action? OnTournamentSingleUpdatedFailed;

    public event Action<BackendSingleResponse>? OnResponseUpdated;

    public event Action<string>? OnUserLogIn;

    public event Action? OnUserLogOut;

    public BackendSingleResponse? StoredResponse => _data.SingleResponse;

    public bool IsSignedIn => _manager is not null;

    public bool HasPendingRequest => _requestScheduler.HasPending;

    public SavedGamesProvider SavedGames => _gamesProvider;

    public bool HasRequestInFlight => _manager is { HasActiveRequest: true };

    public void Initialize()
    {
        OnAuth();
        Data.AppController.SessionStateChanged += OnSessionState;
        Data.AppStates.AppStateChanged += OnAppState;
        Data.AppStateSender.OnAuthenticated += OnAuth;
    }

    /// <summary>
    /// Does nothing while nobody is signed in.
    /// </summary>
    internal void TrySendRequestToServer(RequestReason reason) => _manager?.SendRequestToServer(reason, null);

    internal void RequestTournamentInfo(RequestReason reason, Action<bool>? callback)
    {
        if (callback is not null)
        {
            Action? failed = null;
            Action<BackendSingleResponse>? updated = null;
            // Whichever event comes first answers, once. Both handlers are removed before the
            // callback runs, so the callback may start another request without being answered
            // again by the old pair.
            updated = _ => Answer(true);
            failed = () => Answer(false);
            OnResponseUpdated += updated;
            OnTournamentSingleUpdatedFailed += failed;

            void Answer(bool outcome)
            {
                OnResponseUpdated -= updated;
                OnTournamentSingleUpdatedFailed -= failed;
                callback(outcome);
            }
        }

        TrySendRequestToServer(reason);
    }

    public void OnTournamentAssetsLoaded(BackendSingleResponse singleResponse)
    {
        if (singleResponse.tournament is null && singleResponse.tournament_result is null)
        {
            return;
        }

        _requestScheduler.ScheduleNextSingleRequest(singleResponse);
        if (!singleResponse.IsUpdatedFromServer)
        {
            TrySendRequestToServer(RequestReason.session);
        }
    }

    /// <summary>
    /// Raises an empty reply without touching the stored one, which PrepareNextTournament can
    /// therefore still replay.
    /// </summary>
    public void FinishCurrentTournament() => OnResponseUpdated?.Invoke(new BackendSingleResponse { IsUpdatedFromServer = true });

    public void PrepareNextTournament()
    {
        if (_data.SingleResponse is { } stored)
        {
            OnResponseUpdated?.Invoke(stored);
        }
    }

    public void ClearTournamentFinishData()
    {
        if (_data.SingleResponse is { tournament_result: not null } stored)
        {
            // Dropped from the stored reply and saved at once, so later replays no longer carry
            // the finished result.
            stored.ClearFinish();
            _data.SingleResponseCached = stored;
            _data.ForceSave();
        }
    }

    public void ProceedResponse(BackendSingleResponse response) => OnResponseUpdated?.Invoke(response);

    private void OnAuth() => _tournamentsAuthManager.OnAuth(Data.AppStateSender.AuthUserInfo);

    private void OnSessionState(TalvSessionState state)
    {
        if (state == TalvSessionState.started)
        {
            // The old server time is discarded before identity is checked again; for the same
            // player that check replays the stored reply or requests a new one.
            _clock.ResetTimeStamp();
            OnAuth();
        }
    }

    private void OnAppState(TalvAppState state)
    {
        if (state == TalvAppState.foreground)
        {
            _clock.ResetTimeStamp();
            DoTimeStamp();
        }
    }

    private void DoTimeStamp()
    {
        // Asks for the time alone, and only if no request is in flight, since a running POST's
        // reply can bring the timestamp as well.
        if (!_clock.HasServerTimeStamp && _manager is { HasActiveRequest: false })
        {
            _backendTimestampController.RequestGet(new HeadersInfo { reason = RequestReason.empty, authToken = _data.UserToken, lastState = "" });
        }
    }

    private void OnLevelCompleted(int score)
    {
        // Saved before the request so that the win can travel with it. With nobody signed in the
        // request does nothing, and the saved game gets its token at the next login.
        _gamesProvider.SavePassedLevel(score, _data.UserToken);
        TrySendRequestToServer(RequestReason.game);
    }

    private void CreateManager(AuthUserInfo info)
    {
        var manager = new TournamentsRequestManager(info, _gamesProvider, _backendController, new BackendErrorResponseController(_clock),
            new SingleResponseBuilder(Data.JsonProvider, _data), _data, Data.AppStateSender);
        manager.OnResponseSuccess += OnTournamentResponse;
        manager.OnResponseRetry += OnTournamentRetry;
        manager.OnResponseFail += () => OnTournamentSingleUpdatedFailed?.Invoke();
        // The manager and token are set before OnUserLogIn, so its handlers already see IsSignedIn
        // as true. Callers send or replay only after this method returns, when those handlers have
        // subscribed to replies.
        _manager = manager;
        _data.UserTokenCached = manager.Token;
        OnUserLogIn?.Invoke(manager.Token);
    }

    private void UserLogIn(AuthUserInfo info)
    {
        CreateManager(info);
        _manager!.SendRequestToServer(RequestReason.session, null);
    }

    private void UserSession(AuthUserInfo info)
    {
        // Empty on the first check after a start, even for a known player; later sessions keep the
        // manager they have.
        if (_manager is null)
        {
            CreateManager(info);
        }

        if (_data.SingleResponse is not { } stored)
        {
            _manager!.SendRequestToServer(RequestReason.upgrade, _tournamentIdToMigrate);
            return;
        }

        // Marks the replay as old news: listeners can use the stored tournament immediately and
        // then ask the server for a fresh one.
        stored.IsUpdatedFromServer = false;
        OnResponseUpdated?.Invoke(stored);
    }

    private void UserLogOut()
    {
        if (_tournamentIdToMigrate is not null)
        {
            _apiMigration.FinishMigration();
            _tournamentIdToMigrate = null;
        }

        // The timer, the running request and its handlers go first, so a late reply cannot write
        // into the state of the next player.
        _requestScheduler.Cancel();
        if (_manager is not null)
        {
            _manager.Abort();
            _manager.ClearHandlers();
            _manager = null;
        }

        // Must precede Clear, because the progress is found by the uuid in the stored reply.
        if (_data.SingleResponse?.tournament?.uuid is { Length: > 0 } uuid)
        {
            Data.ProgressCollection.DeleteProgress<TournamentsEventProgress>(uuid);
        }

        _data.Clear();
        OnUserLogOut?.Invoke();
    }

    private void OnTournamentResponse(BackendSingleResponse reply)
    {
        // Any reply that gets here ends the migration, even one the merge then drops.
        if (_tournamentIdToMigrate is not null)
        {
            _apiMigration.FinishMigration();
            _tournamentIdToMigrate = null;
        }

        // The merge works on a copy: a reply that is dropped leaves the stored state as it was.
        BackendSingleResponse? stored = _data.SingleResponse is { } kept ? Data.JsonProvider.FromJson<BackendSingleResponse>(Data.JsonProvider.ToJson(kept)) : null;
        if (TournamentsResponseMerge.Merge(stored, reply) is not { } merged)
        {
            return;
        }

        merged.IsUpdatedFromServer = true;
        // Stored before it is raised, since handlers may call back synchronously: a forced kill,
        // for one, clears the finish data of the stored reply.
        _data.SingleResponseCached = merged;
        OnResponseUpdated?.Invoke(merged);
    }

    private void OnTournamentRetry(BackendSingleResponse? stored) => _requestScheduler.ScheduleNextSingleRequest(stored);

    private void SendSavedGameResultsForPreviousUsers(string currentUserToken)
    {
        if (_gamesProvider.GetGameResultsToSendPerUser() is not { } perUser)
        {
            return;
        }

        foreach ((string token, List<TournamentsSavedGameResult> games) in perUser)
        {
            // The signing-in player's games are left to the main request manager. With games
            // stored for A and B and B signing in, only A's go out here, one request per token.
            if (token != currentUserToken)
            {
                new SimpleRequestManager(token, _gamesProvider, _backendController).SendGames(games);
            }
        }
    }
}
