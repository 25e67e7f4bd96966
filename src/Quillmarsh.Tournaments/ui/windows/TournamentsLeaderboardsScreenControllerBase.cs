/*
 * Drives a leaderboards window and leaves the back and play actions to its subclasses. Open stores
 * the settings, and OnShow checks them, sets up the view, may request fresh standings and listens
 * for updates. A failed request is handled through _action, which OnRequestResult sets and
 * OnSubscribe advances each time the window is subscribed again. OnHide resets both the settings
 * and _action, so a later opening starts afresh.
 */
using Hostbridge.UI;
using Talvonar.Extensions;
using Talvonar.Tournaments.UI;
using Talvonar.Ui;
using Talvonar.Utils;
using static Talvonar.Tournaments.TournamentsAnalytics;

namespace Talvonar.Tournaments;

/// <summary>
/// The leaderboards windows' logic: standings updates, tabs, the failed standings request and the finish.
/// A failed request while the window is covered waits for it to be uncovered; the window closes after the
/// failure popup has gone.
/// </summary>
internal abstract class TournamentsLeaderboardsScreenControllerBase<T> : AbstractWindowController<T>, IOpen<TournamentUISettings>, ILeaderboardsView
    where T : TournamentsLeaderboardsScreenView
{
    public const string LeaderboardsScreenId = "tournaments_leaderboards";

    protected readonly TournamentsController? _controller = TournamentsController.Instance;
    /// <summary>
    /// Names the tab on view in the analytics; OnShow sets it and OnTabClicked changes it.
    /// </summary>
    protected PopupType _leaderboardsType = PopupType.tr_screen;
    protected TournamentUISettings? _settings;
    /// <summary>
    /// What the next OnSubscribe has to do. ShowFailPopUp leads to Close, and Close leads back to
    /// None.
    /// </summary>
    protected ActionAfterRequest _action;

    public enum ActionAfterRequest
    {
        None = 0,
        Close = 1,
        ShowFailPopUp = 2,
    }

    public override string ScreenId => LeaderboardsScreenId;

    protected TournamentEvent? Tournament => _settings?.Tournament;

    /// <summary>
    /// Guards the null-forgiving reads of Tournament and _settings below, since it is true only
    /// when both are present.
    /// </summary>
    private bool IsValid => Tournament is { HasLeaderboards: true };

    public virtual void Open(TournamentUISettings value) => _settings = value;

    public virtual void ProceedTournamentFinished(Action callback)
    {
        // Drops a pending popup or close, so a failed request can't shut the window while the
        // finish plays.
        _action = ActionAfterRequest.None;
        View?.FinishTournament(callback);
    }

    protected virtual void TryShowTutorial()
    {
        if (_controller?.UiController is { IsTutorialPopUpShown: false } ui)
        {
            CoroutineManager.Instance?.DelayFrames(ui.ShowTutorialPopUp, 1);
        }
    }

    /// <summary>
    /// Needs a tournament; OnShow calls it only after checking IsValid.
    /// </summary>
    protected virtual void MarkLeaderboardsVisited() => Tournament!.Data.VisitedLeaderboards = true;

    protected abstract void OnBackButtonLogic();

    protected abstract void OnPlayButton(RectTransform? rect);

    protected override void OnSubscribe()
    {
        if (View is { } view)
        {
            view.Subscribe(OnBackButton, OnInfoButton, OnPlay);
            view.TabClicked += OnTabClicked;
        }

        if (_manager is not null)
        {
            _manager.OnEscape = OnBackButton;
        }

        if (_action == ActionAfterRequest.ShowFailPopUp)
        {
            // The failure came while the window was covered. The popup is shown a frame later, and
            // the next subscription, after the popup has gone, finds Close.
            _action = ActionAfterRequest.Close;
            CoroutineManager.Instance?.DelayFrames(() => _controller?.UiController?.ShowPopUp_Internal(PopUpType.LeaderboardUpdateFail), 1);
        }
        else if (_action == ActionAfterRequest.Close)
        {
            // Cleared before going back, so the close is carried out once. The frame's delay lets
            // this subscription finish first.
            _action = ActionAfterRequest.None;
            CoroutineManager.Instance?.DelayFrames(() => _manager?.Back(), 1);
        }

        TryShowTutorial();
    }

    protected override void OnShow(bool playAnimation, Action? onComplete)
    {
        // Without leaderboards to show, the window completes its show but sends no events, makes
        // no request and doesn't listen for updates.
        if (!IsValid)
        {
            _settings = null;
            base.OnShow(playAnimation, onComplete);
            return;
        }

        TournamentEvent tournament = Tournament!;
        tournament.Data.VisitedTournamentScreen = true;
        base.OnShow(playAnimation, onComplete);
        MarkLeaderboardsVisited();
        View?.ConfigureView(tournament);
        // A single leaderboard has no tabs to tell apart. With more, the first tab is reported,
        // matching index 0 in OnTabClicked.
        _leaderboardsType = tournament.Leaderboards!.Count == 1 ? PopupType.tr_screen : PopupType.tr_screen_sum_tab;
        SendScreen();
        if (_settings!.SendRequest)
        {
            _controller?.BackendController?.RequestTournamentInfo(RequestReason.click, OnRequestResult);
        }

        if (_controller is not null)
        {
            _controller.TournamentUpdated += OnTournamentUpdated;
        }
    }

    protected override void OnHide(bool playAnimation, Action? onComplete)
    {
        if (_controller is not null)
        {
            _controller.TournamentUpdated -= OnTournamentUpdated;
        }

        // From here IsValid is false, so SendAction and SendScreen send nothing until the window
        // is opened again.
        _settings = null;
        _action = ActionAfterRequest.None;
        base.OnHide(playAnimation, onComplete);
    }

    protected void SendAction(CloseAction action)
    {
        if (IsValid)
        {
            TournamentScreenAction(Tournament!.Name, _leaderboardsType, action);
        }
    }

    protected void ClickSound() => _controller?.Data?.SoundsAdapter?.SoundRequested(TournamnetsSoundPlacement.click);

    private void SendScreen()
    {
        if (IsValid)
        {
            // The -1 fills the argument in which the calibration window passes its games left, a
            // count that doesn't apply here.
            TournamentScreen(Tournament!.Name, _leaderboardsType, _settings!.Placement, -1);
        }
    }

    private void OnBackButton()
    {
        ClickSound();
        OnBackButtonLogic();
    }

    private void OnInfoButton()
    {
        SendAction(CloseAction.info);
        ClickSound();
        _controller?.UiController?.ShowTutorialPopUp();
    }

    private void OnPlay(RectTransform? rect) => OnPlayButton(rect);

    private void OnTabClicked(int index)
    {
        // Index 0 is the sum tab and any other index counts as the best tab. The type is set
        // before SendScreen, which reports it.
        _leaderboardsType = index == 0 ? PopupType.tr_screen_sum_tab : PopupType.tr_screen_best_tab;
        SendScreen();
        ClickSound();
    }

    private void OnTournamentUpdated()
    {
        // With a tournament still running the standings are redrawn in place; without one the
        // window reports a close and goes back.
        if (_controller?.CurrentTournament is not null)
        {
            View?.UpdateLeaderboards();
            return;
        }

        SendAction(CloseAction.close);
        _manager?.Back();
    }

    private void OnRequestResult(bool success)
    {
        // Success needs no step here, as standings are redrawn through OnTournamentUpdated. A
        // failure after hiding is ignored, so it leaves no action for the next opening.
        if (success || !IsShown)
        {
            return;
        }

        if (IsSubscribed)
        {
            // Set before the popup opens, so that the subscription following the popup finds Close
            // and leaves the window.
            _action = ActionAfterRequest.Close;
            _controller?.UiController?.ShowPopUp_Internal(PopUpType.LeaderboardUpdateFail);
        }
        else
        {
            // Shown but not subscribed means covered by another window, so the popup is left to
            // the next OnSubscribe.
            _action = ActionAfterRequest.ShowFailPopUp;
        }
    }
}
