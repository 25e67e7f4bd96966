namespace Quillmarsh;

/// <summary>
/// The one-word countdown and play-time counter as keyed timers of the scene: the countdown's progress steps the
/// round, the round's fresh word and second chance set the countdown to its new value, and the pause reasons
/// pause it. The counter holds only for the game pause and a rewarded hint. Both end with the scene's timers.
/// </summary>
internal sealed class OneWordTimers
{
    public const string FullTimeKey = nameof(GameConsts.TimerKeys.DcFullTimeTimer);

    private readonly TimerManager _timers;
    private readonly OneWordScreenFlow _flow;
    private readonly string _key;
    private float _last;
    private float _counter;

    public OneWordTimers(TimerManager timers, OneWordScreenFlow flow)
    {
        _timers = timers;
        _flow = flow;
        _key = flow.Keys.TimerKey;
    }

    public void Start(int timePerWord)
    {
        _last = timePerWord;
        _timers.AddNewTimer(new Timer(_key, timePerWord, (remaining, _) => Step(remaining), () => Step(0f), false));
        _timers.AddNewTimer(new Timer(FullTimeKey, 0, (value, _) => _counter = -value, null, true));
        _flow.Round.CountdownSet += Set;
        _flow.Round.Flags.Changed += Pause;
        Pause();
    }

    private void Step(float remaining)
    {
        float seconds = _last - remaining;
        _last = remaining;
        _flow.Tick(seconds, _counter);
    }

    private void Set(float remaining)
    {
        _last = remaining;
        _timers.SetTimeToValue(_key, remaining);
        Pause();
    }

    private void Pause()
    {
        var flags = _flow.Round.Flags;
        _timers.Pause(_key, !flags.IsCountdownRunning);
        _timers.Pause(FullTimeKey, flags.IsSet((int)DCPauseState.GamePause) || flags.IsSet((int)DCPauseState.Video) || flags.IsConsentHeld);
    }
}
