using DailyChallenge;
using DailyChallenge.Data;
using Talvonar.DataManagement;
using Talvonar.Sync;

namespace Quillmarsh.AuthSync;

/// <summary>
/// The daily challenge's progress as one device hands it to another, and how a received one merges into the
/// local: days and flags only grow, the earlier install date and first month win. Values a damaged package
/// could carry (unreadable dates, month keys or days out of range) never replace readable local ones.
/// </summary>
[ObjectGraphName(SyncLibrary.Game)]
internal sealed class SyncDataModelDC
{
    public DailyChallengeCommonData? Data;

    /// <summary>The root's live record, not a copy.</summary>
    public static SyncDataModelDC Collect(DailyChallengeController controller) => new() { Data = controller.Data };

    /// <summary>The earlier of two stored dates; equal dates, or an unreadable <paramref name="remote"/>, keep <paramref name="local"/>.</summary>
    public static string? SelectEarlierRawDate(string? remote, string? local)
    {
        if (!DateTimeTickForm.TryParse(remote, out DateTime remoteDate))
        {
            return local;
        }

        return !DateTimeTickForm.TryParse(local, out DateTime localDate) || remoteDate < localDate ? remote : local;
    }

    public static Dictionary<string, DailyChallengeMonthData> CreateMonthsDictionary(
        Dictionary<string, DailyChallengeMonthData>? local, Dictionary<string, DailyChallengeMonthData>? remote)
    {
        var months = new Dictionary<string, DailyChallengeMonthData>(local ?? []);
        foreach ((string key, DailyChallengeMonthData? month) in remote ?? [])
        {
            if (month is null || !DailyChallengeUtils.FromDateStringBackend(key, out DateTime date))
            {
                continue;
            }

            months[key] = months.TryGetValue(key, out DailyChallengeMonthData? own) && own is not null
                ? MergeMonthData(own, month)
                : MergeMonthData(new DailyChallengeMonthData(key, DateTime.DaysInMonth(date.Year, date.Month)), month);
        }

        return months;
    }

    /// <summary>The local month with every day at the larger value of the two and the flags of either side.</summary>
    public static DailyChallengeMonthData MergeMonthData(DailyChallengeMonthData local, DailyChallengeMonthData remote)
    {
        var days = new float[Math.Max(0, local.Count)];
        for (int day = 1; day <= days.Length; day++)
        {
            days[day - 1] = Math.Max(local[day], Sane(remote[day]));
        }

        return new DailyChallengeMonthData(local.Key ?? remote.Key ?? "", days)
        {
            IsAwardReceived = local.IsAwardReceived || remote.IsAwardReceived,
            IsCompletedMonth = days.Length > 0 && days.All(d => d >= 1f),
        };
    }

    /// <summary>Merges this received record into the root's and hands the result to the root.</summary>
    public void Apply(DailyChallengeController controller)
    {
        if (Data is not { } remote || controller.Data is not { } local)
        {
            return;
        }

        controller.SetCommonDailyChallengeDataAfterMigration(new DailyChallengeCommonData
        {
            InstallDateRaw = SelectEarlierRawDate(remote.InstallDateRaw, local.InstallDateRaw),
            FirstMonthRaw = SelectEarlierRawDate(remote.FirstMonthRaw, local.FirstMonthRaw),
            IsTutorialShown = local.IsTutorialShown || remote.IsTutorialShown,
            Months = CreateMonthsDictionary(local.Months, remote.Months),
        });
    }

    // A day's value from another device: from 0 to 1, or −1 (no such day) when it is not a number.
    private static float Sane(float value) => float.IsNaN(value) ? -1f : Math.Clamp(value, -1f, 1f);
}
