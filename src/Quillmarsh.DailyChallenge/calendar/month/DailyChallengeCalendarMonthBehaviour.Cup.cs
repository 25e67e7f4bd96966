using System.Collections;
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>The month's part in a trophy presentation: a wave over its days, then the trophy handed to the trophy window.</summary>
public sealed partial class DailyChallengeCalendarMonthBehaviour
{
    private static readonly Vector2 WinAnimationDaySelectSize = new(132f, 132f);

    public bool IsCupAnimation => _isCupAnimation;

    /// <summary>The wave over every cell, blanks included; then the window takes input and the trophy window opens from the trophy.</summary>
    internal IEnumerator CupAnimation(Action? onComplete, Action<DailyChallengeCalendarMonthData, Vector2[]> openCupScreen, float delay, float duration)
    {
        _isCupAnimation = true;
        foreach (DailyChallengeCalendarDayAbstractBehaviour day in _days)
        {
            yield return Wait.Seconds(delay);
            day.ShowWinAnimation(duration);
            if (ReferenceEquals(day, _selectedDay) && DaySelectionImage is not null)
            {
                DaySelectionImage.rectTransform.SizeDeltaTo(WinAnimationDaySelectSize, duration / 2f).WithLoops(2, LoopType.Yoyo).WithEase(Ease.InOutCubic).LinkTo(sceneObject);
            }
        }

        yield return Wait.Seconds(duration);
        onComplete?.Invoke();
        yield return Wait.EndOfFrame;
        if (_data is not null && CupImage is not null)
        {
            openCupScreen(_data, DailyChallengeUiUtils.GetRectCorners(CupImage.rectTransform, Camera.main, false));
        }
    }

    /// <summary>The trophy window now shows the trophy, so the page's own is hidden.</summary>
    public void DisableCupForCupAnimation() => CupImage?.sceneObject.SetActive(false);

    public void EnableCupAfterCupAnimation()
    {
        _isCupAnimation = false;
        UpdateImageColor();
        CupImage?.sceneObject.SetActive(true);
    }
}
