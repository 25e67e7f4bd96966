using System.Globalization;

namespace DailyChallenge;

/// <summary>The change dates of content entries, read the same way everywhere (the desktop start-up reads one ahead).</summary>
public static class ContentDates
{
    public static bool TryParse(string? text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out value);
}
