using System.Globalization;
using Talvonar.Localization;
using Talvonar.Ui;

namespace DailyChallenge;

/// <summary>The daily win screen: the day is done. Its description names the day; leading on opens the calendar at the star.</summary>
public class DailyChallengeWinScreen : DailyChallengeGameResultScreen
{
    public const string Id = "dc_win_screen";

    public Hostbridge.Glyphmesh.GlyphmeshText? _description;

    public override string ScreenId => Id;

    public override void Open(DailyChallengeGameResultScreenSettings value)
    {
        base.Open(value);
        if (DailyChallengeContext.GetInstance<DailyChallengeController>() is not { } controller)
        {
            return;
        }

        DateTime played = controller.LastRequestedLevelDate.Date;
        DateTime today = DailyChallengeTimeManager.Today;
        DailyChallengeAnalytics.DailyChallengeWinScreen(
            GetWidgetsForAnalytics(),
            controller.AppStateSender?.LevelId,
            played,
            played == today ? DailyChallengeAnalytics.SelectedDay.current : DailyChallengeAnalytics.SelectedDay.past,
            (int)(played - today).TotalDays);
    }

    /// <summary>The day's text, "month_MM_day" formatted with the day of the month.</summary>
    public static string DayText(ILocalizationController localization, DateTime day)
    {
        string key = string.Format(CultureInfo.InvariantCulture, Constants.MonthForBannerAndWinScreen, day.Month.ToString("00", CultureInfo.InvariantCulture));
        return string.Format(CultureInfo.InvariantCulture, localization.GetValueByKey(key), day.Day);
    }

    /// <summary>A text as the language shows it: shaped right to left for Arabic, with Hindu digits when the language uses them.</summary>
    public static string Shaped(ILocalizationController localization, string text) =>
        localization.IsArabic ? ArabicSupport.Fix(text, false, localization.UseHindu) : text;

    protected override void ShowLogic(Action? onComplete)
    {
        base.ShowLogic(onComplete);
        if (_description == null || Settings is null || LocalizationControllerBase.Instance is not { } localization)
        {
            return;
        }

        string text = string.Format(CultureInfo.InvariantCulture, localization.GetValueByKey(Constants.WinDescription), DayText(localization, Settings.Month));
        _description.text = Shaped(localization, text);
    }

    protected override void OnHidden()
    {
        KillAllSequences();
        if (IsOkButtonClicked)
        {
            Settings?.OnOpenDailyChallengeCalendar(GetStarRectTransformCorners());
        }
    }
}
