namespace DailyChallenge.Data;

/// <summary>
/// The stored months as the queries may trust them: no absent month, and each month once, under its own key.
/// A damaged record or a sync merge can leave a null month, or one month under two keys ("3_2024" and
/// "03_2024"); the two become one, each day keeping the furthest progress either had.
/// </summary>
internal static class MonthRecords
{
    /// <summary>Repairs the months in place; true when anything changed.</summary>
    public static bool Repair(Dictionary<string, DailyChallengeMonthData>? months)
    {
        if (months is null)
        {
            return false;
        }

        bool changed = false;
        var byMonth = new Dictionary<DateTime, string>();
        foreach ((string key, DailyChallengeMonthData? month) in months.ToArray())
        {
            if (month is null)
            {
                months.Remove(key);
                changed = true;
                continue;
            }

            if (!DailyChallengeUtils.FromDateStringBackend(month.Key, out DateTime date))
            {
                // Not a month key: left as it is, out of the queries.
                continue;
            }

            string own = DailyChallengeUtils.ToDateStringBackend(date);
            if (byMonth.TryGetValue(date, out string? first))
            {
                if (key == first)
                {
                    // Already merged into when an earlier key of the month moved here.
                    continue;
                }

                months[first] = Merged(months[first], month);
                months.Remove(key);
                changed = true;
            }
            else if (key != own || month.Key != own)
            {
                months.Remove(key);
                month.Key = own;
                months[own] = months.TryGetValue(own, out DailyChallengeMonthData? there) && there is not null ? Merged(there, month) : month;
                byMonth[date] = own;
                changed = true;
            }
            else
            {
                byMonth[date] = own;
            }
        }

        return changed;
    }

    private static DailyChallengeMonthData Merged(DailyChallengeMonthData a, DailyChallengeMonthData b)
    {
        var days = new float[Math.Max(Math.Max(a.Count, b.Count), 0)];
        for (int day = 1; day <= days.Length; day++)
        {
            days[day - 1] = Math.Max(Math.Max(a[day], b[day]), 0f);
        }

        return new DailyChallengeMonthData(a.Key ?? b.Key ?? "", days)
        {
            IsAwardReceived = a.IsAwardReceived || b.IsAwardReceived,
            IsCompletedMonth = a.IsCompletedMonth || b.IsCompletedMonth,
        };
    }
}
