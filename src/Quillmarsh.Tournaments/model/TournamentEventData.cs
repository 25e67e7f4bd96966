/*
 * Loads or creates one tournament's progress record and wraps its named flags and visit marks as
 * properties. A property change goes into Progress and then through OnProgressChanged to the
 * collection. Code that edits Progress directly must call OnProgressChanged itself, or the change
 * is not handed over.
 */
namespace Talvonar.Tournaments;

/// <summary>Access to a tournament's stored record; the record is written only once something in it changes.</summary>
internal sealed class TournamentEventData
{
    public const string BannerShowedKey = Constants.BannerShowed;
    public const string IsParticipantKey = Constants.IsParticipant;
    public const string RewardsAppliedKey = Constants.RewardsApplied;
    public const string NeedShowCalibrationKey = Constants.NeedShowCalibration;

    private readonly TournamentsController _controller;
    private readonly TournamentEvent _tournament;

    public TournamentEventData(TournamentEvent tournament, TournamentsController controller)
    {
        _tournament = tournament;
        _controller = controller;
        // Collection reads _controller, so that field has to be assigned first.
        TournamentsEventProgress? stored = Collection.GetProgress<TournamentsEventProgress>(tournament.Id!);
        stored?.TryPopulateSeen();
        // A new record stays in memory only until the first OnProgressChanged.
        Progress = stored ?? new TournamentsEventProgress();
    }

    public TournamentsEventProgress Progress { get; }

    public bool IsBannerShown
    {
        get => IsCustomValue(BannerShowedKey);
        // The key's presence is the flag, and nothing here removes a key, so once set it stays
        // set.
        set => SetCustomValue(BannerShowedKey, "");
    }

    public bool IsParticipant
    {
        get => IsCustomValue(IsParticipantKey);
        set => SetCustomValue(IsParticipantKey, "");
    }

    public bool AchievementsApplied
    {
        get => IsCustomValue(RewardsAppliedKey);
        set => SetCustomValue(RewardsAppliedKey, "");
    }

    public bool NeedShowCalibration
    {
        // Here the stored text carries the flag, not the key's presence: turning it on stores the
        // tournament id, and the getter wants a non-empty value.
        get => GetCustomValue(NeedShowCalibrationKey, out string? value) && !string.IsNullOrEmpty(value);
        set => SetCustomValue(NeedShowCalibrationKey, value ? _tournament.Id : "");
    }

    public bool VisitedTournamentScreen
    {
        get => Progress.VisitedTournamentScreen;
        set
        {
            if (Progress.VisitedTournamentScreen != value)
            {
                Progress.VisitedTournamentScreen = value;
                OnProgressChanged();
            }
        }
    }

    public bool VisitedLeaderboards
    {
        get => Progress.VisitedLeaderboards;
        set
        {
            if (Progress.VisitedLeaderboards != value)
            {
                Progress.VisitedLeaderboards = value;
                // Appends one -1 per leaderboard, so two give [-1, -1]. Set this after the
                // leaderboards arrive and before OnLeaderboardVisited, which cannot record an
                // index the lists lack.
                Progress.CreateSeenData(_tournament.Leaderboards?.Count ?? 0);
                OnProgressChanged();
            }
        }
    }

    private ITournamentsProgressCollection Collection => _controller.Data!.ProgressCollection;

    public bool IsCustomValue(string key) => Progress.IsCustomValue(key);

    public bool GetCustomValue(string key, out string? value) => Progress.GetCustomValue(key, out value);

    public bool SetCustomValue(string key, string? value)
    {
        // An unchanged value returns false and causes no write.
        if (!Progress.SetCustomValue(key, value))
        {
            return false;
        }

        OnProgressChanged();
        return true;
    }

    public void OnProgressChanged() => Collection.SetProgress(_tournament.Id!, Progress);
}
