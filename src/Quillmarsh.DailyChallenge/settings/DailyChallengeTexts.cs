using System.Globalization;
using Talvonar.Localization;

namespace DailyChallenge;

/// <summary>The module's day texts as the banner and the result screens show them.</summary>
internal static class DailyChallengeTexts
{
    /// <summary>The day's text: "month_MM_day" formatted with the day of the month.</summary>
    public static string DayText(ILocalizationController localization, DateTime day)
    {
        string key = string.Format(CultureInfo.InvariantCulture, Constants.MonthForBannerAndWinScreen, day.Month.ToString("00", CultureInfo.InvariantCulture));
        return string.Format(CultureInfo.InvariantCulture, localization.GetValueByKey(key), day.Day);
    }

    /// <summary>A text as the language shows it: shaped right to left for Arabic, with Hindu digits when the language uses them.</summary>
    public static string Shaped(ILocalizationController localization, string text) =>
        localization.IsArabic ? ArabicSupport.Fix(text, false, localization.UseHindu) : text;
}
