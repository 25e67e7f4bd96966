/*
 * Turns the backend's replies into at most one live tournament. Login subscribes to replies, clock
 * ticks and won levels. A reply with tournament data updates the current tournament, or waits in
 * _waitingResponse until its package has downloaded; a reply without any clears it. Ending takes
 * the same road: FinishEvent makes the backend raise an empty reply, which comes back to
 * OnResponseUpdated, and UnloadResources then has the stored reply replayed to start the next
 * tournament. Initialize must run before the backend reports a login, because it hooks the login
 * events.
 */
namespace Talvonar.Tournaments;

/// <summary>
/// The current tournament's life for the logged-in user: created once its package is stored, updated by
/// running and final results, its state timer kept armed, the end flow started, removed when over or when
/// the user changes. Won levels and server-time updates are passed on to it.
/// </summary>
internal sealed class TournamentsEventController : TournamentsSubControllerBase
{
    private string? _currentUser;
    /// <summary>
    /// The reply whose package is downloading. A newer reply arriving meanwhile replaces it, so the
    /// tournament is built from the latest one; logout empties it, which turns a late download into
    /// mere clean-up.
    /// </summary>
    private BackendSingleResponse? _waitingResponse;
    private Action? _tournamentUpdated;
    private Action? _userChanged;
    private bool _subscribed;

    public TournamentsEventController(TournamentsController controller, TournamentsInitializationData data)
        : base(controller, data)
    {
        ResourcesLoader = new TournamentsResourceLoader(controller);
        StateController = new EventStateController(controller);
    }

    public TournamentsResourceLoader ResourcesLoader { get; }

    public EventStateController StateController { get; }

    public bool IsBannerActive { get; set; }

    public TournamentEvent? CurrentTournament { get; private set; }

    /// <summary>
    /// A silent tournament stays in CurrentTournament and still takes updates, but counts as none
    /// here.
    /// </summary>
    public bool HasTournament => CurrentTournament is { Silent: false };

    public bool HasActiveAndVisibleTournament => HasTournament && CurrentTournament!.State == TournamentState.Active;

    private TournamentsBackendController Backend => Controller.BackendController!;

    private long Now => Controller.TimeStampController!.ServerTimeStamp;

    public void Initialize(Action tournamentUpdateCallback, Action userChangeCallback)
    {
        _tournamentUpdated = tournamentUpdateCallback;
        _userChanged = userChangeCallback;
        Backend.OnUserLogIn += OnUserLogIn;
        Backend.OnUserLogOut += OnUserLogOut;
    }

    public void SubscribeBackend(bool isSubscribe)
    {
        // Removed before it is added, so repeated calls leave one handler and a reply is not
        // handled twice.
        Backend.OnResponseUpdated -= OnResponseUpdated;
        if (isSubscribe)
        {
            Backend.OnResponseUpdated += OnResponseUpdated;
        }
    }

    public void OnResponseUpdated(BackendSingleResponse? singleResponse)
    {
        // A reply skipped here is not queued. The backend stores each merged reply before raising
        // it, so PrepareNextTournament can replay the stored one after the popup closes.
        if (singleResponse is null || CurrentTournament is { SkipTournamentUpdate: true })
        {
            return;
        }

        if (singleResponse.GetActualTournamentResponse is not null)
        {
            if (CurrentTournament is not null)
            {
                TryUpdateCurrentTournament(singleResponse);
                return;
            }

            _waitingResponse = singleResponse;
            ResourcesLoader.DownloadTournamentResources(singleResponse, OnResourcesDownloaded);
            return;
        }

        ClearCurrentTournament();
        // Only a replayed stored reply asks the server for news. The empty reply of
        // FinishCurrentTournament is marked as coming from the server, so ending a tournament
        // clears it without sending a request.
        if (!singleResponse.IsUpdatedFromServer && Backend.IsSignedIn)
        {
            Backend.TrySendRequestToServer(RequestReason.session);
        }
    }

    /// <summary>The end popup has opened: the won awards are claimed once, and replies wait until it closes.</summary>
    public void OnEventEndedPopUpShown()
    {
        if (CurrentTournament is not { } current)
        {
            return;
        }

        if (!current.Data.AchievementsApplied)
        {
            Controller.AwardsController?.ApplyAchievements(current.Achievements);
            current.Data.AchievementsApplied = true;
        }

        // Holds until OnEndPopUpClosed resets it. Clearing the stored result as well keeps the
        // replay after the popup from starting the same finish again.
        current.SkipTournamentUpdate = true;
        Backend.ClearTournamentFinishData();
    }

    public void OnAwardPopUpClosed(TournamentEvent? tournament) => OnEndPopUpClosed(tournament);

    public void OnNextTimePopUpClosed(TournamentEvent? tournament) => OnEndPopUpClosed(tournament);

    public void OnFinishPopUpClosed(TournamentEvent? tournament) => OnEndPopUpClosed(tournament);

    public void FinishEventAndClearFinishData()
    {
        Backend.ClearTournamentFinishData();
        FinishEvent();
    }

    public void FinishEvent()
    {
        // Read first, because FinishCurrentTournament synchronously clears the tournament and runs
        // the update callback, which could change the flag. With an active banner the package
        // stays, and unloading waits for a separate UnloadResources call.
        bool bannerActive = IsBannerActive;
        Backend.FinishCurrentTournament();
        if (!bannerActive)
        {
            UnloadResources();
        }
    }

    public void UnloadResources()
    {
        // Must come before the replay: OnStateChange takes any bundle in memory as ready, so a
        // leftover package would serve the next tournament.
        ResourcesLoader.ClearAllData();
        Backend.PrepareNextTournament();
    }

    private void OnUserLogIn(string? token)
    {
        _currentUser = token;
        if (string.IsNullOrEmpty(token))
        {
            return;
        }

        // A resumed session can report a login without a logout before it; dropping the old
        // handlers first keeps points from being counted twice.
        Unsubscribe();
        SubscribeBackend(true);
        Controller.TimeStampController!.OnTimestamp += OnTimestamp;
        Data.AppStateSender.OnLevelCompleted += OnLevelCompleted;
        _subscribed = true;
    }

    private void OnUserLogOut()
    {
        // Clearing the user and the waiting reply matters for downloads still under way:
        // OnResourcesDownloaded finds them empty and builds no tournament for the departed player.
        ClearCurrentTournament();
        _currentUser = null;
        _waitingResponse = null;
        Unsubscribe();
        _userChanged?.Invoke();
        ResourcesLoader.ClearAllData();
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        SubscribeBackend(false);
        Controller.TimeStampController!.OnTimestamp -= OnTimestamp;
        Data.AppStateSender.OnLevelCompleted -= OnLevelCompleted;
        _subscribed = false;
    }

    private void OnTimestamp() => CurrentTournament?.TryCalculateState();

    private void OnLevelCompleted(int points) => CurrentTournament?.AddPendingScore(points);

    private void TryUpdateCurrentTournament(BackendSingleResponse reply)
    {
        TournamentEvent current = CurrentTournament!;
        // A final result takes precedence over running data in the same reply. A forced kill ends
        // the tournament whatever its id; otherwise a result for another uuid is ignored.
        if (reply.tournament_result is { } result)
        {
            if (reply.IsForceKill)
            {
                FinishEventAndClearFinishData();
            }
            else if (result.uuid == current.Id)
            {
                // Stopped first, so that a timer armed for the running tournament cannot fire
                // while the final result waits for its package.
                StateController.TryStopScheduledAction();
                OnStateChange(current, false, () => ApplyFinalResult(current, result), reply);
            }

            return;
        }

        if (reply.tournament is not { } running || running.uuid != current.Id)
        {
            return;
        }

        OnStateChange(current, true, () =>
        {
            current.UpdateWithResponse(running, reply.IsUpdatedFromServer);
            // The timer goes through OnStateChange again because the package may be missing until
            // the start. With StartDate 100, an update at 90 runs without it; when the timer fires
            // at 100, 100 < 100 is false and the package is loaded before the state is calculated.
            StateController.TryScheduleStateChange(current, () => OnStateChange(current, true, current.TryCalculateState));
            if (current.IsCalibrated && current.Data.NeedShowCalibration)
            {
                Controller.UiFlow?.RequestCalibrationPassedPopUp();
            }

            Controller.AwardsController?.TryLoadTrophyAssets(running);
            // Told only after the update has been applied; the backend then schedules the next
            // automatic request.
            Backend.OnTournamentAssetsLoaded(reply);
        }, reply);
    }

    private void OnResourcesDownloaded(string resourceId)
    {
        if (string.IsNullOrEmpty(_currentUser) || _waitingResponse is not { } waiting)
        {
            ResourcesLoader.CleanUpAfterDownload(resourceId);
            return;
        }

        var tournament = new TournamentEvent(waiting, Controller);
        // Set before the update, since TryUpdateCurrentTournament reads CurrentTournament and
        // later compares uuids with it.
        CurrentTournament = tournament;
        tournament.OnTournamentUpdated += () => _tournamentUpdated?.Invoke();
        TryUpdateCurrentTournament(waiting);
        _waitingResponse = null;
    }

    private void ApplyFinalResult(TournamentEvent current, TournamentResponse result)
    {
        current.UpdateWithResponse_Finished(result);
        // One reason is enough to show the end. A calibrated player without points or achievements
        // who never opened the leaderboards gets a quiet finish, unless the popup is forced;
        // forcing does not override a silent or uncalibrated tournament.
        bool worthShowing = current.HasAchievements || current.HasPoints || current.Data.VisitedLeaderboards || current.ForceShowFinishPopUp;
        if (current.Silent || !current.IsCalibrated || !worthShowing)
        {
            FinishEventAndClearFinishData();
        }
        else if (Controller.UiFlow is { } flow)
        {
            flow.ProceedEventFinish(current.ForceShowFinishPopUp);
        }
        else
        {
            // Without the end popup the awards are still claimed, so a won medal is never lost.
            OnEventEndedPopUpShown();
            OnFinishPopUpClosed(current);
        }
    }

    private void OnEndPopUpClosed(TournamentEvent? tournament)
    {
        if (tournament is null)
        {
            return;
        }

        // Reset before FinishEvent, whose empty reply passes through OnResponseUpdated and would
        // be skipped while the flag is set, leaving the ended tournament in place.
        tournament.SkipTournamentUpdate = false;
        FinishEvent();
    }

    private void ClearCurrentTournament()
    {
        if (CurrentTournament is { } current)
        {
            current.OnDestroyed();
            CurrentTournament = null;
            StateController.TryStopScheduledAction();
        }

        // Raised even when there was no tournament, so listeners also hear of a reply that brought
        // none.
        _tournamentUpdated?.Invoke();
    }

    /// <summary>
    /// Runs the callback once the package is in memory; before the start it need not be, when so asked. A package
    /// that failed to download or load is fetched again for a reply, so the tournament does not stay without one.
    /// </summary>
    private void OnStateChange(TournamentEvent tournament, bool checkStartTime, Action callback, BackendSingleResponse? reply = null)
    {
        if ((checkStartTime && Now < tournament.StartDate) || ResourcesLoader.BundleData.CurrentBundleData is not null)
        {
            callback();
            return;
        }

        // Locked while the package loads. The load's callback unlocks before running the change,
        // so the change meets an unlocked tournament.
        tournament.LockState(true);
        void Load() => ResourcesLoader.LoadBundleData(tournament.Name, () =>
        {
            tournament.LockState(false);
            callback();
        });

        // A download starts only when a reply is given and nothing is downloaded, downloading or
        // loading. The timer passes no reply, so it goes straight to Load.
        if (reply is not null && !ResourcesLoader.HasDownloadedData && !ResourcesLoader.IsDownloading && !ResourcesLoader.IsLoadingToMemory)
        {
            ResourcesLoader.DownloadTournamentResources(reply, _ =>
            {
                // The tournament may have been cleared or replaced during the download; the
                // package is loaded only if this same object is still current.
                if (CurrentTournament == tournament)
                {
                    Load();
                }
            });
            return;
        }

        Load();
    }
}
