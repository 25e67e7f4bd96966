namespace Talvonar.Tournaments;

/// <summary>What the device remembers of one tournament: seen ranks and scores, visits, calibration start, pending points, events sent, flags.</summary>
internal sealed class TournamentsEventProgress
{
    public List<int> SeenPlayerRanks = [];
    public List<int> SeenPlayerScores = [];
    public bool VisitedTournamentScreen;
    public bool VisitedLeaderboards;
    public int InitialGamesToCalibrate;
    public int PendingScore;
    public bool CalibrationEventSend;
    public bool NewTournamentEventSend;
    public bool FinishEventSend;
    public List<SimpleKeyValue> CustomValues = [];

    public bool SetCustomValue(string key, string? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key, nameof(key));
        SimpleKeyValue? entry = CustomValues.Find(e => e.Key == key);
        if (entry is null)
        {
            CustomValues.Add(new SimpleKeyValue { Key = key, Value = value });
            return true;
        }

        if (entry.Value == value)
        {
            return false;
        }

        entry.Value = value;
        return true;
    }

    public bool IsCustomValue(string key) => CustomValues.Exists(e => e.Key == key);

    public bool GetCustomValue(string key, out string? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key, nameof(key));
        SimpleKeyValue? entry = CustomValues.Find(e => e.Key == key);
        value = entry?.Value;
        return entry is not null;
    }

    public void CreateSeenData(int count)
    {
        for (int i = 0; i < count; i++)
        {
            SeenPlayerRanks.Add(-1);
            SeenPlayerScores.Add(-1);
        }
    }

    /// <summary>Indexes past the seen lists are left alone: the lists are sized when the leaderboards are first visited.</summary>
    public void ModifySeenData(int index, int rank, int score)
    {
        if (rank >= 0 && index >= 0 && index < SeenPlayerRanks.Count)
        {
            SeenPlayerRanks[index] = rank;
        }

        if (score >= 0 && index >= 0 && index < SeenPlayerScores.Count)
        {
            SeenPlayerScores[index] = score;
        }
    }

    public int GetSeenPlayerRanks(LeaderboardType type)
    {
        int index = type switch
        {
            LeaderboardType.total_score => 0,
            LeaderboardType.max_score => 1,
            _ => -1,
        };
        return index >= 0 && index < SeenPlayerRanks.Count ? SeenPlayerRanks[index] : -1;
    }

    /// <summary>Records stored before scores were kept get a seen score of 0 per seen rank.</summary>
    public void TryPopulateSeen()
    {
        if (SeenPlayerRanks.Count > 0 && SeenPlayerScores.Count == 0)
        {
            SeenPlayerScores.AddRange(Enumerable.Repeat(0, SeenPlayerRanks.Count));
        }
    }
}
