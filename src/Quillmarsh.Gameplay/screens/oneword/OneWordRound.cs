namespace Quillmarsh;

/// <summary>
/// The play of a one-word level: one target word at a time, each against its own countdown, which holds while
/// any pause reason is set. The screens drive it with the clock and the matcher's finds, and listen to its events
/// for sounds, analytics and the event hub.
/// </summary>
internal sealed class OneWordRound
{
    private readonly List<string> _words;

    private readonly ClueTimerRing _ring;

    private readonly int _timePerWord;

    private int _next;

    private bool _stopped;

    public OneWordRound(IEnumerable<string> words, int timePerWord, ClueTimerRing ring)
    {
        _words = words.ToList();
        _timePerWord = timePerWord;
        _ring = ring;
        Remaining = timePerWord;
        Target = _words.Count > 0 ? _words[0] : null;
        _next = 1;
    }

    /// <summary>The word the clue banner shows; null once every word is found.</summary>
    public string? Target { get; private set; }

    public int FoundCount { get; private set; }

    public int WordTotal => _words.Count;

    public float Remaining { get; private set; }

    public int UsedHints { get; private set; }

    public bool IsRewardedHintRunning { get; set; }

    public OneWordPauseFlags Flags { get; } = new();

    public string Title => FoundCount + "/" + WordTotal;

    /// <summary>The countdown reached zero; the round holds under <see cref="DCPauseState.GamePause"/>.</summary>
    public event Action? TimeOver;

    /// <summary>A target word was found (the word, the found count).</summary>
    public event Action<string, int>? WordFound;

    /// <summary>The last word was found: the level is won before its word has flown.</summary>
    public event Action? LastWordFound;

    /// <summary>A hint was really shown, for the event hub's use-hint counters.</summary>
    public event Action? UseHint;

    /// <summary>The countdown was set to a new value (a fresh word, a second chance), for the timer that runs it.</summary>
    public event Action<float>? CountdownSet;

    public void Tick(float seconds)
    {
        // A level without words has nothing to count down for.
        if (_stopped || Target is null || !Flags.IsCountdownRunning || Remaining <= 0f)
        {
            return;
        }

        Remaining = Math.Max(0f, Remaining - seconds);
        _ring.UpdateTime(Remaining / _timePerWord);
        if (Remaining <= 0f)
        {
            Flags.Set((int)DCPauseState.GamePause, true);
            _ring.ResetTimer();
            TimeOver?.Invoke();
        }
    }

    /// <summary>
    /// Whether the word would be taken now: only the current target, and not again while its letters still fly
    /// into the banner.
    /// </summary>
    public bool Accepts(string word) => !_stopped && Target is not null && word == Target && !Flags.IsSet((int)DCPauseState.WordFly);

    /// <summary>Takes the matcher's word; only the current target counts.</summary>
    public bool Find(string word)
    {
        if (!Accepts(word))
        {
            return false;
        }

        FoundCount++;
        WordFound?.Invoke(word, FoundCount);
        Flags.Set((int)DCPauseState.WordFly, true);
        if (FoundCount == WordTotal)
        {
            _stopped = true;
            LastWordFound?.Invoke();
        }

        _ring.ResetTimer();
        return true;
    }

    /// <summary>The found word reached the banner: the next word starts from a full countdown.</summary>
    public void FlyEnded()
    {
        if (_stopped)
        {
            Target = null;
            return;
        }

        Remaining = _timePerWord;
        CountdownSet?.Invoke(Remaining);
        _ring.ResetTimer();
        Flags.Set((int)DCPauseState.WordFly, false);
        Flags.Set((int)DCPauseState.HintFound, false);
        Target = _next < _words.Count ? _words[_next] : null;
        _next++;
    }

    /// <summary>
    /// The hint button with the player's hint stock. <paramref name="changeHints"/> is the hint manager's change
    /// of the stock, true when it showed a hint; the use-hint event follows only a hint really shown.
    /// </summary>
    public HintPress PressHint(int hintCount, Func<int, bool> changeHints)
    {
        if (IsRewardedHintRunning || _stopped || Flags.IsSet((int)DCPauseState.HintFound))
        {
            return HintPress.Ignored;
        }

        if (hintCount <= 0)
        {
            return HintPress.NeedAd;
        }

        if (!changeHints(hintCount - 1))
        {
            return HintPress.NotShown;
        }

        UsedHints++;
        Flags.Set((int)DCPauseState.HintFound, true);
        UseHint?.Invoke();
        return HintPress.Shown;
    }

    /// <summary>The second chance: another full word's time on top of what is left.</summary>
    public void AddTime()
    {
        Remaining += _timePerWord;
        CountdownSet?.Invoke(Remaining);
    }
}
