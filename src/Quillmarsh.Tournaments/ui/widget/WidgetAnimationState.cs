/*
 * Runs the animated card through three looks: loading, list and no connection. InitLeaderboard
 * shows the loader and starts a timed wait; at its end the card shows either the list or the retry
 * look, and TryConnect starts a similar wait after sending a request. Both waits share
 * _retryRoutine, which also makes UpdateState ignore updates while one is running. ShowList only
 * prepares the move, and TryPlayAnimation must be called to start it. The list view reports the
 * start and end of the move, which the card turns into analytics, the visited mark, the
 * autorotation switch and its own events.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Utils;

namespace Talvonar.Tournaments;

/// <summary>
/// The card's animated configuration: a small scrolling leaderboard that plays the player's move from the place
/// last seen to the new one, with its loader and a no-connection look that offers a retry. This game never
/// switches the configuration on; it is there for hosts that do.
/// </summary>
internal sealed class WidgetAnimationState : SceneBehaviour, ITournamentsWidgetState
{
    public const float LoaderTime = 5f;
    public const float RetryMinWidth = 72f;
    public const float RetryMaxWidth = 110f;
    public const float RetryTextMargin = 20f;
    public const string Source = "widget";

    public WidgetLeaderboardView? _leaderboardView;
    public List<RankInfo> _ranks = [];
    public SceneObject? _leaderboardObject;
    public SceneObject? _loaderObject;
    public SceneObject? _noConnectionObject;
    public Button? _retryButton;
    public GlyphmeshText? _retryText;
    public LayoutElement? _retryLayout;
    public LayoutElement? _layout;

    private LeaderboardType _type = LeaderboardType.total_score;
    private bool _isPlayAnimation;
    private bool _isLeaderboardInit;
    /// <summary>
    /// Set by ShowList and not reset, so UpdateState fills the list once and then ignores later
    /// updates. Retry calls ShowList directly and is not held back by it.
    /// </summary>
    private bool _isWidgetShown;
    /// <summary>
    /// Remembers a loading wait requested while the object was inactive; OnEnable then starts it.
    /// </summary>
    private bool _waitOnEnable;
    /// <summary>
    /// Holds the loading wait or the retry, one at a time. Each routine clears it itself when its
    /// wait is over.
    /// </summary>
    private Coroutine? _retryRoutine;
    private TournamentsController? _controller;
    private LocalizationControllerBase? _localization;
    private PlayerEntryFontsProvider? _fontsProvider;

    public event Action<bool>? OnAnimatingStateChanged;

    public event Action<bool>? OnEndStateChanged;

    public float PreferredHeight => _layout?.preferredHeight ?? 0f;

    public float MinHeight => _layout?.minHeight ?? 0f;

    public int LeaderboardIndex => _type == LeaderboardType.total_score ? 0 : 1;

    public WidgetState Look { get; private set; } = WidgetState.Loading;

    public bool IsRetrying => _retryRoutine is not null;

    /// <summary>
    /// Looked up again on each read, so a routine that has waited sees the event that is current
    /// then, which may be null.
    /// </summary>
    private TournamentEvent? Current => _controller?.EventController?.CurrentTournament;

    public void Init()
    {
        _controller = TournamentsController.Instance;
        _localization = LocalizationControllerBase.Instance;
        if (_controller?.AppInfoProvider is { } appInfo)
        {
            _fontsProvider = new PlayerEntryFontsProvider(appInfo);
        }
    }

    /// <summary>
    /// Nothing is stored here, because UpdateState and IsUnreachable read the waiting flag from the
    /// event itself.
    /// </summary>
    public void SetWaitingForUpdate(bool isWaiting)
    {
    }

    public void UpdateState(TournamentEvent? tournament)
    {
        if (tournament is null || tournament.WaitingForUpdate || _isWidgetShown || _retryRoutine is not null)
        {
            return;
        }

        ShowList(tournament);
    }

    public void SetEnabled(bool isEnabled) => sceneObject.SetActive(isEnabled);

    public void InitLeaderboard()
    {
        ConfigureLeaderboard(_type);
        SetLook(WidgetState.Loading);
        StartLoadingWait();
    }

    /// <summary>
    /// Call this before InitLeaderboard, which configures the list with the type stored here.
    /// </summary>
    public void SetWidgetParameters(bool isPlayAnimation, LeaderboardType type)
    {
        _isPlayAnimation = isPlayAnimation;
        _type = type;
    }

    /// <summary>
    /// Call after Init: the language handler is attached only if the localization controller has
    /// been fetched. Pair each call with Unsubscribe, or a handler attached twice runs twice.
    /// </summary>
    public void Subscribe()
    {
        _retryButton?.onClick.AddListener(TryConnect);
        if (_leaderboardView != null)
        {
            _leaderboardView.OnAnimatingStateChanged += OnListAnimatingChanged;
        }

        if (_localization is not null)
        {
            _localization.OnLanguageChange += SizeRetryButton;
        }
    }

    public void Unsubscribe()
    {
        _retryButton?.onClick.RemoveListener(TryConnect);
        if (_leaderboardView != null)
        {
            _leaderboardView.OnAnimatingStateChanged -= OnListAnimatingChanged;
        }

        if (_localization is not null)
        {
            _localization.OnLanguageChange -= SizeRetryButton;
        }
    }

    /// <summary>
    /// Stopping the view carries a running move to its end, so its end event still arrives and
    /// autorotation is enabled again. A wait put off until OnEnable is cancelled too.
    /// </summary>
    public void Hide()
    {
        StopRetry();
        _leaderboardView?.SetAnimating(false);
    }

    public void ShowNoInternet()
    {
        StopRetry();
        SetLook(WidgetState.NoInternet);
        // The button is measured each time this look appears, and again on a language change while
        // subscribed.
        SizeRetryButton();
        if (Current is { } tournament)
        {
            TournamentsAnalytics.TournamentScreen(tournament.Name, TournamentsAnalytics.PopupType.tr_no_connection, Source, tournament.CalibrationGamesLeft);
        }

        OnEndStateChanged?.Invoke(false);
    }

    public void TryPlayAnimation() => _leaderboardView?.TryPlayAnimation();

    public void TryConnect()
    {
        // A second click drops the running wait and starts a new one, so the full loader time
        // begins again and another request is sent.
        StopRetry();
        if (Current is null || !sceneObject.activeInTree)
        {
            return;
        }

        _retryRoutine = StartRoutine(Retry());
    }

    protected override void OnEnable()
    {
        if (_waitOnEnable)
        {
            _waitOnEnable = false;
            StartLoadingWait();
        }
    }

    protected override void OnDestroy()
    {
        Hide();
        base.OnDestroy();
    }

    private void ConfigureLeaderboard(LeaderboardType type)
    {
        // A player still being placed, a missing view or missing localization leaves
        // _isLeaderboardInit false, so ShowList tries again later.
        if (Current is not { IsCalibrated: true } tournament || _leaderboardView == null || _localization is null)
        {
            return;
        }

        if (!tournament.Data.VisitedLeaderboards)
        {
            tournament.Data.VisitedLeaderboards = true;
        }

        // The list wakes (and takes its adapter) only once shown; it is prepared then.
        if (!_leaderboardView.sceneObject.activeInTree)
        {
            return;
        }

        // The controller cannot be null here, because Current is read through it and has just
        // matched.
        var config = new PlayerEntryConfig(CreateRanksInfo(tournament, type), _localization, _fontsProvider, new LeaderboardPlayerEntryTheme(true),
            _controller!.Data?.AppStateSender);
        int oldRank = tournament.Data.Progress.GetSeenPlayerRanks(type);
        int newRank = tournament.GetPlayerRank(0);
        _leaderboardView.Init(config, oldRank, newRank, tournament.Leaderboards?.FirstOrDefault(l => l.type == type));
        _isLeaderboardInit = true;
    }

    // Place p gets the tier of the first trophy whose last place is beyond p.
    private List<RankInfo> CreateRanksInfo(TournamentEvent tournament, LeaderboardType type)
    {
        var tiers = new List<RankInfo>();
        if (!tournament.AvailableTrophies.TryGetValue(type, out var trophies))
        {
            return tiers;
        }

        foreach ((TrophyType medal, int lastPlace) in trophies)
        {
            // A trophy without a configured tier is skipped, and its places go to the next trophy
            // that has one.
            if (_ranks.FirstOrDefault(r => r.type == medal) is not { } tier)
            {
                continue;
            }

            // The list index is the zero-based place. With last places 1, 3 and 10 the first tier
            // fills index 0, the second 1 and 2, the third 3 to 9. This relies on the trophies
            // being enumerated with rising last places; one that is not beyond the current count
            // adds nothing.
            while (tiers.Count < lastPlace)
            {
                tiers.Add(tier);
            }
        }

        return tiers;
    }

    private void ShowList(TournamentEvent tournament)
    {
        if (_leaderboardView == null)
        {
            return;
        }

        // The look is switched first because ConfigureLeaderboard gives up while the view is
        // inactive in the tree.
        SetLook(WidgetState.Show);
        if (!_isLeaderboardInit)
        {
            ConfigureLeaderboard(_type);
        }

        int oldRank = tournament.Data.Progress.GetSeenPlayerRanks(_type);
        int newRank = tournament.GetPlayerRank(0);
        _leaderboardView.ShowLeaderboard(oldRank, newRank, tournament.Leaderboards?.FirstOrDefault(l => l.type == _type), tournament, _isPlayAnimation, LeaderboardIndex);
        _isWidgetShown = true;
    }

    private void StartLoadingWait()
    {
        if (!sceneObject.activeInTree)
        {
            _waitOnEnable = true;
            return;
        }

        // Ends an earlier wait so that two routines never compete for the look; it also clears
        // _waitOnEnable.
        StopRetry();
        _retryRoutine = StartRoutine(LoadingWait());
    }

    // The wait blocks the list's filling; when the data is current by its end the list shows, so the loader
    // does not stay up until some later update comes.
    private IEnumerator LoadingWait()
    {
        yield return Wait.Seconds(LoaderTime);
        // Cleared before going on, since UpdateState returns early while it is set and
        // ShowNoInternet would otherwise stop the routine it is called from.
        _retryRoutine = null;
        if (IsUnreachable())
        {
            ShowNoInternet();
        }
        else
        {
            UpdateState(Current);
        }
    }

    private IEnumerator Retry()
    {
        SetLook(WidgetState.Loading);
        TournamentsAnalytics.TournamentScreenAction(Current?.Name, TournamentsAnalytics.PopupType.tr_no_connection, TournamentsAnalytics.CloseAction.retry);
        _controller?.BackendController?.TrySendRequestToServer(RequestReason.click);
        // The full time is waited even if the reply comes sooner; the result is judged only
        // afterwards.
        yield return Wait.Seconds(LoaderTime);
        _retryRoutine = null;
        if (IsUnreachable())
        {
            ShowNoInternet();
        }
        else
        {
            ShowList(Current!);
        }
    }

    /// <summary>
    /// No current event counts as unreachable, just like one that still waits for its update. Retry
    /// depends on this when it passes Current on as not null.
    /// </summary>
    private bool IsUnreachable() => !ApplicationUtils.IsInternetConnection || Current is not { WaitingForUpdate: false };

    private void StopRetry()
    {
        _waitOnEnable = false;
        if (_retryRoutine is not null)
        {
            StopRoutine(_retryRoutine);
            _retryRoutine = null;
        }
    }

    private void SetLook(WidgetState look)
    {
        Look = look;
        _leaderboardObject?.SetActive(look == WidgetState.Show);
        _noConnectionObject?.SetActive(look == WidgetState.NoInternet);
        _loaderObject?.SetActive(look == WidgetState.Loading);
    }

    private void SizeRetryButton()
    {
        if (_retryText is null || _retryLayout is null)
        {
            return;
        }

        // Switched off first, so that a label which now fits does not keep the auto sizing turned
        // on for an earlier, longer one.
        _retryText.enableAutoSizing = false;
        // The width is the text plus margin, held between the limits: a text of 40 gives 60 and is
        // raised to 72, 70 gives 90, and 100 gives 120, which is cut to 110 with auto sizing on to
        // shrink the text.
        float width = _retryText.preferredWidth + RetryTextMargin;
        if (width < RetryMinWidth)
        {
            width = RetryMinWidth;
        }
        else if (width > RetryMaxWidth)
        {
            width = RetryMaxWidth;
            _retryText.enableAutoSizing = true;
        }

        _retryLayout.preferredWidth = width;
        var rect = (RectTransform)_retryLayout.transform;
        rect.sizeDelta = new Vector2(width, rect.sizeDelta.y);
    }

    private void OnListAnimatingChanged(bool isAnimating)
    {
        if (Current is { } tournament)
        {
            if (isAnimating)
            {
                TournamentsAnalytics.TournamentScreen(tournament.Name, TournamentsAnalytics.PopupType.tr_lb_anim, Source, tournament.CalibrationGamesLeft);
            }
            else
            {
                OnEndStateChanged?.Invoke(true);
                tournament.OnLeaderboardVisited(LeaderboardIndex);
            }
        }

        // Kept outside the event check, so autorotation is restored even if the current event has
        // gone by the time the move ends.
        if (isAnimating)
        {
            _controller?.UiController?.DisableAutorotation();
        }
        else
        {
            _controller?.UiController?.EnableAutorotation();
        }

        OnAnimatingStateChanged?.Invoke(isAnimating);
    }
}
