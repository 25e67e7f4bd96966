using Hostbridge;
using Talvonar.Extensions;
using Talvonar.Utils;

namespace Talvonar.Wrappers;

/// <summary>The configuration's wait, in real time so that a paused game (time scale 0) still ends it.</summary>
internal sealed class ConfigTimeoutHandler
{
    private readonly object _lock = new();
    private Coroutine? _routine;
    private bool _isFinished;

    public event Action? TimeoutReached;

    public bool IsFinished
    {
        get
        {
            lock (_lock)
            {
                return _isFinished;
            }
        }
    }

    public void Start(float seconds)
    {
        CoroutineManager? host = CoroutineManager.Instance;
        if (host == null)
        {
            // Without a running engine nothing can count the time down.
            Finish();
            return;
        }

        _routine = host.InvokeAction(Finish, seconds, realTime: true);
    }

    /// <summary>Ends the wait at once without raising <see cref="TimeoutReached"/>; safe from any thread.</summary>
    public void Stop()
    {
        lock (_lock)
        {
            if (_isFinished)
            {
                return;
            }

            _isFinished = true;
        }

        // Routines belong to the main thread; from elsewhere the finished flag keeps the routine from reporting.
        Coroutine? routine = _routine;
        if (routine is not null && Engine.Current is { IsMainThread: true })
        {
            CoroutineManager.StopCor(routine);
        }
    }

    private void Finish()
    {
        lock (_lock)
        {
            if (_isFinished)
            {
                return;
            }

            _isFinished = true;
        }

        TimeoutReached?.Invoke();
    }
}
