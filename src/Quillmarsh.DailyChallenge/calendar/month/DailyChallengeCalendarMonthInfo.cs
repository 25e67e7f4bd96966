/*
 * Fills the heading of a month page: the localized title, the day counter, and either the star or
 * the picture beside it. UpdateProgress does the work in one synchronous pass, and the animated
 * variant delegates to it and then reports completion. Widgets that are not set are skipped one by
 * one, so a partly wired panel still shows the rest.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;

namespace DailyChallenge;

/// <summary>A month page's title and its "completed/days" counter with the star beside it.</summary>
internal class DailyChallengeCalendarMonthInfo : SceneBehaviour
{
    public GlyphmeshText? TextMonth { get; set; }

    public GlyphmeshText? TextProgress { get; set; }

    public Image? ImageProgress { get; set; }

    public Image? StarProgress { get; set; }

    public virtual void UpdateProgress(DateTime month, LocalizationControllerBase? localizationController, int completedDays, bool useCustomImageForDays)
    {
        if (TextMonth is not null && localizationController is not null)
        {
            // The month goes in as two digits, so March looks up the key built with "03". The
            // localized value is itself a format string that receives the year as argument 0.
            string key = string.Format(CultureInfo.InvariantCulture, Constants.MonthForCalendar, month.Month.ToString("00", CultureInfo.InvariantCulture));
            string title = string.Format(CultureInfo.InvariantCulture, localizationController.GetValueByKey(key), month.Year);
            TextMonth.text = localizationController.IsArabic ? ArabicSupport.Fix(title, false, localizationController.UseHindu) : title;
        }

        int days = DateTime.DaysInMonth(month.Year, month.Month);
        if (TextProgress is not null)
        {
            // The count is clamped to the month: 35 completed days in a 30-day month show as
            // "30/30", and -1 as "0/30".
            TextProgress.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Clamp(completedDays, 0, days), days);
        }

        StarProgress?.sceneObject.SetActive(!useCustomImageForDays);
        ImageProgress?.sceneObject.SetActive(useCustomImageForDays);
    }

    /// <summary>The animated form of <see cref="UpdateProgress"/>; this panel has no animation of its own.</summary>
    public virtual void UpdateProgressWithAnimation(
        DateTime month, LocalizationControllerBase? localizationController, int completedDays, bool useCustomImageForDays, Action? onComplete)
    {
        UpdateProgress(month, localizationController, completedDays, useCustomImageForDays);
        // Runs before this method returns, so callers must not count on a delay.
        onComplete?.Invoke();
    }
}
