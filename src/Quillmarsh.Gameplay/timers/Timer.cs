namespace Quillmarsh;

// A countdown, or with isTimeCounter an open-ended counter, under a key of the scene's TimerManager.
internal sealed class Timer
{
    public Timer(string key, int delay, Action<float, int>? onProgress, Action? onEnd, bool isTimeCounter)
    {
        this.key = key;
        this.delay = delay;
        this.onProgress = onProgress;
        this.onEnd = onEnd;
        this.isTimeCounter = isTimeCounter;
        actualDelay = delay;
    }

    public string key { get; }

    public int delay { get; }

    public float actualDelay { get; set; }

    public Action<float, int>? onProgress { get; }

    public Action? onEnd { get; }

    public bool isPause { get; set; }

    public bool isTimeCounter { get; }
}
