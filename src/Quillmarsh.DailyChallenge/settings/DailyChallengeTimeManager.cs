using Talvonar.Core;

namespace DailyChallenge;

/// <summary>The module's clock: the device's local time from the one injectable time provider.</summary>
public static class DailyChallengeTimeManager
{
    public static DateTime Now => DateTime.SpecifyKind(TlTime.Now, DateTimeKind.Local);

    public static DateTime Today => Now.Date;

    public static int GetTime1s(DateTime startTime) => (int)(Now - startTime).TotalSeconds;

    public static int MonthDifference(DateTime date1, DateTime date2) => (date1.Year - date2.Year) * 12 + date1.Month - date2.Month;
}
