using DailyChallenge.Data;
using Talvonar.Awards;

namespace DailyChallenge;

/// <summary>
/// Reports the player's month cups to the awards module: a claim for each month with a cup that the player has
/// played, earned once the month is complete, and how many of its days are done. A content entry whose cup id is
/// 0 names no cup and is never claimed.
/// </summary>
public sealed class DailyChallengeAwardsManager
{
    private readonly IAwardClaims _awards;
    private readonly DailyChallengeDataController _data;
    private readonly DailyChallengeResourceManager _resourceManager;

    public DailyChallengeAwardsManager(IAwardClaims awards, DailyChallengeDataController data, DailyChallengeResourceManager resourceManager)
    {
        _awards = awards;
        _data = data;
        _resourceManager = resourceManager;
    }

    public void Initialize()
    {
        _data.MigrationCompleted += ResourceManagerOnContentUpdated;
        _resourceManager.OnContentUpdated += ResourceManagerOnContentUpdated;
        _data.ProgressChanged += OnMonthProgressChanged;
    }

    public void ResourceManagerOnContentUpdated() => AddAwardsToAwardModule(_resourceManager.Data.Content);

    public void AddAwardsToAwardModule(IEnumerable<DailyChallengeContent>? entries)
    {
        if (entries is null)
        {
            return;
        }

        DateTime thisMonth = DailyChallengeTimeManager.Today;
        thisMonth = new DateTime(thisMonth.Year, thisMonth.Month, 1);
        var claims = new List<ClaimAwardModel>();
        var values = new List<ChallengeAwardValueModel>();
        foreach (DailyChallengeContent entry in entries)
        {
            if (entry is not { award_id: not 0 } || !DailyChallengeUtils.FromDateStringBackend(entry.date, out DateTime month) || month > thisMonth
                || _data.Data.Months?.GetValueOrDefault(entry.date!) is not { } monthData)
            {
                continue;
            }

            claims.Add(GetClaimAwardModel(monthData, entry)!);
            values.Add(Values(monthData, entry.award_id));
        }

        if (claims.Count == 0)
        {
            return;
        }

        _awards.ClaimAwards(claims, saveAwardsData: true);
        _awards.SetChallengeAwardsValues(values);
    }

    public void OnMonthProgressChanged(DailyChallengeMonthData monthData, DateTime monthDate)
    {
        if (_resourceManager.GetContentByDate(monthDate) is not { award_id: not 0 } entry || GetClaimAwardModel(monthData, entry) is not { } claim)
        {
            return;
        }

        _awards.ClaimAward(claim);
        _awards.SetChallengeAwardValues(Values(monthData, entry.award_id));
    }

    public static ClaimAwardModel? GetClaimAwardModel(DailyChallengeMonthData? monthData, DailyChallengeContent entry) =>
        monthData is null ? null : new ClaimAwardModel(entry.award_id, AwardType.Challenge, monthData.IsCompletedMonth);

    // Days in the month, and the days done: all of them once the month is complete.
    private static ChallengeAwardValueModel Values(DailyChallengeMonthData month, uint awardId)
    {
        int[] parts = month.GetDateAsArray();
        int required = DateTime.DaysInMonth(parts[1], parts[0]);
        int current = month.IsCompletedMonth ? required : Enumerable.Range(1, Math.Max(0, month.Count)).Count(day => Constants.IsComplete(month[day]));
        return new ChallengeAwardValueModel(awardId, current, required);
    }
}
