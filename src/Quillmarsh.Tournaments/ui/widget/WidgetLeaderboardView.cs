/*
 * Shows a private copy of a leaderboard and animates the player's row between two zero-based
 * places. Init lays the rows out as they were before the move, ShowLeaderboard either shows the
 * final order at once or stores a pending move, and TryPlayAnimation plays it. During the move a
 * floating copy of the row is shown while the real entry is disabled; MiddleStep renumbers the
 * rows near the end and CompleteMove reorders them and cleans up. _dataList must be set before
 * Init or ShowLeaderboard is called.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Talvonar.Tournaments.Scroll;
using Talvonar.Ui;

namespace Talvonar.Tournaments;

/// <summary>
/// The animated card's small leaderboard: it opens on the player's last seen place and, when asked, carries a
/// floating copy of the player's row to the new place while the list scrolls under it. It shows its own copies of
/// the rows, so renumbering places during the move never touches the tournament's leaderboard.
/// </summary>
internal sealed class WidgetLeaderboardView : SceneBehaviour
{
    public const float ScrollDelay = 0.3f;
    public const float ScrollTime = 1f;
    public const float RankChangeAt = 0.01f;
    /// <summary>
    /// Equals ScrollDelay plus ScrollTime (0.3 + 1), so the middle step falls where the scroll
    /// ends; change them together.
    /// </summary>
    public const float MiddleStepAt = 1.3f;

    public TournamentUsersInfoDataList? _dataList;

    private PlayerEntryConfig? _config;
    /// <summary>
    /// The rows in their final order. They are not reordered here, so _rows can be rebuilt from
    /// them at any time.
    /// </summary>
    private List<LeaderboardUserData> _source = [];
    private List<LeaderboardUserData> _rows = [];
    /// <summary>
    /// The move waiting to be played or being played; null when there is none.
    /// </summary>
    private LeaderboardsOpenData? _openData;
    private Sequence? _sequence;
    private LeaderboardPlayerEntryView? _floating;
    /// <summary>
    /// Index of the entry disabled in favour of the floating row, or -1 when none is.
    /// </summary>
    private int _hiddenPlace = -1;
    private bool _needRefreshDuringAnimation;
    private bool _isAnimationCompleted;

    public event Action<bool>? OnAnimatingStateChanged;

    public bool Animating => _dataList != null && _dataList.Animating;

    public bool IsAnimationCompleted => _isAnimationCompleted;

    public bool HasPendingMove => _openData is not null;

    /// <summary>The rows as the list shows them now.</summary>
    public IReadOnlyList<LeaderboardUserData> Rows => _rows;

    public LeaderboardPlayerEntryView? FloatingRow => _floating;

    private TournamentUsersInfoDataList List => _dataList!;

    public void Init(PlayerEntryConfig config, int oldRank, int newRank, LeaderboardData? leaderboard)
    {
        _config = config;
        List.SetConfig(config);
        CopyRows(leaderboard);
        FillLeaderboardData(true, oldRank, newRank, false);
        if (oldRank != -1)
        {
            // Needed after the fill, which leaves the list centred on the new place.
            ScrollToRank(oldRank);
        }
    }

    public void ShowLeaderboard(int oldRank, int newRank, LeaderboardData? leaderboard, TournamentEvent currentTournamentEvent, bool isNeedAnimate, int index)
    {
        List.OnOrientationChanged();
        CopyRows(leaderboard);
        if (oldRank == 0 || newRank == 0)
        {
            List.AddOffsetViewPort();
        }

        // With no known old place, no change, no wish to animate, or a move running or already
        // done, the final order is shown and the visit is recorded at once.
        if (oldRank == -1 || oldRank == newRank || !isNeedAnimate || Animating || _isAnimationCompleted)
        {
            FillLeaderboardData(false, oldRank, newRank, true);
            currentTournamentEvent.OnLeaderboardVisited(index);
            return;
        }

        // Only _source is fresh on this path; the list keeps the rows it had, and the middle step
        // rebuilds them.
        _needRefreshDuringAnimation = true;
        _openData = new LeaderboardsOpenData(currentTournamentEvent, index);
        ScrollToRank(_openData.OldRank);
    }

    public void TryPlayAnimation()
    {
        if (_openData is not { } move || (move.OldRank == -1 && move.NewRank == -1) || Animating)
        {
            return;
        }

        int oldRank = move.OldRank, newRank = move.NewRank;
        // A place outside the copied rows cannot be animated, so the pending move is dropped and
        // the final order shown.
        if (!Within(oldRank) || !Within(newRank))
        {
            _openData = null;
            FillLeaderboardData(false, oldRank, newRank, true);
            return;
        }

        _floating = List.CreateCopyOfEntry(oldRank, true);
        // Without a floating copy the row jumps straight to its new place.
        if (_floating is null)
        {
            MoveToNewPlace(oldRank, newRank);
            List.OnDataUpdated();
            ScrollToRank(newRank);
            _openData = null;
            return;
        }

        if (move.NewScore >= 0)
        {
            _floating.SetScore(move.NewScore);
        }

        // Moves to first place, and downward moves not starting there, switch to the final order
        // now and hide the new place: 4 to 0 hides 0, 2 to 5 hides 5. The rest keep the rows and
        // hide the old place: 5 to 2 hides 5, 0 to 3 hides 0.
        if (newRank == 0 || (newRank > oldRank && oldRank != 0))
        {
            FillLeaderboardData(false, oldRank, newRank, true);
            if (newRank == 0)
            {
                List.ForceScrollToIndexCentered(oldRank + 1);
            }
            else
            {
                ScrollToRank(oldRank);
            }

            _hiddenPlace = newRank;
        }
        else
        {
            _hiddenPlace = oldRank;
        }

        List.EnableEntryAtIndex(_hiddenPlace, false);
        List.AddOffsetToMask(oldRank == 0 || newRank == 0);
        if (oldRank == 0 && newRank > 0)
        {
            ScrollToRank(oldRank + 2);
        }

        // Must come before the new sequence is stored, because it ends whatever _sequence holds.
        SetAnimating(true);
        // The scroll centres on a neighbour of the target: 5 to 2 centres 1, 4 to 0 centres 1, 0
        // to 3 centres 4. The clamp covers a move to the last row, where the next index would not
        // exist.
        int step = newRank > 0 && oldRank != 0 ? -1 : 1;
        LeaderboardPlayerEntryView floating = _floating;
        _sequence = Tweening.Sequence()
            .Insert(ScrollDelay, List.AnimateScrollToIndexCentered(Math.Clamp(newRank + step, 0, List.Count - 1), ScrollTime))
            .InsertCallback(RankChangeAt, () =>
            {
                floating.SetRank(newRank, true);
                floating.AdjustScoreAndUsername();
            })
            .InsertCallback(MiddleStepAt, () => MiddleStep(oldRank, newRank))
            .WithUnscaledTime(true);
        _sequence.OnComplete(() => CompleteMove(oldRank, newRank));
    }

    /// <summary>Starting stops the list and ends a running move; stopping ends a running move at its end and counts it as done.</summary>
    public void SetAnimating(bool isAnimating)
    {
        if (isAnimating)
        {
            EndSequence();
            List.SetAnimating(true);
            OnAnimatingStateChanged?.Invoke(true);
            return;
        }

        EndSequence();
        if (_dataList != null)
        {
            _dataList.SetAnimating(false);
        }

        // Also set when no move was running, and not reset, so later ShowLeaderboard calls show
        // the final order without animation.
        _isAnimationCompleted = true;
    }

    protected override void OnDestroy()
    {
        Tween? running = _sequence;
        _sequence = null;
        UiTweenUtils.SafeKill(running);
        base.OnDestroy();
    }

    private void FillLeaderboardData(bool resetScroll, int oldRank, int newRank, bool isForce)
    {
        _rows = _source.Select(Copy).ToList();
        List.PlayerPos = newRank;
        // Without force the player's row is put back where it was. From 5 to 2, the row at 2
        // returns to 5, the rows at 3 to 5 slide up one, and only places 2 to 5 are renumbered.
        if (oldRank != -1 && oldRank != newRank && !isForce && Within(oldRank) && Within(newRank))
        {
            LeaderboardUserData player = _rows[newRank];
            _rows.RemoveAt(newRank);
            _rows.Insert(oldRank, player);
            for (int i = Math.Min(oldRank, newRank); i <= Math.Max(oldRank, newRank); i++)
            {
                _rows[i].Pos = i;
            }

            List.PlayerPos = oldRank;
        }

        List.SetData(_rows, resetScroll);
        if (Within(newRank))
        {
            List.ForceScrollToIndexCentered(newRank);
        }
    }

    // The places as after the move, with the rows still where the move started.
    private void MiddleStep(int oldRank, int newRank)
    {
        // The rows go back to the old order here because CompleteMove will take the player's row
        // from oldRank.
        if (_needRefreshDuringAnimation)
        {
            FillLeaderboardData(false, oldRank, newRank, false);
            _needRefreshDuringAnimation = false;
        }

        LeaderboardPlaces.MarkMove(_rows, oldRank, newRank);
        List.PlayerPos = newRank;
        List.OnDataUpdated();
    }

    private void CompleteMove(int oldRank, int newRank)
    {
        // Cleared first, so the SetAnimating call at the end finds no sequence to end again.
        _sequence = null;
        _needRefreshDuringAnimation = false;
        _openData = null;
        if (oldRank != -1 && oldRank != newRank)
        {
            MoveToNewPlace(oldRank, newRank);
        }

        List.PlayerPos = newRank;
        if (_hiddenPlace >= 0)
        {
            List.EnableEntryAtIndex(_hiddenPlace, true);
            _hiddenPlace = -1;
        }

        if (_floating != null)
        {
            Destroy(_floating.sceneObject);
        }

        _floating = null;
        List.OnDataUpdated();
        // Listeners run before SetAnimating(false), so the rows are final by then but the list's
        // own animating flag has not yet been cleared.
        OnAnimatingStateChanged?.Invoke(false);
        SetAnimating(false);
    }

    /// <summary>
    /// Expects the player's row at oldRank and both places in range; nothing is checked here.
    /// </summary>
    private void MoveToNewPlace(int oldRank, int newRank)
    {
        LeaderboardUserData player = _rows[oldRank];
        _rows.RemoveAt(oldRank);
        _rows.Insert(newRank, player);
        for (int i = Math.Min(oldRank, newRank); i <= Math.Max(oldRank, newRank); i++)
        {
            _rows[i].Pos = i;
        }

        List.PlayerPos = newRank;
    }

    /// <summary>
    /// Centres the row above the given place, so rank 5 centres 4; rank 0 and -1 both centre 0.
    /// </summary>
    private void ScrollToRank(int rank) => List.ForceScrollToIndexCentered(rank > 0 ? rank - 1 : 0);

    private void EndSequence()
    {
        // The field is emptied before the kill, because finishing the sequence runs CompleteMove,
        // which comes back here through SetAnimating.
        Tween? running = _sequence;
        _sequence = null;
        UiTweenUtils.SafeKill(running, true);
    }

    /// <summary>
    /// A null leaderboard gives no rows, after which Within rejects every place and nothing is
    /// reordered.
    /// </summary>
    private void CopyRows(LeaderboardData? leaderboard) => _source = leaderboard?.data.Select(Copy).ToList() ?? [];

    private bool Within(int place) => place >= 0 && place < _source.Count;

    /// <summary>
    /// Carries over the name, player flag, score, time and place; a further field the rows should
    /// show has to be added here.
    /// </summary>
    private static LeaderboardUserData Copy(LeaderboardUserData row) =>
        new(new TournamentLeaderboardResponse { u = row.Name, p = row.IsPlayer, ts = row.Score, tt = row.Time }, false) { Pos = row.Pos };
}
