using Hostbridge;

namespace DailyChallenge;

/// <summary>What the trophy window is opened with: the month, where its trophy sits on the calendar, and two callbacks.</summary>
internal sealed class DailyChallengeCupWindowSettings
{
    public DailyChallengeCupWindowSettings(DateTime month, Vector2[] cupRectCorners, Action? onHideCup, Action? onCloseWindow)
    {
        Month = month;
        CupRectCorners = cupRectCorners;
        OnHideCup = onHideCup;
        OnCloseWindow = onCloseWindow;
    }

    public DateTime Month { get; }

    /// <summary>Viewport corners (lower-left, upper-right) of the trophy on the calendar, where its flight starts.</summary>
    public Vector2[] CupRectCorners { get; }

    public Action? OnHideCup { get; }

    public Action? OnCloseWindow { get; }

    public float CupShowCupMovingDuration { get; set; } = Constants.CupShowCupMovingDuration;

    public float CupShowBackFadeDuration { get; set; } = Constants.CupShowBackFadeDuration;

    public float CupShowScreenElementsMovingDelay { get; set; } = Constants.CupShowScreenElementsMovingDelay;

    public float CupShowScreenElementsMovingDuration { get; set; } = Constants.CupShowScreenElementsMovingDuration;
}
