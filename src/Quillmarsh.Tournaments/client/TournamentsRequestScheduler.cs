/*
 * Holds one delayed call of the retry action as a coroutine on the host. ScheduleNextSingleRequest
 * replaces the pending call using the clock's delay, Cancel stops it, and Run carries it out.
 */
using Hostbridge;
using Talvonar.Extensions;

namespace Talvonar.Tournaments;

/// <summary>The one pending automatic request, after the delay the last reply or failure set, in real time.</summary>
internal sealed class TournamentsRequestScheduler
{
    private readonly TimeStampController _clock;
    private readonly SceneBehaviour _host;
    private readonly Action _retry;
    private Coroutine? _pending;

    public TournamentsRequestScheduler(TimeStampController clock, SceneBehaviour host, Action retry)
    {
        _clock = clock;
        _host = host;
        _retry = retry;
    }

    public bool HasPending => _pending is not null;

    public void ScheduleNextSingleRequest(BackendSingleResponse? response)
    {
        // No reply leaves a pending call running, whereas a reply with a result or without a
        // tournament cancels it and plans nothing.
        if (response is null)
        {
            return;
        }

        Cancel();
        if (response.tournament_result is not null || response.tournament is null)
        {
            return;
        }

        long delay = _clock.GetNextRequestDelay();
        if (delay >= 1)
        {
            _pending = _host.InvokeAction(Run, delay, realTime: true);
        }
    }

    public void Cancel()
    {
        if (_pending is not null)
        {
            _host.StopRoutine(_pending);
            _pending = null;
        }
    }

    private void Run()
    {
        // Cleared first, so a retry that schedules again does not make Cancel stop the routine it
        // is running in.
        _pending = null;
        _retry();
    }
}
