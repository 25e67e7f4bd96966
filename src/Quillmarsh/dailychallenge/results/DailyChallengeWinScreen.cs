/*
 * Reports a won daily level to analytics, then writes the day's name into the description. Open
 * sends the report, ShowLogic builds the text from Settings, and OnHidden opens the calendar if
 * the OK button was what closed the screen.
 */
using System.Globalization;
using Talvonar.Localization;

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
        // With null settings the base still opens, but no win is reported.
        if (value is null)
        {
            return;
        }

        DailyChallengeController controller = DailyChallengeContext.Require<DailyChallengeController>();

        DateTime played = controller.LastRequestedLevelDate.Date;
        DateTime today = DailyChallengeTimeManager.Today;
        // The offset is counted from today: yesterday's level gives -1 and is reported as past.
        DailyChallengeAnalytics.DailyChallengeWinScreen(
            GetWidgetsForAnalytics(),
            controller.AppStateSender?.LevelId,
            played,
            played == today ? DailyChallengeAnalytics.SelectedDay.current : DailyChallengeAnalytics.SelectedDay.past,
            (int)(played - today).TotalDays);
    }

    protected override void ShowLogic(Action? onComplete)
    {
        base.ShowLogic(onComplete);
        if (_description == null || Settings is null || LocalizationControllerBase.Instance is not { } localization)
        {
            return;
        }

        string day = DailyChallengeTexts.DayText(localization, Settings.Month);
        // The day's name and number stay on one line when the description wraps.
        if (!localization.IsArabic)
        {
            // Arabic text keeps its ordinary spaces; elsewhere a name such as "March 5" becomes
            // unbreakable.
            day = day.Replace(' ', '\u00A0');
        }

        string text = string.Format(CultureInfo.InvariantCulture, localization.GetValueByKey(Constants.WinDescription), day);
        // Shaping comes after formatting, so the inserted day is shaped together with the sentence
        // around it.
        _description.text = DailyChallengeTexts.Shaped(localization, text);
    }

    protected override void OnHidden()
    {
        KillAllSequences();
        // Hiding for any other reason leaves the calendar closed.
        if (IsOkButtonClicked)
        {
            Settings?.OnOpenDailyChallengeCalendar(GetStarRectTransformCorners());
        }
    }
}
