using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>A day cell of a month page, as the page and the show sequence reach it.</summary>
public interface IDailyChallengeCalendarDayBehaviour
{
    RectTransform Rect { get; }

    DailyChallengeCalendarDayData? Data { get; }

    bool UseDefaultSelection { get; }

    void SetData(DailyChallengeCalendarDayData data, DateTime today, bool isSelected);

    void DisableSelection();

    void ShowWinAnimation(float duration);
}
