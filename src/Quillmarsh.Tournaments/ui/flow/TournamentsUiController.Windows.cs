/*
 * Opens the window or popup that fits the current tournament, whether asked from the banner, the
 * widget, the game or a server reply. A finished tournament leads to the finish popup, an
 * uncalibrated one to calibration, one with leaderboards to those, and otherwise a loading screen
 * asks the server and the choice is made again on its reply. _isOnTournamentScreen keeps a second
 * tournament screen from opening over the first. While the loading screen is up, its own handlers
 * stand in for the event controller's subscription to the backend.
 */
using Talvonar.Tournaments.UI;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Talvonar.Tournaments;

internal sealed partial class TournamentsUiController
{
    public void OnBannerClicked() =>
        OpenCurrentTournamentInfoScreen(name => SendScreenAction(name, TournamentsAnalytics.PopupType.tr_banner, TournamentsAnalytics.CloseAction.play),
            TopScreenId, true, null);

    /// <summary>
    /// Takes the banner's path, but with the caller's transition, which reaches the calibration and
    /// leaderboards screens and not the loading screen.
    /// </summary>
    public void OpenLeaderboardWithClientTransition(IWindowTransition transition) =>
        OpenCurrentTournamentInfoScreen(name => SendScreenAction(name, TournamentsAnalytics.PopupType.tr_game, TournamentsAnalytics.CloseAction.back),
            TopScreenId, true, transition);

    public void OnWidgetClicked()
    {
        // Stricter than the banner's path: only a running tournament counts, and nothing is
        // reported to analytics.
        if (Current is not { Silent: false, State: TournamentState.Active } tournament || IsOfflineFirstVisit(tournament))
        {
            return;
        }

        string? from = TopScreenId;
        if (!tournament.IsCalibrated)
        {
            OpenCalibrationScreen(tournament, from, null);
        }
        else if (tournament.HasLeaderboards)
        {
            OpenLeaderboardsScreen(new TournamentUISettings { SendRequest = true, Tournament = tournament, Placement = from }, true, null);
        }
    }

    /// <summary>Opens what fits the current tournament; false when there is none, it is silent or not started.</summary>
    public bool OpenCurrentTournamentInfoScreen(Action<string?>? callback, string? from, bool sendRequest, IWindowTransition? transition)
    {
        if (Current is not { Silent: false } tournament || tournament.State == TournamentState.Pending)
        {
            return false;
        }

        if (tournament.State == TournamentState.Finished)
        {
            OpenFinished(tournament, from);
            return true;
        }

        if (IsOfflineFirstVisit(tournament))
        {
            // True means the request was dealt with, here by the no internet popup, not that a
            // tournament window opened.
            return true;
        }

        // Comes after the finished and offline exits, so the screen action is reported only when
        // the way to a tournament window is clear.
        callback?.Invoke(tournament.Name);

        if (!tournament.IsCalibrated)
        {
            OpenCalibrationScreen(tournament, from, transition);
        }
        else if (tournament.HasLeaderboards)
        {
            OpenLeaderboardsScreen(new TournamentUISettings { SendRequest = sendRequest, Tournament = tournament, Placement = from }, false, transition);
        }
        else
        {
            OpenLoadingScreen(tournament, from);
        }

        return true;
    }

    /// <summary>
    /// Open leaderboards come first, even when the popup is forced: the view receives
    /// ShowFinishPopUp as a callback and decides when to run it. Otherwise a forced finish shows at
    /// once, and an unforced one, or one without a windows manager, is left as a request.
    /// </summary>
    public void ProceedEventFinish(bool isForceShow)
    {
        IWindowsManager? manager = WindowsManager;
        if (manager is null)
        {
            RequestShowPopUp(PopUpType.EventEnded);
        }
        else if (manager.IsOpened<TournamentsLeaderboardsScreenController>() || manager.IsOpened<TournamentsLeaderboardsModalScreenController>())
        {
            // The top window is used if it is a leaderboards view; if something covers it, the
            // manager first goes back to the leaderboards. If neither gives a view, nothing is
            // shown.
            if ((manager.GetTop() as ILeaderboardsView ?? BackToLeaderboards(manager)) is { } view)
            {
                view.ProceedTournamentFinished(ShowFinishPopUp);
            }
        }
        else if (isForceShow)
        {
            ShowFinishPopUp();
        }
        else
        {
            RequestShowPopUp(PopUpType.EventEnded);
        }
    }

    public void ShowTutorialPopUp()
    {
        IsTutorialPopUpShown = true;
        // Zero and above are real sorting orders. With no settings the value is -1, so
        // OverrideSorting is false.
        int sorting = Controller.AppInfoProvider?.Settings.PopUpSortingOrder ?? -1;
        WindowsManager?.Open<TournamentsTutorialPopUpVc, TournamentWithStepsSettings>(new TournamentWithStepsSettings
        {
            Tournament = Current,
            Pages = Controller.EventController?.ResourcesLoader.BundleData.CurrentBundleData?.TutorialPages,
            Placement = TopScreenId,
            OverrideSorting = sorting >= 0,
            SortingOrder = sorting,
        }, true);
    }

    private static void SendScreenAction(string? name, TournamentsAnalytics.PopupType screen, TournamentsAnalytics.CloseAction action)
    {
        if (!string.IsNullOrEmpty(name))
        {
            TournamentsAnalytics.TournamentScreenAction(name, screen, action);
        }
    }

    /// <summary>
    /// Expects one of the two leaderboards windows to be open, as its caller has checked; the full
    /// screen one is preferred over the modal.
    /// </summary>
    private static ILeaderboardsView? BackToLeaderboards(IWindowsManager manager) =>
        manager.IsOpened<TournamentsLeaderboardsScreenController>()
            ? manager.BackToSelectWindow<TournamentsLeaderboardsScreenController>()
            : manager.BackToSelectWindow<TournamentsLeaderboardsModalScreenController>();

    // Once a tournament window has been opened for a tournament, the windows open offline with the cached data.
    private bool IsOfflineFirstVisit(TournamentEvent tournament)
    {
        // A visited tournament passes without a look at the connection. Asking has a side effect:
        // when the answer is true, the no internet popup has been shown.
        if (tournament.Data.VisitedTournamentScreen || ApplicationUtils.IsInternetConnection)
        {
            return false;
        }

        ShowPopUp_Internal(PopUpType.NoInternet);
        return true;
    }

    private void OpenFinished(TournamentEvent tournament, string? from)
    {
        // The state can be Finished while IsFinished is still false; the loading screen then asks
        // the server, which needs a connection.
        if (tournament.IsFinished)
        {
            tournament.ForceShowFinishPopUp = true;
            ShowFinishPopUp();
        }
        else if (ApplicationUtils.IsInternetConnection)
        {
            OpenLoadingScreen(tournament, from);
        }
        else
        {
            ShowPopUp_Internal(PopUpType.NoInternet);
        }
    }

    private void OpenCalibrationScreen(TournamentEvent tournament, string? from, IWindowTransition? transition)
    {
        if (_isOnTournamentScreen || WindowsManager is not { } manager)
        {
            return;
        }

        // Set before the call so that another request made while the window opens is refused, and
        // taken back if no window came of it, or later requests would be refused too.
        _isOnTournamentScreen = true;
        var settings = new TournamentUISettings { Tournament = tournament, Placement = from };
        if (manager.Open<TournamentsCalibrationScreenController, TournamentUISettings>(settings, transition) is null)
        {
            _isOnTournamentScreen = false;
        }
    }

    private void OpenLeaderboardsScreen(TournamentUISettings settings, bool isModalWindow, IWindowTransition? transition)
    {
        if (_isOnTournamentScreen || WindowsManager is not { } manager)
        {
            return;
        }

        _isOnTournamentScreen = true;
        // The full screen variant passes a null transition on as it is. The modal variant fills
        // one in: a modal transition on tablets, a slide from the bottom elsewhere.
        IWindowController? opened = !isModalWindow
            ? manager.Open<TournamentsLeaderboardsScreenController, TournamentUISettings>(settings, transition)
            : IsTablet
                ? manager.Open<TournamentsLeaderboardsModalScreenController, TournamentUISettings>(settings,
                    transition ?? new ModalWindowTransition(TalvTransitionType.Forward, ModalOpenType.New), true)
                : manager.Open<TournamentsLeaderboardsModalScreenController, TournamentUISettings>(settings,
                    transition ?? new TalvTransition(TalvTransitionType.Forward, TalvTransitionDirection.DownToUp));
        if (opened is null)
        {
            _isOnTournamentScreen = false;
        }
    }

    // Replies go to the loading screen's handlers until it closes, then to the event controller again.
    private void OpenLoadingScreen(TournamentEvent tournament, string? from)
    {
        // A second loading screen would subscribe a second pair of handlers that nothing ever removes.
        if (_loadingSucceeded is not null || WindowsManager is not { } manager || Controller.BackendController is not { } backend
            || Controller.EventController is not { } events)
        {
            return;
        }

        // Stays true unless a reply arrives. Both reply handlers clear it before going back, so
        // the click sounds only when the screen closes without one.
        _isClickSoundDue = true;
        manager.Open<LoadingScreen, Action>(() => OnLoadingScreenClosed(backend, events), true);
        // Kept in a field because the lambda captures the placement: removing it later needs this
        // same delegate, as a new lambda would not match.
        _loadingSucceeded = reply => OnLoadingSucceeded(reply, from);
        _loadingFailed = OnLoadingFailed;
        backend.OnResponseUpdated += _loadingSucceeded;
        backend.OnTournamentSingleUpdatedFailed += _loadingFailed;
        // Detached so that the event controller does not also take the reply by itself;
        // OnLoadingSucceeded passes it on.
        events.SubscribeBackend(false);
        // Sent last, once the handlers are in place, so that even an immediate reply or failure
        // reaches them.
        backend.TrySendRequestToServer(RequestReason.click);
    }

    private void OnLoadingSucceeded(BackendSingleResponse reply, string? from)
    {
        _isClickSoundDue = false;
        WindowsManager?.Back();
        if (reply.IsFinished && Current is { } current)
        {
            // Set before the reply is applied, so that the flag is already there when the event
            // controller handles the finish. The return skips reopening a screen for a tournament
            // that has ended.
            current.ForceShowFinishPopUp = true;
            Controller.EventController?.OnResponseUpdated(reply);
            return;
        }

        Controller.EventController?.OnResponseUpdated(reply);
        // The reply is applied first, so the choice of window sees the new data. No callback is
        // passed, which avoids a second screen action, and no request is asked for, as the data
        // has just arrived.
        OpenCurrentTournamentInfoScreen(null, from, false, null);
    }

    private void OnLoadingFailed()
    {
        // Cleared before going back, since closing the screen is what checks it.
        _isClickSoundDue = false;
        WindowsManager?.Back();
        ShowPopUp_Internal(PopUpType.SmthWrong);
    }

    private void OnLoadingScreenClosed(TournamentsBackendController backend, TournamentsEventController events)
    {
        if (_isClickSoundDue)
        {
            _isClickSoundDue = false;
            Data.SoundsAdapter?.SoundRequested(TournamnetsSoundPlacement.click);
        }

        // Undoes OpenLoadingScreen: the handlers must come off while the fields still hold them.
        // The cleared fields then let a new loading screen open, and the event controller listens
        // to the backend again.
        backend.OnResponseUpdated -= _loadingSucceeded;
        backend.OnTournamentSingleUpdatedFailed -= _loadingFailed;
        _loadingSucceeded = null;
        _loadingFailed = null;
        events.SubscribeBackend(true);
    }
}
