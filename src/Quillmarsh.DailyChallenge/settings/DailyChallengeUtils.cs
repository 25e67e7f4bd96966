using System.Globalization;
using Hostbridge.Tweens;

namespace DailyChallenge;

/// <summary>Month keys: the month without a leading zero, "_" and the year (3_2024).</summary>
public static class DailyChallengeUtils
{
    public static string ToDateStringBackend(DateTime date) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", date.Month, date.Year);

    public static bool FromDateStringBackend(string? text, out DateTime date)
    {
        date = DateTime.MinValue;
        string[] parts = string.IsNullOrEmpty(text) ? [] : text.Split('_');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int month)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int year)
            || month is < 1 or > 12 || year is < 1 or > 9999)
        {
            return false;
        }

        date = new DateTime(year, month, 1);
        return true;
    }

    public static string ToDateTimeStringNormalized(string text) => text.Replace(':', '_');

    /// <summary>Stops a tween or sequence only when it exists and still runs, completing it when asked.</summary>
    public static void SafeKill(Tween? tween, bool complete)
    {
        if (tween is not null && tween.IsActive())
        {
            tween.Kill(complete);
        }
    }
}
