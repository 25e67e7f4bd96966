using Hostbridge;
using Talvonar.Ui;

namespace DailyChallenge;

/// <summary>What the calendar window is opened with.</summary>
public sealed class DailyChallengeCalendarWindowSettings
{
    public DailyChallengeCalendarWindowSettings(Action? onSubscribe, Action<TabBarButtonType>? onTabBarClick, Action? onBackEscape, bool autoClickPlay)
    {
        OnSubscribe = onSubscribe;
        OnTabBarClick = onTabBarClick;
        OnBackEscape = onBackEscape;
        AutoClickPlay = autoClickPlay;
    }

    public DailyChallengeCalendarWindowSettings(Action? onSubscribe, Action<TabBarButtonType>? onTabBarClick, Action? onBackEscape, Vector2[]? starCorners)
    {
        OnSubscribe = onSubscribe;
        OnTabBarClick = onTabBarClick;
        OnBackEscape = onBackEscape;
        StarCorners = starCorners;
    }

    public Action? OnSubscribe { get; }

    public Action<TabBarButtonType>? OnTabBarClick { get; }

    public Action? OnBackEscape { get; }

    /// <summary>Lower-left and upper-right corner, as viewport fractions, of the star on the screen that opened the calendar.</summary>
    public Vector2[]? StarCorners { get; }

    public bool AutoClickPlay { get; }
}
