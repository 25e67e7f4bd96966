/*
 * Shows one leaderboard and animates the player's climb or fall. Init comes first, since it gives
 * the list its config; ShowLeaderboard then fills the rows and starts the scroll,
 * OnLeaderboardUpdated swaps in new standings, and HideLeaderboard ends it. For a move, the rows
 * are first put in the old order, a copy of the player's row travels to the new place, and the
 * real order is restored at the end. Throughout, _leaderboardData must match the order the list
 * draws, and a running animation is finished before another starts. A separate countdown in Update
 * fades the shade after dragging stops.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Tournaments.Scroll;
using Talvonar.Ui;

namespace Talvonar.Tournaments;

/// <summary>
/// One leaderboard page: the rows of one leaderboard, kept on the player, and the animation that carries the
/// player's row from the place last seen to the current one. Until that animation moves the row, the list shows
/// the player at the old place.
/// </summary>
internal class LeaderboardView : UIElement
{
    public const float AnimationDeltaTime = 0.25f;

    private const float ScrollTime = 1f;
    private const float MoveTime = 1f;
    private const float LiftTime = 0.5f;
    private const float LiftScale = 1.02f;
    /// <summary>
    /// This and RankChangeAt are seconds after the move begins, so both must stay below MoveTime.
    /// </summary>
    private const float MiddleStepAt = 0.25f;
    private const float RankChangeAt = 0.9f;
    private const float ScoreSecondsPerPoint = 0.25f;
    private const float ScoreMaxSeconds = 2f;

    public CanvasGroup? _shadows;
    public TournamentUsersInfoDataList? _dataList;
    public InnerScrollRect? _scroll;
    public LayoutElement? _layout;

    private PlayerEntryConfig? _config;
    private bool _animateScore;
    private List<LeaderboardUserData> _leaderboardData = [];
    /// <summary>
    /// Seconds until the shade fades out; -1 means no countdown is running.
    /// </summary>
    private float _timeDelta = -1f;
    private bool _isShadowVisible;
    /// <summary>
    /// Set while new standings are already in _leaderboardData but the list still draws the old
    /// ones; CorrectPlaces brings them in.
    /// </summary>
    private bool _updateLeaderboardsDuringAnimation;
    private Tween? _positionChangeAnimation;
    private Tween? _shadowFade;
    private bool _listensToDrags;

    public event Action<LeaderboardPlayerEntryView>? OnParticles;

    public event Action? OnAnimatingStateChanged;

    public bool Animating => _dataList != null && _dataList.Animating;

    private TournamentUsersInfoDataList List => _dataList!;

    protected override void Update()
    {
        if (_timeDelta < 0f)
        {
            return;
        }

        // Each drag movement sets this back to 1, so the shade fades about a second after the last
        // one.
        _timeDelta -= Time.frameDelta;
        if (_timeDelta <= 0f)
        {
            if (_isShadowVisible)
            {
                FadeShadow(false);
            }

            _timeDelta = -1f;
        }
    }

    protected override void OnDestroy()
    {
        StopListening();
        UiTweenUtils.SafeKill(_shadowFade);
    }

    public void Init(PlayerEntryConfig config, int oldRank, int newRank, LeaderboardData leaderboard, bool isScoreChangeAnimated)
    {
        _config = config;
        List.SetConfig(config);
        ResetView();
        // The list is copied so that reordering leaves the leaderboard's own list alone. The
        // records are shared, so changes to Pos show there too.
        _leaderboardData = new List<LeaderboardUserData>(leaderboard.data);
        FillLeaderboardData(true, oldRank, newRank);
        // An old rank of -1 means the player has no earlier place to start from.
        if (oldRank != -1)
        {
            List.ForceScrollToIndexCentered(oldRank);
        }

        _animateScore = isScoreChangeAnimated;
    }

    public void ShowLeaderboard(LeaderboardsOpenData openData, LeaderboardData leaderboard)
    {
        ResetView();
        _leaderboardData = new List<LeaderboardUserData>(leaderboard.data);
        FillLeaderboardData(true, openData.OldRank, openData.NewRank);
        ScrollToPlayer(openData, false);
        // Showing the page again without hiding it must not subscribe twice.
        if (!_listensToDrags)
        {
            List.OnVerticalMove += OnVerticalMove;
            _listensToDrags = true;
        }
    }

    public void HideLeaderboard()
    {
        StopListening();
        // The animation's ending still reorders the rows it started with, so it runs before the
        // view is reset.
        FinishAnimation();
        ResetView();
    }

    public void OnLeaderboardUpdated(int oldRank, int newRank, LeaderboardData leaderboard)
    {
        // A running animation ends first, over the records it started with, so its clean-up cannot
        // reorder the new standings or clear the request to bring them in.
        FinishAnimation();
        _leaderboardData = new List<LeaderboardUserData>(leaderboard.data);
        if (oldRank == newRank)
        {
            FillLeaderboardData(false, oldRank, newRank);
            return;
        }

        _updateLeaderboardsDuringAnimation = true;
        // With -1 for the scores, ProceedVisit skips the count-up and just moves the row.
        ScrollToPlayer(new LeaderboardsOpenData(oldRank, -1, newRank, -1), false);
    }

    public void ScrollToPlayer(LeaderboardsOpenData openData, bool delayOnComplete)
    {
        FinishAnimation();
        // Each branch below has to end in ForceScrollToRank or EndAnimation, which switch the
        // animating state off again.
        SetScrollAnimating(true);
        if (openData.OldRank == -1)
        {
            ProceedFirstVisit(openData.NewRank, delayOnComplete);
        }
        else
        {
            ProceedVisit(openData);
        }
    }

    public void ForceScrollToRank(int rank)
    {
        List.ForceScrollToIndexCentered(rank);
        SetScrollAnimating(false);
        _positionChangeAnimation = null;
    }

    public void UpdateTheme(LeaderboardPlayerEntryTheme? theme)
    {
        if (theme is null || _config is null)
        {
            return;
        }

        // Kept in the config as well, so rows drawn later use the new colours; the loop repaints
        // those already in view.
        _config.Theme = theme;
        foreach (var row in List.ItemViews.Values)
        {
            theme.ApplyThemed(row as LeaderboardPlayerEntryView);
        }
    }

    public void OnOrientationChanged() => List.OnOrientationChanged();

    public void SetMinWidth(float width)
    {
        if (_layout != null)
        {
            _layout.minWidth = width;
        }
    }

    public void InitOuterScroll(ScrollRect parentScroll, ScrollSnap parentScrollSnap) => _scroll?.InitOuterScroll(parentScroll, parentScrollSnap);

    private void FillLeaderboardData(bool resetScroll, int oldRank, int newRank)
    {
        List.PlayerPos = newRank;
        // Turns the current standings back into the old picture. With old 5 and new 2, the
        // player's record goes from index 2 to 5, the records at 3, 4 and 5 slide to 2, 3 and 4,
        // and Pos is renumbered from 2 to 5. Unless both places are inside the list and differ,
        // the order stays as it came.
        if (oldRank != -1 && oldRank != newRank && Within(newRank) && Within(oldRank))
        {
            LeaderboardUserData player = _leaderboardData[newRank];
            _leaderboardData.RemoveAt(newRank);
            _leaderboardData.Insert(oldRank, player);
            for (int i = Math.Min(oldRank, newRank); i <= Math.Max(oldRank, newRank); i++)
            {
                _leaderboardData[i].Pos = i;
            }

            List.PlayerPos = oldRank;
        }

        List.SetData(_leaderboardData, resetScroll);
    }

    private void ProceedFirstVisit(int newRank, bool delayOnComplete)
    {
        if (!List.CanAnimateScrollToIndexCentered(newRank))
        {
            ForceScrollToRank(newRank);
            return;
        }

        Sequence sequence = Tweening.Sequence().Append(List.AnimateScrollToIndexCentered(newRank, ScrollTime));
        if (delayOnComplete)
        {
            // Holds the animating state for one more second after the one-second scroll.
            sequence.AppendInterval(ScrollTime);
        }

        _positionChangeAnimation = sequence.OnComplete(EndAnimation);
    }

    private void ProceedVisit(LeaderboardsOpenData openData)
    {
        int from = openData.OldRank, to = openData.NewRank;
        // Places outside the list cannot be shown moving; the list only shows the current place.
        if (from == to || !Within(from) || !Within(to))
        {
            ForceScrollToRank(to);
            return;
        }

        List.ForceScrollToIndexCentered(from);
        LeaderboardPlayerEntryView? copy = List.CreateCopyOfEntry(from, false);
        // With no row to copy, the end state is reached at once: places, order and redraw, then a
        // jump to the player.
        if (copy == null)
        {
            CorrectPlaces(from, to);
            RestoreOrder(from, to);
            List.OnDataUpdated();
            ForceScrollToRank(to);
            return;
        }

        // The real row is hidden while its copy travels, otherwise the player would appear twice.
        List.EnableEntryAtIndex(from, false);
        Sequence sequence = Tweening.Sequence();
        if (_animateScore && openData.OldScore >= 0)
        {
            float shown = openData.OldScore;
            copy.SetScore(openData.OldScore);
            // A quarter second per point, at most two: 4 points take 1 second, and 8 or more take
            // 2.
            float seconds = MathF.Min(Math.Abs(openData.NewScore - openData.OldScore) * ScoreSecondsPerPoint, ScoreMaxSeconds);
            sequence.Append(Tweening.To(() => shown, v =>
                {
                    shown = v;
                    copy.SetScore((int)MathF.Round(v));
                }, openData.NewScore, seconds).WithEase(Ease.OutSine));
        }

        sequence.Append(copy.transform.ScaleTo(LiftScale, LiftTime));
        // Everything inside the move is timed from here. After a one-second count-up and the
        // half-second lift this is 1.5, so places change at 1.75, the copy's rank at 2.4, the move
        // ends at 2.5 and the row is set down by 3.
        float moveStart = sequence.Duration();
        sequence.Append(List.AnimateEntryMovement(from, to, MoveTime)!);
        sequence.InsertCallback(moveStart + MiddleStepAt, () => CorrectPlaces(from, to));
        float target = List.GetAnchoredPositionForIndexCentered(to);
        // No tween is added when the copy already stands at its target height.
        if (MathF.Abs(copy.Rect.anchoredPosition.y - target) > 0.001f)
        {
            sequence.Insert(moveStart, copy.Rect.MoveAnchoredYTo(target, MoveTime));
        }

        sequence.InsertCallback(moveStart + RankChangeAt, () => copy.SetRank(to, true));
        sequence.Append(copy.transform.ScaleTo(1f, LiftTime));
        sequence.AppendCallback(() =>
        {
            // A smaller index is a better place, so particles mark a climb and not a fall. The
            // copy still exists here; it is destroyed on completion.
            if (to < from)
            {
                OnParticles?.Invoke(copy);
            }
        });
        _positionChangeAnimation = sequence.OnComplete(() =>
        {
            _updateLeaderboardsDuringAnimation = false;
            EngineObject.Destroy(copy.sceneObject);
            EndAnimation();
            // Order matters from here: the records go to their final order, the hidden row at the
            // starting index comes back, and then the list redraws both.
            RestoreOrder(from, to);
            List.EnableEntryAtIndex(from, true);
            List.OnDataUpdated();
        });
    }

    // The middle of the move: new standings come in, then the places shown become the final ones.
    private void CorrectPlaces(int from, int to)
    {
        if (_updateLeaderboardsDuringAnimation)
        {
            // The new standings arrive in final order, so they are set back to the old order
            // before MarkMove, which expects the player at the starting index.
            FillLeaderboardData(false, from, to);
            _updateLeaderboardsDuringAnimation = false;
        }

        // Only Pos changes, not the order. From 5 to 2, the record at index 5 gets Pos 2 and those
        // at 2, 3 and 4 get 3, 4 and 5.
        LeaderboardPlaces.MarkMove(_leaderboardData, from, to);
        List.PlayerPos = to;
    }

    private void RestoreOrder(int from, int to)
    {
        // Moves the record to the place its Pos already names, so index and Pos agree again. Run
        // it once after CorrectPlaces; a second run would shift the wrong record.
        LeaderboardUserData player = _leaderboardData[from];
        _leaderboardData.RemoveAt(from);
        _leaderboardData.Insert(to, player);
        List.PlayerPos = to;
    }

    private void SetScrollAnimating(bool isAnimating)
    {
        List.SetAnimating(isAnimating);
        OnAnimatingStateChanged?.Invoke();
    }

    private void EndAnimation()
    {
        SetScrollAnimating(false);
        _positionChangeAnimation = null;
    }

    private void FinishAnimation()
    {
        // The field is cleared before the tween is ended, so a listener called during the ending
        // finds no running animation here.
        Tween? running = _positionChangeAnimation;
        _positionChangeAnimation = null;
        UiTweenUtils.SafeKill(running, true);
    }

    private bool Within(int place) => place >= 0 && place < _leaderboardData.Count;

    private void ResetView()
    {
        // A fade still running would overwrite the alpha set below.
        UiTweenUtils.SafeKill(_shadowFade);
        if (_shadows != null)
        {
            _shadows.alpha = 0f;
        }

        _isShadowVisible = false;
        _timeDelta = -1f;
        _updateLeaderboardsDuringAnimation = false;
        List.StopScroll();
    }

    private void OnVerticalMove()
    {
        _timeDelta = 1f;
        if (!_isShadowVisible)
        {
            FadeShadow(true);
        }
    }

    private void FadeShadow(bool show)
    {
        // Changes when the fade starts, not when it ends, so further drag movements do not restart
        // it.
        _isShadowVisible = show;
        UiTweenUtils.SafeKill(_shadowFade);
        _shadowFade = _shadows != null ? _shadows.FadeTo(show ? 1f : 0f, AnimationDeltaTime) : null;
    }

    private void StopListening()
    {
        // The data list may already be gone when this is called from OnDestroy.
        if (_listensToDrags && _dataList != null)
        {
            _dataList.OnVerticalMove -= OnVerticalMove;
        }

        _listensToDrags = false;
    }
}
