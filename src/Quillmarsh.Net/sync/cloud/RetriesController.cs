/*
 * Drives one schedule of attempts as a small state machine. Start makes attempt 0 at once, and the
 * attempt must answer through OnTryEnded, which either ends the schedule or starts the wait before
 * the next attempt. State tells whether an attempt is out or a delay is running, and Stop can cut
 * short only the delay.
 */
using System.Collections;
using Hostbridge;
using Talvonar.Utils;

namespace Talvonar.Sync.Cloud;

/// <summary>Repeats an attempt after each delay in turn until an attempt says it may finish.</summary>
internal sealed class RetriesController
{
    /// <summary>
    /// Index of the delay last used; -1 until attempt 0 has failed.
    /// </summary>
    private int _index;
    private List<int>? _delays;
    private CloudRetryDelegate? _callback;
    private Action? _onAttemptsOver;
    private Coroutine? _wait;

    public RetryState State { get; private set; }

    public bool CanStop => State != RetryState.WaitCallback;

    /// <summary>
    /// A wait left from an earlier schedule is not cancelled here, so callers run Stop first. State
    /// is set before the callback because the attempt may answer before it returns.
    /// </summary>
    internal void Start(CloudRetryDelegate callback, Action onAttemptsOver, List<int> delays)
    {
        _callback = callback;
        _onAttemptsOver = onAttemptsOver;
        _delays = delays;
        _index = -1;
        State = RetryState.WaitCallback;
        CloudLog.LogRetries("attempt 0");
        callback(0, OnTryEnded);
    }

    public bool Stop()
    {
        switch (State)
        {
            // An attempt already handed out cannot be recalled, so Stop refuses and the schedule
            // goes on.
            case RetryState.WaitCallback:
                return false;
            case RetryState.WaitTime:
                CoroutineManager.StopCor(_wait);
                _wait = null;
                Drop();
                State = RetryState.Stopped;
                return true;
            default:
                return true;
        }
    }

    private void OnTryEnded(bool canFinish)
    {
        if (canFinish)
        {
            State = RetryState.Stopped;
            Drop();
            return;
        }

        // With delays 30, 60, 120 and 300, a failed attempt 0 makes the index 0 and waits 30
        // seconds; after attempt 4 fails the index is 4, equal to the count, and the schedule is
        // over. An empty list allows only attempt 0.
        _index++;
        if (_delays is not null && _index < _delays.Count)
        {
            State = RetryState.WaitTime;
            _wait = CoroutineManager.StartCor(WaitAndTry(_delays[_index]));
            return;
        }

        State = RetryState.Stopped;
        // Kept in a local because Drop clears the field; dropping first also lets the handler call
        // Start without its new values being wiped.
        Action? over = _onAttemptsOver;
        Drop();
        over?.Invoke();
    }

    private IEnumerator WaitAndTry(int seconds)
    {
        yield return Wait.RealSeconds(seconds);
        _wait = null;
        State = RetryState.WaitCallback;
        CloudLog.LogRetries($"attempt {_index + 1}");
        _callback?.Invoke(_index + 1, OnTryEnded);
    }

    private void Drop()
    {
        _delays = null;
        _callback = null;
        _onAttemptsOver = null;
    }
}
