namespace Quillmarsh;

/// <summary>
/// The one-word countdown, and the play-time counter where the screen has one, as keyed timers of the scene: the
/// countdown's progress steps the round, the round's fresh word and second chance set the countdown to its new
/// value, and the pause reasons pause it. The counter counts the play time, holding only for the game pause, a
/// rewarded hint and a refused consent. Both end with the scene's timers, or when the level is won.
/// </summary>
internal sealed class OneWordTimers
{
    public const string FullTimeKey = nameof(GameConsts.TimerKeys.DcFullTimeTimer);

    private readonly TimerManager _timers;
    private readonly OneWordScreenFlow _flow;
    private readonly string _key;
    private readonly bool _withCounter;
    private float _last;

    public OneWordTimers(TimerManager timers, OneWordScreenFlow flow, bool withCounter)
    {
        _timers = timers;
        _flow = flow;
        _key = flow.Keys.TimerKey;
        _withCounter = withCounter;
    }

    public void Start(int timePerWord)
    {
        _last = timePerWord;
        _timers.AddNewTimer(new Timer(_key, timePerWord, (remaining, _) => Step(remaining), () => Step(0f), false));
        if (_withCounter)
        {
            _timers.AddNewTimer(new Timer(FullTimeKey, 0, (value, _) => _flow.CountPlayTime(-value), null, true));
        }

        _flow.Round.CountdownSet += Set;
        _flow.Round.Flags.Changed += Pause;
        Pause();
    }

    public void Stop()
    {
        _flow.Round.CountdownSet -= Set;
        _flow.Round.Flags.Changed -= Pause;
        _timers.Stop(_key);
        if (_withCounter)
        {
            _timers.Stop(FullTimeKey);
        }
    }

    private void Step(float remaining)
    {
        float seconds = _last - remaining;
        _last = remaining;
        _flow.Tick(seconds, !_withCounter);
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
        if (_withCounter)
        {
            _timers.Pause(FullTimeKey, flags.IsSet((int)DCPauseState.GamePause) || flags.IsSet((int)DCPauseState.Video) || flags.IsConsentHeld);
        }
    }
}
