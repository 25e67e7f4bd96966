using System.Collections;
using Hostbridge;

namespace Quillmarsh;

// Keyed countdowns and counters of a game scene, stepped at the end of each frame with the scaled frame
// time, so a time scale of 0 freezes them. An ended countdown stays until stopped or replaced, so time
// can still be added to it.
public sealed class TimerManager : SceneBehaviour
{
    private static readonly EndOfFrameWait EndOfFrame = new();

    private readonly Dictionary<Timer, Coroutine?> _timers = new();

    internal void AddNewTimer(Timer timer)
    {
        Timer? old = GetTimer(timer.key);
        if (old != null)
        {
            StopRoutine(_timers[old]);
            _timers.Remove(old);
        }
        _timers[timer] = Run(timer);
    }

    internal Timer? GetTimer(string key)
    {
        foreach (Timer timer in _timers.Keys)
        {
            if (timer.key == key)
            {
                return timer;
            }
        }
        return null;
    }

    public void AddTime(string key, float seconds)
    {
        Restart(key, timer => timer.actualDelay += seconds);
    }

    public void SetTimeToValue(string key, float seconds)
    {
        Restart(key, timer => timer.actualDelay = seconds);
    }

    public void Pause(string key, bool isPause)
    {
        Timer? timer = GetTimer(key);
        if (timer != null)
        {
            timer.isPause = isPause;
        }
    }

    public void Stop(string key)
    {
        Timer? timer = GetTimer(key);
        if (timer != null)
        {
            StopRoutine(_timers[timer]);
            _timers.Remove(timer);
        }
    }

    public void StopAll()
    {
        foreach (Coroutine? routine in _timers.Values)
        {
            StopRoutine(routine);
        }
        _timers.Clear();
    }

    protected override void OnDestroy()
    {
        StopAll();
    }

    // Callers only name keys that are running; an unknown key is left alone rather than thrown on.
    private void Restart(string key, Action<Timer> change)
    {
        Timer? timer = GetTimer(key);
        if (timer == null)
        {
            return;
        }
        StopRoutine(_timers[timer]);
        change(timer);
        _timers[timer] = Run(timer);
    }

    private Coroutine Run(Timer timer)
    {
        return StartRoutine(timer.isTimeCounter ? Counter(timer) : Countdown(timer));
    }

    private static IEnumerator Countdown(Timer timer)
    {
        yield return EndOfFrame;
        while (true)
        {
            if (timer.actualDelay <= 0f)
            {
                timer.onEnd?.Invoke();
                yield break;
            }
            Step(timer);
            yield return EndOfFrame;
        }
    }

    private static IEnumerator Counter(Timer timer)
    {
        yield return EndOfFrame;
        while (true)
        {
            Step(timer);
            yield return EndOfFrame;
        }
    }

    private static void Step(Timer timer)
    {
        if (!timer.isPause)
        {
            timer.actualDelay -= Time.frameDelta;
            timer.onProgress?.Invoke(timer.actualDelay, timer.delay);
        }
    }
}
