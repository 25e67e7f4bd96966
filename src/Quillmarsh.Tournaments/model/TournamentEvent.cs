/*
 * Merges server replies, the server clock and the stored progress record into one live view of a
 * tournament. The constructor takes only identity, dates and trophy rules; scores and calibration
 * arrive through UpdateWithResponse, and the closing result through UpdateWithResponse_Finished.
 * Both apply their data first and raise OnTournamentUpdated afterwards, so listeners see a
 * complete state. Between replies AddPendingScore keeps unconfirmed points and CalculateState
 * follows the clock. Flags in Data.Progress keep one-time analytics from being sent again.
 */
using Talvonar.Tournaments.Stats;

namespace Talvonar.Tournaments;

/// <summary>
/// The tournament the player currently sees, built from the server's replies: dates and state on the server
/// clock, calibration, sorted leaderboards with the player's standing, trophies, and points not yet confirmed.
/// </summary>
internal sealed class TournamentEvent
{
    private readonly TournamentsController _controller;
    /// <summary>
    /// Taken once from the first reply; later replies do not change which leaderboards are built.
    /// </summary>
    private readonly bool _hasMaxScore;
    /// <summary>
    /// Null until a reply brings rows; then kept as the base for the next rank changes.
    /// </summary>
    private PlayerEntryData? _playerData;
    /// <summary>
    /// Only TryCalculateState honours this; replies and direct CalculateState calls still change
    /// the state.
    /// </summary>
    private bool _stateLocked;

    public TournamentEvent(BackendSingleResponse reply, TournamentsController controller)
    {
        _controller = controller;
        TournamentResponse record = reply.GetActualTournamentResponse!;
        Id = record.uuid;
        ApplyInfo(record.info);
        _hasMaxScore = reply.application?.has_max_score ?? false;
        // Needs Id, since the stored record is looked up by it.
        Data = new TournamentEventData(this, controller);
        // Needs the dates from ApplyInfo. A tournament already over is not announced.
        if (Now < FinishDate && !Data.Progress.NewTournamentEventSend)
        {
            TournamentsAnalytics.NewTournament(Name, Now < StartDate ? "wait" : "active");
            Data.Progress.NewTournamentEventSend = true;
            Data.OnProgressChanged();
        }
    }

    public event Action? OnTournamentUpdated;

    public string? Id { get; }

    public string? Name { get; private set; }

    public long StartDate { get; private set; }

    public long FinishDate { get; private set; }

    public bool Silent { get; set; }

    public bool ForceShowFinishPopUp { get; set; }

    public bool SkipTournamentUpdate { get; set; }

    public int TotalScore { get; private set; }

    /// <summary>
    /// Set by the final reply, whereas State can reach Finished by the clock alone.
    /// </summary>
    public bool IsFinished { get; set; }

    public int CalibrationGamesLeft { get; private set; }

    public bool HasPoints { get; private set; }

    public TournamentState State { get; private set; } = TournamentState.Pending;

    public List<LeaderboardData>? Leaderboards { get; private set; }

    public List<AchievementInfo>? Achievements { get; private set; }

    public Dictionary<LeaderboardType, List<(TrophyType Medal, int MaxPlace)>> AvailableTrophies { get; private set; } = new();

    public bool WaitingForUpdate { get; set; }

    public TournamentsController Controller => _controller;

    public TournamentEventData Data { get; }

    /// <summary>
    /// With 300 confirmed and 40 pending this is 340. ApplyScores clears the pending part when it
    /// takes in a new total.
    /// </summary>
    public int LocalTotalScore => TotalScore + Data.Progress.PendingScore;

    /// <summary>
    /// Also true before the first update, when the count is still its default 0.
    /// </summary>
    public bool IsCalibrated => CalibrationGamesLeft == 0;

    public bool HasLeaderboards => Leaderboards is { Count: > 0 };

    public bool HasAchievements => Achievements is { Count: > 0 };

    /// <summary>
    /// -1 is no leaderboard's index, so all of them are compared.
    /// </summary>
    public bool NeedShowBannerBadge => LeaderboardProgressDiffers(-1);

    private long Now => _controller.TimeStampController!.ServerTimeStamp;

    public void UpdateWithResponse(TournamentResponse? response, bool isUpdatedFromServer)
    {
        if (response is null)
        {
            return;
        }

        // A reply that did not come from the server leaves the tournament waiting for one that
        // does.
        WaitingForUpdate = !isUpdatedFromServer;
        ApplyInfo(response.info);
        CalibrationGamesLeft = response.games_left;
        if (CalibrationGamesLeft != 0)
        {
            // Keeps the first non-zero count as the calibration length: replies of 5, then 4,
            // leave it at 5.
            if (Data.Progress.InitialGamesToCalibrate == 0)
            {
                Data.Progress.InitialGamesToCalibrate = response.games_left;
                Data.OnProgressChanged();
            }
        }

        TrySendCalibrationFinish(response);
        ApplyScores(response.scores);
        UpdateState();

        // Armed by the state this reply leaves, not the one before it: the first reply of a run (or of a new
        // tournament) would otherwise disarm it, and a calibration ended by the next reply never showed its popup.
        if (CalibrationGamesLeft != 0)
        {
            Data.NeedShowCalibration = State == TournamentState.Active;
        }

        OnTournamentUpdated?.Invoke();
        _controller.StatsEventsController?.ProceedTournamentUpdated(this);
    }

    public void UpdateWithResponse_Finished(TournamentResponse? response)
    {
        if (response is null)
        {
            return;
        }

        WaitingForUpdate = false;
        IsFinished = true;
        ApplyInfo(response.info);
        CalibrationGamesLeft = response.games_left;
        TrySendCalibrationFinish(response);
        ApplyScores(response.scores);
        ApplyAchievements(response.achievements);
        // Set directly, so the final result stands even if the clock has not reached the finish
        // date.
        State = TournamentState.Finished;
        // Must follow ApplyScores and ApplyAchievements, whose places and medals it reports.
        TrySendFinish();
        OnTournamentUpdated?.Invoke();
    }

    /// <summary>A won level: counted at once while the tournament runs, confirmed by the next reply with rows.</summary>
    public void AddPendingScore(int score)
    {
        if (State != TournamentState.Active)
        {
            return;
        }

        // A game won during calibration still awaits a reply, but its points are not added to the
        // pending score.
        WaitingForUpdate = true;
        if (CalibrationGamesLeft != 0)
        {
            return;
        }

        Data.Progress.PendingScore += score;
        Data.OnProgressChanged();
    }

    public void TryCalculateState()
    {
        if (!_stateLocked)
        {
            CalculateState();
        }
    }

    public void CalculateState()
    {
        UpdateState();
        OnTournamentUpdated?.Invoke();
    }

    public void UpdateState()
    {
        long now = Now;
        // Both boundaries are inclusive. With start 100 and finish 200, 100 is Pending, 101 Active
        // and 200 Finished.
        State = now >= FinishDate ? TournamentState.Finished : now <= StartDate ? TournamentState.Pending : TournamentState.Active;
    }

    public void LockState(bool locked) => _stateLocked = locked;

    public void SetState(TournamentState state) => State = state;

    public int GetPlayerRank(int index) => Entry(_playerData?.Ranks, index);

    public int GetPlayerScore(int index) => Entry(_playerData?.Scores, index);

    public int GetRankDelta(int index) => Entry(_playerData?.Deltas, index);

    /// <summary>
    /// Tells whether the player's place has changed since it was last seen, at one leaderboard, or
    /// at any of them when pos is out of range. It is false until the leaderboards have been
    /// visited and a standing is known.
    /// </summary>
    public bool LeaderboardProgressDiffers(int pos)
    {
        List<int> seen = Data.Progress.SeenPlayerRanks;
        if (!Data.VisitedLeaderboards || seen.Count == 0 || _playerData is null)
        {
            return false;
        }

        // A changed number of leaderboards counts as a difference, and the seen ranks are not
        // compared by index.
        if (seen.Count != (Leaderboards?.Count ?? 0))
        {
            return true;
        }

        if (pos >= 0 && pos < seen.Count)
        {
            return Differs(pos);
        }

        return Enumerable.Range(0, seen.Count).Any(Differs);
    }

    public void OnLeaderboardVisited(int index)
    {
        // A rank or score of -1 leaves the seen value as it was.
        Data.Progress.ModifySeenData(index, GetPlayerRank(index), GetPlayerScore(index));
        Data.OnProgressChanged();
    }

    public void OnBannerShown()
    {
        // The flag lives in the stored record, so the first showing is reported once per record.
        if (Data.IsBannerShown)
        {
            return;
        }

        TournamentsAnalytics.ShowBannerFirst(Name);
        Data.IsBannerShown = true;
        _controller.UiFlow?.OnBannerShown();
    }

    public void OnDestroyed()
    {
        OnTournamentUpdated = null;
        // A later OnProgressChanged would hand the record to the collection again, so change
        // nothing through Data after this.
        _controller.Data!.ProgressCollection.DeleteProgress<TournamentsEventProgress>(Id!);
    }

    private bool Differs(int index)
    {
        int seen = Data.Progress.SeenPlayerRanks[index];
        // A seen rank of -1 means not yet seen and never differs. Seen 4 against a current 2 does,
        // and so does a player who has dropped off the board.
        return seen >= 0 && seen != GetPlayerRank(index);
    }

    private static int Entry(List<int>? list, int index) => list is not null && index >= 0 && index < list.Count ? list[index] : -1;

    private void ApplyInfo(TournamentInfoResponse? info)
    {
        if (info is null)
        {
            return;
        }

        StartDate = info.start_time;
        FinishDate = info.end_time;
        Silent = info.is_silent;
        Name = info.name;
        // A reply without trophy rules keeps the earlier table.
        if (info.trophies is null)
        {
            return;
        }

        var trophies = new Dictionary<LeaderboardType, List<(TrophyType Medal, int MaxPlace)>>();
        foreach (TournamentTrophyResponse? rule in info.trophies)
        {
            if (rule is null)
            {
                continue;
            }

            LeaderboardType type = TournamentsHelper.ParseLeaderboardType(rule.type);
            if (!trophies.TryGetValue(type, out var list))
            {
                trophies[type] = list = [];
            }

            list.Add((TournamentsHelper.ParseTrophyType(rule.medal), rule.max_place));
        }

        foreach (var list in trophies.Values)
        {
            // Ascending limits, such as 1, 3, 10, make the first entry that covers a place the
            // tightest one.
            list.Sort((a, b) => a.MaxPlace.CompareTo(b.MaxPlace));
        }

        AvailableTrophies = trophies;
    }

    private void TrySendCalibrationFinish(TournamentResponse response)
    {
        // A tournament that needs no calibration passes here on its first reply and is reported
        // with a length of 0.
        if (CalibrationGamesLeft != 0 || Data.Progress.CalibrationEventSend)
        {
            return;
        }

        TournamentsAnalytics.TournamentCalibrationFinish(Name, Data.Progress.InitialGamesToCalibrate, response.score_group, response.timezone);
        Data.Progress.CalibrationEventSend = true;
        Data.OnProgressChanged();
    }

    private void ApplyScores(List<TournamentLeaderboardResponse?>? scores)
    {
        // A reply without rows confirms nothing: pending points, leaderboards and standing all
        // stay.
        if (scores is not { Count: > 0 })
        {
            return;
        }

        Data.Progress.PendingScore = 0;
        Data.OnProgressChanged();
        // Total score is index 0 and best score index 1, the order GetSeenPlayerRanks relies on.
        var boards = new List<LeaderboardData> { Build(scores, false) };
        if (_hasMaxScore)
        {
            boards.Add(Build(scores, true));
        }

        if (scores.FirstOrDefault(row => row is { p: true }) is { } player)
        {
            TotalScore = player.ts;
            HasPoints = player.ts > 0;
        }

        foreach (LeaderboardData board in boards)
        {
            // Must come before PlayerEntryData, which takes a row's index as the rank.
            board.Sort();
        }

        Leaderboards = boards;
        // The old standing goes in to give the changes: from rank 9 to rank 4 is 5.
        _playerData = new PlayerEntryData(boards, _playerData);
    }

    private static LeaderboardData Build(List<TournamentLeaderboardResponse?> scores, bool isMaxScore)
    {
        var rows = new List<LeaderboardUserData>();
        for (int i = 0; i < scores.Count; i++)
        {
            if (scores[i] is { } row)
            {
                // Pos first holds the reply index, the last tie-break in Sort, which then
                // overwrites it with the place.
                rows.Add(new LeaderboardUserData(row, isMaxScore) { Pos = i });
            }
        }

        return new LeaderboardData(isMaxScore ? LeaderboardType.max_score : LeaderboardType.total_score, rows);
    }

    private void ApplyAchievements(List<AchievementResponse?>? achievements)
    {
        if (achievements is not { Count: > 0 })
        {
            return;
        }

        var list = achievements.OfType<AchievementResponse>().Select(AchievementInfo.Create).ToList();
        if (list.Count > 1)
        {
            // OrderBy is stable, so trophies of the same type keep their reply order.
            list = list.OrderBy(a => a.type).ToList();
        }

        Achievements = list;
    }

    private void TrySendFinish()
    {
        if (Data.Progress.FinishEventSend)
        {
            return;
        }

        _controller.StatsEventsController?.ProceedTournamentFinished(this);
        (string awardSum, string placeSum, string awardBest, string placeBest) = FinishValues();
        TournamentsAnalytics.TournamentFinish(Name, awardSum, placeSum, awardBest, placeBest);
        Data.Progress.FinishEventSend = true;
        Data.OnProgressChanged();
    }

    private (string AwardSum, string PlaceSum, string AwardBest, string PlaceBest) FinishValues()
    {
        int count = Leaderboards?.Count ?? 0;
        if (!IsCalibrated || count == 0)
        {
            return ("", "", "", "");
        }

        // Turns a 0-based rank into a place: 0 gives "1", 4 gives "5", and a missing player's -1
        // gives "0".
        static string Place(int rank) => (Math.Max(rank, -1) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        static string Medal(TrophyType medal) => medal.ToString().ToLowerInvariant();
        if (count == 1)
        {
            // A lone leaderboard is reported in the sum slots whatever its type.
            return (Achievements is { Count: > 0 } ? Medal(Achievements[0].medal) : "", Place(GetPlayerRank(0)), "", "");
        }

        // "-1" remains when no leaderboard of that kind exists, as distinct from "0" for a player
        // without a row.
        string placeSum = "-1";
        string placeBest = "-1";
        for (int i = 0; i < count; i++)
        {
            if (Leaderboards![i].type == LeaderboardType.total_score)
            {
                placeSum = Place(GetPlayerRank(i));
            }
            else
            {
                placeBest = Place(GetPlayerRank(i));
            }
        }

        string awardSum = "";
        string awardBest = "";
        foreach (AchievementInfo achievement in Achievements ?? [])
        {
            if (achievement.type == LeaderboardType.total_score)
            {
                // With several trophies of one type, the last in the list is reported.
                awardSum = Medal(achievement.medal);
            }
            else
            {
                awardBest = Medal(achievement.medal);
            }
        }

        return (awardSum, placeSum, awardBest, placeBest);
    }
}
