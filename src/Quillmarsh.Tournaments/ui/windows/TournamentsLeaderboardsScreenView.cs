/*
 * Drives a leaderboards window in which pages, tabs, badges and countdown all follow one open tab
 * index. ConfigureView fills the window for a tournament and opens tab 0; after that, tab clicks
 * and page swipes both pass through TryOpenTab, and new data arrives through UpdateLeaderboards.
 * Init must come first, as it supplies the localization the pages are given. Hiding clears the
 * open index and the tournament, so refreshes do nothing until the next ConfigureView. Pages are
 * kept and reused, so there may be more of them than the current tournament has leaderboards.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Extensions;
using Talvonar.Localization;
using Talvonar.Themes;
using Talvonar.Tournaments.Scroll;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Talvonar.Tournaments.UI;

/// <summary>
/// The leaderboards window's view: one page per leaderboard on a sideways page scroller (page i is tab i),
/// tabs with badges when there are two or more, the countdown to the end, and the finish sequence.
/// </summary>
internal class TournamentsLeaderboardsScreenView : TournamentsCalibrationScreenView
{
    public const string TabTitleFormat = "tournaments_leaderboards_tab_{0}";

    public GlyphmeshText? _timerText;
    public ViewTemplate? _leaderboardTemplate;
    public RectTransform? _leaderboardsContainer;
    public ScrollRect? _parentScroll;
    public ScrollSnap? _parentScrollSnap;
    public ParticleSystem? _particles;
    public RankInfo[] _ranksInfo = [];
    public LeaderboardsLayoutConfigurator? _layout;

    /// <summary>
    /// Index i is tab i. The list only grows: pages left over from a larger tournament stay here
    /// hidden, which is why HasPage also checks the leaderboard count.
    /// </summary>
    protected readonly List<LeaderboardView> _leaderboardsView = [];
    private Coroutine? _timerRoutine;
    /// <summary>
    /// Holds at most one piece of work waiting for a page to stop animating; a newer refresh, a tab
    /// change, the finish or hiding cancels it.
    /// </summary>
    private Coroutine? _waitRoutine;
    private LocalizationControllerBase? _localization;
    private PlayerEntryFontsProvider? _fontsProvider;
    private int _lastTab = -1;
    private bool _hasSegmentedControls;
    /// <summary>
    /// Null from hiding until the next ConfigureView, and the methods that touch pages or badges
    /// use that as their sign to do nothing.
    /// </summary>
    private TournamentEvent? _currentTournament;

    /// <summary>
    /// Raised for a click that really opened another tab, not for a swipe or for the first tab
    /// opened by ConfigureView.
    /// </summary>
    public event Action<int>? TabClicked;

    public virtual bool IsModal => false;

    /// <summary>The open tab, -1 when none.</summary>
    public int LastTab => _lastTab;

    public IReadOnlyList<LeaderboardView> Pages => _leaderboardsView;

    public override void Init()
    {
        base.Init();
        _localization = LocalizationControllerBase.Instance;
        _fontsProvider = _controller?.FontsProvider;
        TournamentsSettings? settings = _controller?.AppInfoProvider?.Settings;
        if (_particles?.Get<ParticleDrawer>() is { } drawer)
        {
            // Without settings, or with a negative order, the drawer keeps its own order.
            // Otherwise it goes one above the screen's: 10 gives 11, so the effect is drawn over
            // the window.
            int order = settings?.ScreenSortingOrder ?? -1;
            if (order >= 0)
            {
                drawer.sortingOrder = order + 1;
            }

            if (settings?.ParticlesMaterial is { } material)
            {
                drawer.material = material;
            }
        }
    }

    public void ConfigureView(TournamentEvent? tournament)
    {
        // Stopped before the null check, so a null tournament ends the old countdown and leaves
        // everything else as it was.
        StopRoutine(ref _timerRoutine);
        if (tournament is null)
        {
            return;
        }

        _currentTournament = tournament;
        _lastTab = -1;
        _timerRoutine = CoroutineManager.StartCor(Countdown(tournament));
        List<LeaderboardData> leaderboards = tournament.Leaderboards ?? [];
        _hasSegmentedControls = leaderboards.Count > 1;
        UpdateLeaderboardsLayout();
        if (_hasSegmentedControls && _layout?.SegmentedControls is { } tabs)
        {
            var titles = new Dictionary<string, int>();
            for (int i = 0; i < leaderboards.Count; i++)
            {
                // The shown text is the key and the tab index the value, so each tab needs a title
                // of its own.
                titles[TabTitle(i)] = i;
            }

            tabs.Init(new SegmentedControlsSetup(titles, OnTabClick));
            tabs.SelectControl(0, false);
            UpdateBadgesForTabs();
        }

        if (_leaderboardTemplate is not null)
        {
            // Missing pages are made and measured before the loop fills them, so Page(i) below
            // only looks up an existing one.
            LayOutPages(leaderboards.Count);
            for (int i = 0; i < leaderboards.Count; i++)
            {
                // A leaderboard type without trophies gets an empty rank list instead of failing.
                var config = new PlayerEntryConfig(CreateRanksInfo(tournament.AvailableTrophies.GetValueOrDefault(leaderboards[i].type) ?? []),
                    _localization!, _fontsProvider, new LeaderboardPlayerEntryTheme(false), _controller?.Data?.AppStateSender,
                    _controller?.Data?.AvatarController);
                LeaderboardView page = Page(i);
                page.Init(config, SeenRank(tournament, i), tournament.GetPlayerRank(i), leaderboards[i], IsModal);
            }

            _parentScrollSnap?.Configure(leaderboards.Count);
        }

        // Passing true for isAlreadyOpened leaves the scroller alone, because HideLogic has
        // already put a tabbed window back on page 0. With no leaderboards this returns false and
        // the open tab stays -1.
        OpenTab(0, true, false);
    }

    /// <summary>Entry k describes place k: each (trophy, max place) pair fills the places up to its max with its badge.</summary>
    public List<RankInfo> CreateRanksInfo(IEnumerable<(TrophyType Medal, int MaxPlace)> trophies)
    {
        var ranks = new List<RankInfo>();
        foreach ((TrophyType medal, int maxPlace) in trophies)
        {
            // A medal with no matching badge is skipped and its places fall to the next pair. With
            // max places 1, 3 and 10, the badges fill indexes 0, 1 to 2 and 3 to 9; if the second
            // is unknown, the third fills 1 to 9. Pairs must come in rising order, since a max not
            // above the current count adds nothing.
            if (Array.Find(_ranksInfo, r => r.type == medal) is not { } info)
            {
                continue;
            }

            while (ranks.Count < maxPlace)
            {
                ranks.Add(info);
            }
        }

        return ranks;
    }

    public void UpdateLeaderboards()
    {
        if (_currentTournament is null || !HasPage(_lastTab))
        {
            return;
        }

        StopRoutine(ref _waitRoutine);
        UpdateBadgesForTabs();
        int tab = _lastTab;
        // The index is captured now, but ranks are read when the action runs, so several updates
        // during one animation end in a single pass with the latest data.
        _waitRoutine = CoroutineManager.StartCor(WhenStill(_leaderboardsView[tab], () => UpdateLeaderboard(tab)));
    }

    /// <summary>Scrolls the open page to the player's final rank, then calls back once no page animates.</summary>
    public void FinishTournament(Action callback)
    {
        // The callback is reached only when a tab is open; otherwise the method ends here without
        // calling it.
        if (_currentTournament is not { } tournament || !HasPage(_lastTab))
        {
            return;
        }

        Unsubscribe();
        StopRoutine(ref _waitRoutine);
        LeaderboardView page = _leaderboardsView[_lastTab];
        // Read before the wait, so the scroll goes to the rank held at the moment of the call.
        int finalRank = tournament.GetPlayerRank(_lastTab);
        _waitRoutine = CoroutineManager.StartCor(WhenStill(page, () =>
        {
            void OnStateChanged()
            {
                if (_leaderboardsView.Any(p => p.Animating))
                {
                    return;
                }

                // Detaches before calling back, so later animations on this page cannot run the
                // callback a second time.
                page.OnAnimatingStateChanged -= OnStateChanged;
                callback();
            }

            // Subscribed before the scroll starts, so a state change raised inside ScrollToPlayer
            // is not missed.
            page.OnAnimatingStateChanged += OnStateChanged;
            page.ScrollToPlayer(new LeaderboardsOpenData(-1, -1, finalRank, -1), true);
        }));
    }

    public void TryOpenTab(int index, bool isAlreadyOpened)
    {
        // Clicks and swipes both end here, so this check also stops a scroller move made for a
        // click from opening the same tab again.
        if (index == _lastTab)
        {
            return;
        }

        StopRoutine(ref _waitRoutine);
        _layout?.SegmentedControls?.SelectControl(index, true);
        // For a swipe isAlreadyOpened is true: the scroller is on the page already, so OpenTab
        // does not move it and no click is reported. A click from tab 0 to tab 2 hides page 0,
        // fills page 2, moves the scroller and then raises TabClicked with 2.
        if (OpenTab(index, isAlreadyOpened, true) && !isAlreadyOpened)
        {
            TabClicked?.Invoke(index);
        }
    }

    public virtual void UpdateLeaderboardsLayout() => _layout?.ConfigureView(_hasSegmentedControls);

    public override void OnOrientationChanged(TalvScreenOrientation obj)
    {
        base.OnOrientationChanged(obj);
        UpdateLeaderboardsLayout();
        // Waits a frame so that pages are measured after the new layout has had a chance to apply.
        // Page widths are set before the scroller updates, since its positions depend on them.
        this.DelayFrames(() =>
        {
            foreach (LeaderboardView page in _leaderboardsView)
            {
                page.OnOrientationChanged();
                page.SetMinWidth(_parentScrollSnap?.Width ?? 0f);
            }

            _parentScrollSnap?.OnOrientationChanged();
        }, 1);
    }

    protected override void OnUnsubscribe()
    {
        base.OnUnsubscribe();
        TabClicked = null;
    }

    protected override void ShowLogic(Action? onComplete)
    {
        ThemeManager.OnThemeChanged += OnThemeChanged;
        _parentScrollSnap?.OnPageSwiped.AddListener(OnPageSwiped);
        base.ShowLogic(onComplete);
    }

    protected override void HideLogic(Action? onComplete)
    {
        base.HideLogic(onComplete);
        ThemeManager.OnThemeChanged -= OnThemeChanged;
        // Must come before the ChangePage call below; otherwise the move back to page 0 could be
        // taken for a swipe and reopen a tab while the window hides.
        _parentScrollSnap?.OnPageSwiped.RemoveListener(OnPageSwiped);
        StopRoutine(ref _timerRoutine);
        StopRoutine(ref _waitRoutine);
        foreach (LeaderboardView page in _leaderboardsView)
        {
            page.HideLeaderboard();
        }

        if (_hasSegmentedControls)
        {
            _layout?.SegmentedControls?.SelectControl(0, false);
            _parentScrollSnap?.ChangePage(0, false);
        }

        _lastTab = -1;
        _currentTournament = null;
        _controller?.Data?.AvatarController?.UnloadUnusedAvatars();
    }

    private static void StopRoutine(ref Coroutine? routine)
    {
        // Clearing the field makes a second stop harmless, so callers need not know whether
        // anything is running.
        if (routine is not null)
        {
            CoroutineManager.StopCor(routine);
            routine = null;
        }
    }

    /// <summary>
    /// Gives -1 when no seen rank is stored yet for this leaderboard.
    /// </summary>
    private static int SeenRank(TournamentEvent tournament, int index) =>
        index < tournament.Data.Progress.SeenPlayerRanks.Count ? tournament.Data.Progress.SeenPlayerRanks[index] : -1;

    // Runs the action at once when the page is still, else on the first frame it is.
    private static IEnumerator WhenStill(LeaderboardView page, Action action)
    {
        while (page.Animating)
        {
            yield return null;
        }

        action();
    }

    private IEnumerator Countdown(TournamentEvent tournament)
    {
        if (_timerText is null)
        {
            yield break;
        }

        _timerText.sceneObject.SetActive(true);
        while (true)
        {
            // Recomputed from server time on each pass rather than counted down, so late ticks do
            // not add up. A finish at 1000 with the server at 940 shows 60 seconds; a finish
            // already past is held at zero, shown once, and ends the routine.
            long left = Math.Max(0L, tournament.FinishDate - (_controller?.TimeStampController?.ServerTimeStamp ?? 0L));
            _timerText.text = _controller?.LocalizationController?.FormatTime(TimeSpan.FromSeconds(left)) ?? string.Empty;
            if (left <= 0)
            {
                yield break;
            }

            yield return Wait.RealSeconds(1f);
        }
    }

    private string TabTitle(int index)
    {
        // Index 0 looks up tournaments_leaderboards_tab_0. Arabic is shaped here because the tabs
        // receive finished text, not a key.
        string title = _localization?.GetValueByKey(string.Format(TabTitleFormat, index)) ?? string.Empty;
        return _localization is { IsArabic: true } rtl ? ArabicSupport.Fix(title, false, rtl.UseHindu) : title;
    }

    private LeaderboardView Page(int index)
    {
        if (index < _leaderboardsView.Count)
        {
            return _leaderboardsView[index];
        }

        // Appends a single page, so missing indexes must be requested in rising order, as
        // LayOutPages does. The handlers are attached only on creation, so reusing a page does not
        // attach them twice.
        LeaderboardView page = EngineObject.Instantiate<LeaderboardView>(_leaderboardTemplate!, _leaderboardsContainer);
        page.OnParticles += OnParticles;
        page.OnAnimatingStateChanged += OnAnimatingStateChanged;
        if (_controller?.AppInfoProvider is { UseSwipeForLeaderboards: true } && _parentScroll != null && _parentScrollSnap != null)
        {
            page.InitOuterScroll(_parentScroll, _parentScrollSnap);
        }

        page.SetMinWidth(_parentScrollSnap?.Width ?? 0f);
        _leaderboardsView.Add(page);
        return page;
    }

    // New pages are measured before they are filled, so each list knows how many rows its viewport holds.
    private void LayOutPages(int count)
    {
        int made = _leaderboardsView.Count;
        for (int i = made; i < count; i++)
        {
            Page(i);
        }

        // Nothing new means nothing to measure. Going from two pages to three makes only page 2,
        // yet all three are measured again after the shared container is rebuilt.
        if (made >= count)
        {
            return;
        }

        if (_leaderboardsContainer != null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(_leaderboardsContainer);
        }

        foreach (LeaderboardView page in _leaderboardsView)
        {
            page.OnOrientationChanged();
        }
    }

    private bool HasPage(int index) => index >= 0 && index < _leaderboardsView.Count && index < (_currentTournament?.Leaderboards?.Count ?? 0);

    private bool OpenTab(int index, bool isAlreadyOpened, bool animateOpen)
    {
        if (_currentTournament is not { Leaderboards: { } leaderboards } tournament || !HasPage(index))
        {
            return false;
        }

        // Set before the scroller moves and the badges refresh, since both the repeat check in
        // TryOpenTab and the badge rule compare against it.
        _lastTab = index;
        for (int i = 0; i < _leaderboardsView.Count; i++)
        {
            if (i != index)
            {
                _leaderboardsView[i].HideLeaderboard();
            }
        }

        _leaderboardsView[index].ShowLeaderboard(new LeaderboardsOpenData(tournament, index), leaderboards[index]);
        if (!isAlreadyOpened)
        {
            _parentScrollSnap?.ChangePage(index, animateOpen);
        }

        MarkVisited(tournament, index);
        return true;
    }

    private void UpdateLeaderboard(int index)
    {
        // Checked again because this may run frames after it was requested.
        if (_currentTournament is not { Leaderboards: { } leaderboards } tournament || !HasPage(index))
        {
            return;
        }

        // The seen rank is read before MarkVisited records the visit, so the page receives the
        // earlier rank beside the current one.
        _leaderboardsView[index].OnLeaderboardUpdated(SeenRank(tournament, index), tournament.GetPlayerRank(index), leaderboards[index]);
        MarkVisited(tournament, index);
    }

    private void MarkVisited(TournamentEvent tournament, int index)
    {
        tournament.OnLeaderboardVisited(index);
        UpdateBadgesForTabs();
    }

    private void UpdateBadgesForTabs()
    {
        if (_layout?.SegmentedControls is not { } tabs || _currentTournament is not { Leaderboards: { } leaderboards } tournament)
        {
            return;
        }

        for (int i = 0; i < leaderboards.Count; i++)
        {
            // The open tab shows no badge. With tab 0 open and progress differing on tabs 0 and 2,
            // three tabs get counts 0, 0 and 1.
            tabs.SetControlsItemCount(i, i != _lastTab && tournament.LeaderboardProgressDiffers(i) ? 1 : 0, true);
        }
    }

    private void OnTabClick(int index) => TryOpenTab(index, false);

    private void OnPageSwiped(int page) => TryOpenTab(page, true);

    private void OnParticles(LeaderboardPlayerEntryView row)
    {
        if (_particles == null)
        {
            return;
        }

        // Moves the anchor above the effect, not the effect itself, whose own offset belongs to
        // TournamentsParticlesLayoutComponent.
        _particles.transform.parent!.position = row.transform.position;
        _particles.Play();
    }

    // While any page animates the orientation is held, so the moving row keeps its place.
    private void OnAnimatingStateChanged()
    {
        // Looks at all pages, not just the sender, so one page coming to rest does not free
        // rotation while another still moves.
        if (_leaderboardsView.Any(p => p.Animating))
        {
            _controller?.UiController?.DisableAutorotation();
        }
        else
        {
            _controller?.UiController?.EnableAutorotation();
        }
    }

    private void OnThemeChanged()
    {
        foreach (LeaderboardView page in _leaderboardsView)
        {
            page.UpdateTheme(new LeaderboardPlayerEntryTheme(false));
        }
    }
}
