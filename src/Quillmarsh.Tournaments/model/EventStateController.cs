/*
 * Holds at most one pending timer, aimed at the tournament's next boundary on the server clock.
 * Scheduling replaces an earlier timer, and nothing is armed once the finish date is reached.
 */
using Hostbridge;
using Talvonar.Extensions;

namespace Talvonar.Tournaments;

/// <summary>The one timer that recomputes a tournament's state a second after its start or its end, in real time.</summary>
internal sealed class EventStateController
{
    private readonly TournamentsController _controller;
    private Coroutine? _timer;

    public EventStateController(TournamentsController controller) => _controller = controller;

    public bool IsScheduled => _timer is not null;

    private long Now => _controller.TimeStampController!.ServerTimeStamp;

    public void TryScheduleStateChange(TournamentEvent currentEvent, Action callback)
    {
        TryStopScheduledAction();
        if (Now >= currentEvent.FinishDate)
        {
            return;
        }

        // At exactly the start date the start is still the target, as UpdateState still calls that
        // moment Pending.
        long target = currentEvent.StartDate < Now ? currentEvent.FinishDate : currentEvent.StartDate;
        long delay = CalculateTargetTime(target);
        if (delay >= 1)
        {
            _timer = _controller.Data!.RoutineHost.InvokeAction(() =>
            {
                // Cleared first, so the callback can schedule again without stopping the routine
                // it runs in.
                _timer = null;
                callback();
            }, delay, realTime: true);
        }
    }

    public void TryStopScheduledAction()
    {
        if (_timer is not null)
        {
            _controller.Data!.RoutineHost.StopRoutine(_timer);
            _timer = null;
        }
    }

    /// <summary>
    /// The extra second crosses the boundary: start 100 and now 90 give 11, firing at 101.
    /// </summary>
    public long CalculateTargetTime(long targetTimeStamp) => Math.Max(0, targetTimeStamp - Now + 1);
}
