/*
 * Sets up the daily-challenge module for one test and gives short routes to its window, model,
 * pager and recorded events. The constructor starts the module, Open shows the calendar and lets
 * it settle, and Run steps the engine for further time. Window and model are looked up afresh at
 * each read, so they follow the module's current state; the window exists only once it has been
 * opened.
 */
using DailyChallenge;
using DailyChallenge.Data;
using Hostbridge.UI;
using Newtonsoft.Json.Linq;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

/// <summary>
/// The daily-challenge module alone against the stand-in content service, with its calendar window on the
/// module's own windows manager; the tutorial counts as seen unless asked for.
/// </summary>
public sealed class CalendarScope : IDisposable
{
    /// <summary>
    /// With a beforeStart hook the inner scope is built unstarted, the hook changes settings or
    /// server answers, and only then is Start called. Without one, the inner scope starts itself.
    /// </summary>
    public CalendarScope(DateTime localNow, bool online = false, bool tutorialSeen = true, Action<DailyScope>? beforeStart = null)
    {
        Scope = new DailyScope(localNow, online: online, start: beforeStart is null);
        if (beforeStart is not null)
        {
            beforeStart(Scope);
            Scope.Start();
        }

        Finger = new CalendarPointer(Scope.Net.Plugins.Game.Engine);
        // Written after the start, when the data controller can be resolved, and before Open,
        // which may offer the tutorial.
        Data.IsTutorialShown = tutorialSeen;
    }

    public DailyScope Scope { get; }

    public CalendarPointer Finger { get; }

    public DailyChallengeDataController Data => DailyChallengeContext.Require<DailyChallengeDataController>();

    public DailyChallengeCalendarDataController Model => DailyChallengeContext.Require<DailyChallengeCalendarDataController>();

    /// <summary>
    /// Inactive objects are searched too, so a closed calendar is still found.
    /// </summary>
    public DailyChallengeCalendarWindow Window => Scope.Root.WindowsManager!.sceneObject.GetInChildren<DailyChallengeCalendarWindow>(true)!;

    public DailyChallengeCalendarMonthBehaviour Page => Window.GetCurrentMonth()!;

    public float PageWidth => Window.CalendarRectTransform!.rect.width;

    /// <summary>
    /// Comparable with a page index times PageWidth: page 2 rests at twice the width.
    /// </summary>
    public float ScrollPosition => Window.ScrollController!.Scroller!.ScrollPosition;

    public RectTransform Pager => (RectTransform)Window.ScrollController!.transform;

    public void Open(bool autoClickPlay = false)
    {
        Scope.Root.OpenCalendar(ShowCalendarPlacement.banner, true, autoClickPlay);
        Run(0.5f);
    }

    /// <summary>
    /// Steps whole frames of 1/60 s until the time is covered, so 0.5 s is about 30 frames. A
    /// positive time steps at least one frame; zero steps none.
    /// </summary>
    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += CalendarPointer.Frame)
        {
            Scope.Net.Plugins.Game.Engine.Step(CalendarPointer.Frame);
        }
    }

    public JObject[] Events(string name) => DailyEvents.Named(Scope.Net.Plugins, name);

    /// <summary>The month keys of the "dc_calendar_month_show" events with the given way of moving.</summary>
    public string[] MonthShows(CalendarMoving by) =>
        Events("dc_calendar_month_show").Where(e => (string)e["by"]! == by.ToString()).Select(e => (string)e["month"]!).ToArray();

    public void Dispose() => Scope.Dispose();
}
