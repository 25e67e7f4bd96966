/*
 * Drives the tournament card through its life on the win screen. Init fetches the shared
 * controllers and must come first, since without them the card counts as disabled; Show then fills
 * the card and listens for tournament updates until Hide, destruction or the loss of the
 * tournament. Each update passes through UpdateTournamentStats, which sets the title, lets
 * ShowState pick and size one inner state, and lets DecideDataLoaded report a scroll result to the
 * screen. Subscribe and Unsubscribe handle the button and the animation events separately from
 * that.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Talvonar.Tournaments;

/// <summary>
/// The win screen's tournament card: how many games are left while the player is being placed, afterwards the
/// player's places with their changes or the score, and "see all", which opens the tournament. The screen knows
/// it only as a widget; which inner state shows is chosen from the current tournament at every update.
/// </summary>
internal sealed class TournamentsWidgetController : AbstractWidgetController
{
    public const string Title = "tournaments_widget_title";
    public const string TitleMany = "tournaments_widget_title_1";
    public const string RetryKey = Constants.RetryButtonKey;

    public CanvasGroup? _group;
    public RectTransform? _contentParent;
    public RectTransform? _rect;
    public LayoutElement? _layout;
    public Button? _seeAllButton;
    public GlyphmeshText? _title;
    public GlyphmeshText? _retryText;
    public List<LayoutElement> _additionalElements = [];
    public WidgetCalibrationState? _calibrationState;
    public WidgetActiveState? _activeState;
    public WidgetAnimationState? _animationState;

    private TournamentsController? _controller;
    private LocalizationControllerBase? _localization;
    /// <summary>
    /// Guards the single TournamentUpdated handler, so repeated Show calls don't add a second one
    /// and StopListening can run at any time.
    /// </summary>
    private bool _isSubscribedForTournamentUpdate;
    /// <summary>
    /// Set once a scroll result has been reported and not cleared again, so later updates refresh
    /// the card without reporting another.
    /// </summary>
    private bool _isLoadedDataTournament;
    private bool _isNewWidget;
    private bool _isPlayAnimation;
    private LeaderboardType _leaderboardType;
    private TournamentsWidgetScrollState _widgetScrollState = TournamentsWidgetScrollState.NoScroll;
    private Action? _onShow;
    private Action? _onHide;

    public event Action? OnWidgetStateChanged;

    public event Action<bool>? OnAnimatingStateChanged;

    public event Action<TournamentsWidgetScrollState>? OnTournamentDataLoaded;

    public event Action<bool>? OnEndStateChanged;

    public override event Action? OnShow
    {
        add => _onShow += value;
        remove => _onShow -= value;
    }

    public override event Action? OnHide
    {
        add => _onHide += value;
        remove => _onHide -= value;
    }

    public override CanvasGroup? Group => _group;

    public override RectTransform? ContentParent => _contentParent;

    public bool IsManagerEnabled => _controller is { IsEnabled: true };

    public bool IsLoadedDataTournament => _isLoadedDataTournament;

    public TournamentsWidgetScrollState WidgetScrollState => _widgetScrollState;

    private TournamentEvent? Current => _controller?.EventController?.CurrentTournament;

    public override void Init()
    {
        _controller = TournamentsController.Instance;
        _localization = LocalizationControllerBase.Instance;
        _calibrationState?.Init();
        _activeState?.Init();
        _animationState?.Init();
    }

    public override bool GetWidgetStateOnShow() => IsManagerEnabled && _controller!.EventController!.HasActiveAndVisibleTournament;

    public override void Show()
    {
        // With nothing to show, the object is switched off and OnHide is raised in place of
        // OnShow, so the screen gets an answer either way.
        if (!GetWidgetStateOnShow())
        {
            sceneObject.SetActive(false);
            _onHide?.Invoke();
            return;
        }

        sceneObject.SetActive(true);
        SetText(_retryText, Shaped(Localized(RetryKey)));
        // The card is filled before OnShow is raised, so listeners find the inner state and the
        // height already set.
        UpdateTournamentStats();
        if (!_isSubscribedForTournamentUpdate)
        {
            _controller!.TournamentUpdated += UpdateTournamentStats;
            _isSubscribedForTournamentUpdate = true;
        }

        _onShow?.Invoke();
    }

    public override void Hide()
    {
        StopListening();
        _onHide?.Invoke();
        _animationState?.Hide();
    }

    public override void Subscribe()
    {
        // The manager counts as enabled only after Init has stored the controller, so subscribing
        // before Init leaves the button without a listener.
        if (IsManagerEnabled)
        {
            _seeAllButton?.onClick.AddListener(OnSeeAllClick);
        }

        if (_animationState != null)
        {
            _animationState.Subscribe();
            _animationState.OnAnimatingStateChanged += OnAnimatingChanged;
            _animationState.OnEndStateChanged += OnEndChanged;
        }
    }

    public override void Unsubscribe()
    {
        if (IsManagerEnabled)
        {
            _seeAllButton?.onClick.RemoveListener(OnSeeAllClick);
        }

        if (_animationState != null)
        {
            _animationState.Unsubscribe();
            _animationState.OnAnimatingStateChanged -= OnAnimatingChanged;
            _animationState.OnEndStateChanged -= OnEndChanged;
        }
    }

    /// <summary>The animated configuration; this game never switches it on, so its cards keep the classic rows.</summary>
    public void SetWidgetConfiguration(bool isNewWidget, bool isPlayAnimation, LeaderboardType type)
    {
        // The values are only stored here and handed to the animated state; the classic or
        // animated choice takes effect on the card at the next Show or tournament update.
        _isNewWidget = isNewWidget;
        _isPlayAnimation = isPlayAnimation;
        _leaderboardType = type;
        _animationState?.SetWidgetParameters(isNewWidget && isPlayAnimation, type);
        if (isNewWidget)
        {
            _animationState?.InitLeaderboard();
        }
    }

    public void TryPlayAnimation()
    {
        if (_isNewWidget && _isPlayAnimation)
        {
            _animationState?.TryPlayAnimation();
        }
    }

    protected override void OnDestroy()
    {
        StopListening();
        _animationState?.Hide();
        base.OnDestroy();
    }

    private void UpdateTournamentStats()
    {
        if (!IsManagerEnabled)
        {
            return;
        }

        if (Current is { } tournament)
        {
            // The second title is used only by classic cards with more than one leaderboard: two
            // leaderboards give TitleMany, while one leaderboard, or the animated card with any
            // number, gives Title.
            SetText(_title, Shaped(Localized(!_isNewWidget && tournament.Leaderboards is { Count: > 1 } ? TitleMany : Title)));
            ShowState(tournament);
            _seeAllButton?.sceneObject.SetActive(tournament.State == TournamentState.Active);
            OnWidgetStateChanged?.Invoke();
        }
        else
        {
            _seeAllButton?.sceneObject.SetActive(false);
            // Once the tournament is gone, further updates are ignored until Show subscribes
            // again.
            StopListening();
        }

        // This runs without a tournament too, so that a missing connection is still reported.
        DecideDataLoaded();
    }

    private void ShowState(TournamentEvent tournament)
    {
        // Calibration wins over the configuration: an uncalibrated player gets the calibration
        // state even on an animated card. Only afterwards does the new-widget flag decide between
        // the animated and the classic rows.
        ITournamentsWidgetState? chosen = !tournament.IsCalibrated ? _calibrationState : _isNewWidget ? _animationState : _activeState;
        foreach (ITournamentsWidgetState? state in new ITournamentsWidgetState?[] { _calibrationState, _activeState, _animationState })
        {
            if (state is not null && state != chosen)
            {
                state.SetEnabled(false);
            }
        }

        if (chosen is null)
        {
            return;
        }

        chosen.SetEnabled(true);
        chosen.SetWaitingForUpdate(tournament.WaitingForUpdate);
        chosen.UpdateState(tournament);
        // The card's height is the chosen state's height plus the fixed parts around it. With the
        // template's header of 120 and footer of 112, that adds 232 to whatever the state asks
        // for. The filter drops elements that no longer count as present before their heights are
        // read.
        float min = chosen.MinHeight + _additionalElements.Where(e => e).Sum(e => e.minHeight);
        float preferred = chosen.PreferredHeight + _additionalElements.Where(e => e).Sum(e => e.preferredHeight);
        if (_layout is not null)
        {
            _layout.minHeight = min;
            _layout.preferredHeight = preferred;
        }

        if (_rect is not null)
        {
            // The rectangle is resized as well as the layout element, with its width kept, so the
            // card has the right height even where no layout group reads the element.
            _rect.sizeDelta = new Vector2(_rect.sizeDelta.x, preferred);
        }
    }

    private void DecideDataLoaded()
    {
        if (_isLoadedDataTournament)
        {
            return;
        }

        bool scroll = false;
        // Being offline counts as a result in itself: the flag is set here, so a later update does
        // not decide again.
        if (!ApplicationUtils.IsInternetConnection)
        {
            _widgetScrollState = TournamentsWidgetScrollState.NoInternet;
            OnTournamentDataLoaded?.Invoke(_widgetScrollState);
            _isLoadedDataTournament = true;
            if (_isNewWidget)
            {
                _animationState?.ShowNoInternet();
            }

            scroll = true;
        }

        // With no tournament, or one still waiting for its update, nothing is decided. When online
        // the flag stays false, so the next update tries again.
        if (Current is not { WaitingForUpdate: false } tournament)
        {
            return;
        }

        if (_isNewWidget && _isPlayAnimation && tournament.IsCalibrated)
        {
            // Scrolling is worth it only if the rank differs from the one last seen. Seen 5 and
            // now 3 gives Animation; seen 5 and still 5 gives NoScroll, and so does a seen value
            // of -1.
            scroll = tournament.Data.Progress.GetSeenPlayerRanks(_leaderboardType) is var seen && seen != -1 && seen != tournament.GetPlayerRank(0);
        }

        _widgetScrollState = scroll ? TournamentsWidgetScrollState.Animation : TournamentsWidgetScrollState.NoScroll;
        OnTournamentDataLoaded?.Invoke(_widgetScrollState);
        _isLoadedDataTournament = true;
    }

    private void OnSeeAllClick()
    {
        if (!IsManagerEnabled)
        {
            return;
        }

        _controller!.Data?.SoundsAdapter?.SoundRequested(TournamnetsSoundPlacement.click);
        _controller.UiController?.OnWidgetClicked();
    }

    private void OnAnimatingChanged(bool isAnimating)
    {
        // The button is locked while the rows move, so the tournament can't be opened in the
        // middle of the animation.
        if (_seeAllButton != null)
        {
            _seeAllButton.interactable = !isAnimating;
        }

        OnAnimatingStateChanged?.Invoke(isAnimating);
    }

    private void OnEndChanged(bool needScroll) => OnEndStateChanged?.Invoke(needScroll);

    private void StopListening()
    {
        if (_isSubscribedForTournamentUpdate && _controller is not null)
        {
            _controller.TournamentUpdated -= UpdateTournamentStats;
        }

        _isSubscribedForTournamentUpdate = false;
    }

    private static void SetText(GlyphmeshText? field, string text)
    {
        if (field is not null)
        {
            field.text = text;
        }
    }

    /// <summary>
    /// Without a localisation controller the key itself is shown.
    /// </summary>
    private string Localized(string key) => _localization?.GetValueByKey(key) ?? key;

    private string Shaped(string text) => _localization?.IsArabic == true ? ArabicSupport.Fix(text) : text;
}
