using Hostbridge;
using Talvonar.Ui;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh;

/// <summary>What the calendar's host window is opened with: its tab-bar action, its transition, the calendar's placement and dock corners.</summary>
internal sealed class DailyAdapterSettings
{
    public DailyAdapterSettings(Action? onClickNavBar, IWindowTransition? transition, ShowCalendarPlacement source, Vector2[]? dockTransfomr)
    {
        OnClickNavBar = onClickNavBar;
        Transition = transition;
        Source = source;
        DockTransform = dockTransfomr;
    }

    public Action? OnClickNavBar { get; }

    public IWindowTransition? Transition { get; }

    public ShowCalendarPlacement Source { get; }

    public Vector2[]? DockTransform { get; }
}
