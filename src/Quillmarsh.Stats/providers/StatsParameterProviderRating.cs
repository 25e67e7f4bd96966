namespace Talvonar.Stats;

/// <summary>The share of players the average won-game time beats, as a fraction.</summary>
internal sealed class StatsParameterProviderRating : StatsParameterProviderBasePercent
{
    public override StatsItemType ItemType => StatsItemType.Rating;

    public override bool HasDetailedScreen => true;

    public override bool IsMoreBetter => false;

    public override bool IsAbsoluteValue => true;

    protected override string LocalizationKey => "rating";

    /// <summary>
    /// The rating line of the overall window: the difficulty whose average time beats the fewest players
    /// (the earlier one on a tie), its sentence, value text and rating; no value without won games.
    /// </summary>
    public (int? Difficulty, string? Description, string? Value, int Rating, bool HasValue) GetSpecificProgress(StatsGameType gameType, int days)
    {
        Dictionary<int, uint> times = StatsManager.GetStatsAvgTimes(days, gameType);
        if (times.Count == 0)
        {
            return (null, null, null, 0, false);
        }

        int difficulty = 0;
        int rating = int.MaxValue;
        foreach ((int key, uint ms) in times)
        {
            int r = StatsManager.GetRating((int)ms, key);
            if (r < rating)
            {
                (difficulty, rating) = (key, r);
            }
        }

        string? description = GetLocalizedDescByProgressType(ProgressType.all, days, StatsManager.GetPercentString(rating), null, false);
        return (difficulty, description, GetPercentLocalized(rating), rating, true);
    }

    protected override float GetFloat(ExportStatsItem? item) => item is null ? 0f : StatsManager.GetRating(item.AverageTimeMs ?? -1, item.Difficulty) / 100f;

    protected override float? GetRawFloat(ExportStatsItem? item) => item?.AverageTimeMs is null ? null : GetFloat(item);
}
