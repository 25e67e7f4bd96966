/*
 * Chooses the state of the menu banner from the current tournament and owns the view that shows
 * it. Tournament updates, subscription, focus and the allowed flag lead to Refresh, which runs
 * UpdateBannerState; OnStateUpdated then turns the chosen state into a view through ShowView, or
 * stops the timer when hidden. A view belongs to one tournament id and is rebuilt when the id
 * differs. Subscribing and updating do nothing useful until OnInitialize has found a controller.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Tournaments;

/// <summary>
/// The menu's tournament banner: it shows the current tournament while it runs and, once it has been seen, a
/// finished stub until its end is dealt with. The visible banner comes from the tournament's package and is made
/// for each tournament; a player change or the banner going for good destroys it.
/// </summary>
public sealed class TournamentsBanner : BaseBanner<TournamentsBannerView>
{
    /// <summary>
    /// True only once a controller was found and UserChanged was hooked; the places that use the
    /// controller without a null check rely on it.
    /// </summary>
    private bool _isInitialized;
    private TournamentsController? _controller;
    private bool _isBannerAllowed;
    /// <summary>
    /// Set while a refresh waits for the next frame, so several focus events in a row queue just
    /// one.
    /// </summary>
    private Coroutine? _focusRefresh;

    public bool IsBannerAllowed
    {
        get => _isBannerAllowed;
        set
        {
            _isBannerAllowed = value;
            Refresh();
        }
    }

    private TournamentEvent? Current => _controller?.EventController?.CurrentTournament;

    private TournamentsUiController? Ui => _controller?.UiController;

    protected override void OnInitialize()
    {
        _controller = TournamentsController.Instance;
        // The second test keeps a repeated call from hooking OnUserChanged twice.
        if (_controller is null || _isInitialized)
        {
            return;
        }

        _isInitialized = true;
        _controller.UserChanged += OnUserChanged;
    }

    protected override void OnSubscribe()
    {
        if (!_isInitialized)
        {
            return;
        }

        _controller!.TournamentUpdated += Refresh;
        BannerView?.Subscribe(OnBannerClick);
        // Catches up with changes that came while the banner was not listening.
        Refresh();
    }

    protected override void OnUnsubscribe()
    {
        if (!_isInitialized)
        {
            return;
        }

        BannerView?.Unsubscribe();
        _controller!.TournamentUpdated -= Refresh;
    }

    protected override void OnBecomeVisible()
    {
        // Only the active look counts down; the finished stub had its timer reset in ShowView and
        // must not start it again.
        if (State == BannerState.Active && BannerView && BannerView!.sceneObject.activeInTree)
        {
            BannerView.StartTimer();
        }
    }

    protected override void OnFocused()
    {
        if (_focusRefresh is null && sceneObject.activeInTree)
        {
            _focusRefresh = StartRoutine(RefreshNextFrame());
        }
    }

    protected override void UpdateBannerState()
    {
        if (!_isInitialized || !_controller!.IsEnabled || !_isBannerAllowed)
        {
            HideAndDestroy();
            return;
        }

        if (Current is not { } tournament)
        {
            // Read before the state changes, because the callback needs to know whether there was
            // a view. Here the view and the tournament's resources are released in the callback,
            // not straight after the call as in HideAndDestroy.
            bool hadView = BannerView;
            SetBannerState(BannerState.Hidden, hadView, () =>
            {
                if (hadView)
                {
                    DestroyView();
                    _controller.EventController?.UnloadResources();
                }
            });
            return;
        }

        if (tournament.State == TournamentState.Finished)
        {
            if (tournament.Data.IsBannerShown)
            {
                // The stub is for a banner the player has already seen; a tournament that finished
                // unseen shows nothing.
                SetBannerState(BannerState.ActiveStub, false, null);
            }
            else
            {
                HideAndDestroy();
            }

            return;
        }

        if (tournament.State == TournamentState.Active && !tournament.Silent)
        {
            // The second argument is true only until this tournament's banner has been shown; the
            // stub and HideAndDestroy pass false.
            SetBannerState(BannerState.Active, !tournament.Data.IsBannerShown, null);
            return;
        }

        // Reached by what is neither finished nor openly running, such as a pending tournament or
        // a silent active one.
        HideAndDestroy();
    }

    protected override void OnStateUpdated()
    {
        switch (State)
        {
            case BannerState.Hidden:
                _controller?.EventController?.IsBannerActive = false;
                BannerView?.StopTimer();
                break;
            case BannerState.Active or BannerState.ActiveStub:
                ShowView(State == BannerState.Active);
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (_controller is not null && _isInitialized)
        {
            // Removing a handler that OnUnsubscribe already removed does nothing, so this holds in
            // either order.
            _controller.TournamentUpdated -= Refresh;
            _controller.UserChanged -= OnUserChanged;
        }

        base.OnDestroy();
    }

    private void ShowView(bool active)
    {
        if (Current is not { } tournament)
        {
            return;
        }

        // A view left from tournament A is dropped when B is current, so the next step builds one
        // from B's package.
        if (BannerView && BannerView!.EventId != tournament.Id)
        {
            DestroyView();
        }

        if (!BannerView && !CreateView(tournament))
        {
            // Without a template there is nothing to show, so the state falls back to Hidden and
            // IsBannerActive is not set.
            SetBannerState(BannerState.Hidden, false, null);
            return;
        }

        _controller!.EventController!.IsBannerActive = true;
        TournamentsBannerView view = BannerView!;
        view.sceneObject.SetActive(true);
        view.UpdateBadge();
        view.UpdateDescription();
        if (active)
        {
            view.StartTimer();
            view.EnableActiveState(true);
            tournament.OnBannerShown();
        }
        else
        {
            view.ResetTimer();
            view.EnableActiveState(false);
        }
    }

    private bool CreateView(TournamentEvent tournament)
    {
        if (Ui?.GetBannerTemplate<TournamentsBannerView>() is not { } template
            || template.Instantiate(transform) is not TournamentsBannerView view)
        {
            return false;
        }

        var rect = (RectTransform)view.transform;
        // Anchors from 0 to 1 with no size difference make the view fill the banner's place,
        // whatever size the template had.
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = Vector2.zero;
        rect.anchoredPosition = Vector2.zero;
        view.EventId = tournament.Id;
        view.Initialize(_controller!);
        view.sceneObject.SetActive(false);
        // OnSubscribe can only hook a view that exists by then; one made later gets its click
        // handler here.
        if (IsSubscribed)
        {
            view.Subscribe(OnBannerClick);
        }

        BannerView = view;
        return true;
    }

    private void Refresh()
    {
        // The state goes first because it may create, replace or destroy the view; the badge and
        // text are then updated on whichever view remains.
        UpdateBannerState();
        if (BannerView)
        {
            BannerView!.UpdateBadge();
            BannerView.UpdateDescription();
        }
    }

    private void HideAndDestroy()
    {
        SetBannerState(BannerState.Hidden, false, null);
        DestroyView();
    }

    private void DestroyView()
    {
        if (BannerView is { } view && view)
        {
            view.StopTimer();
            Destroy(view.sceneObject);
        }

        BannerView = null;
    }

    /// <summary>
    /// Only drops the view; the next ShowView builds a new one.
    /// </summary>
    private void OnUserChanged() => DestroyView();

    private void OnBannerClick()
    {
        _controller?.Data?.SoundsAdapter?.SoundRequested(TournamnetsSoundPlacement.click);
        Ui?.OnBannerClicked();
    }

    private IEnumerator RefreshNextFrame()
    {
        yield return null;
        // Cleared before the refresh so that a later focus event can queue another.
        _focusRefresh = null;
        Refresh();
    }
}
