namespace Quillmarsh;

/// <summary>
/// A one-word level from start to end on the daily-challenge or today's-goals screen: the round, its countdown
/// ring and play time, and what the screen reports. Starts, failures and completions carry the level's own
/// mode; only daily-challenge levels reach the daily-challenge sender; today's-goals secret levels count no found
/// words or letters on the event hub.
/// </summary>
public sealed class OneWordScreenFlow
{
    private readonly IOneWordGame _game;
    private readonly int _levelId;
    private readonly bool _countsWords;
    private readonly PlaySecondsCounter _playTime = new();
    private readonly Hostbridge.Engine? _engine = Hostbridge.Engine.Current;
    private readonly OneWordWordsSearcher? _matcher;

    internal OneWordScreenFlow(IOneWordGame game, OneWordModeKeys keys, int levelId, IEnumerable<string> words, int timePerWord, ClueTimerRing ring, bool countsWords, OneWordWordsSearcher? matcher = null)
    {
        _matcher = matcher;
        _game = game;
        Keys = keys;
        _levelId = levelId;
        _countsWords = countsWords;
        Ring = ring;
        Round = new OneWordRound(words, timePerWord, ring);
        Round.WordFound += OnWordFound;
        Round.LastWordFound += () => _game.FinishLevel(_levelId, Keys.ReportMode, _playTime.TotalSeconds);
        Round.UseHint += _game.RaiseUseHint;
        Round.TimeOver += OnTimeOver;
        if (keys.IsEventMode && keys.AnalyticsMode == AnalyticsManager.AnalyticsGameMode.Dc)
        {
            _game.DailyChallengeLevelStarted();
        }
    }

    public OneWordModeKeys Keys { get; }

    internal OneWordRound Round { get; }

    internal ClueTimerRing Ring { get; }

    public int TotalSeconds => _playTime.TotalSeconds;

    public bool IsWon { get; private set; }

    /// <summary>A second of play was counted; the total so far.</summary>
    public event Action<int>? PlaySecondCounted;

    /// <summary>
    /// The countdown's frame: the round runs its time and, unless a play-time counter does it, play time is counted
    /// from the countdown itself.
    /// </summary>
    public void Tick(float seconds, bool countsPlayTime = true)
    {
        Round.Tick(seconds);
        if (countsPlayTime && Round.Flags.IsCountdownRunning)
        {
            CountPlayTime(Round.Remaining);
        }
    }

    /// <summary>A timer's value: each change of its whole seconds, whichever way it runs, is one more second of play.</summary>
    public void CountPlayTime(float timerValue)
    {
        if (!IsWon && _playTime.Observe(timerValue))
        {
            PlaySecondCounted?.Invoke(_playTime.TotalSeconds);
        }
    }

    /// <summary>A drag over the board: the matcher looks for the current word along the selected cells.</summary>
    public bool OnBoardDrag(IReadOnlyList<Hostbridge.Vector2Int> cells, Hostbridge.Vector2Int direction)
    {
        return Match(cells, direction) is { } word && Find(word);
    }

    /// <summary>The current word when the drag lies along it, found or not yet; null otherwise.</summary>
    public string? Match(IReadOnlyList<Hostbridge.Vector2Int> cells, Hostbridge.Vector2Int direction)
    {
        return _matcher?.FindWord(cells, direction) is { } node && Round.Accepts(node.Word) ? node.Word : null;
    }

    /// <summary>The matcher's word along the drag; only the current target counts.</summary>
    public bool Find(string word)
    {
        if (!Round.Find(word))
        {
            return false;
        }

        _game.PlaySound("success_word");
        return true;
    }

    /// <summary>The found word reached the banner.</summary>
    public void FlyEnded()
    {
        Round.FlyEnded();
        if (Round.Target is { } next)
        {
            _matcher?.SetCurrentNode(next);
        }

        if (Round.Target is null)
        {
            IsWon = true;
            _game.PlaySound("win_game");
        }
    }

    /// <summary>An open dialog, pause popup or second-chance offer holds the countdown.</summary>
    public void SetGamePause(bool paused) => Round.Flags.Set((int)DCPauseState.GamePause, paused);

    /// <summary>The app controller's consent answer; it may come on the plugin's thread, so it is handed to the main thread.</summary>
    public void ConsentAccepted(bool accepted)
    {
        if (_engine is { IsMainThread: false } engine)
        {
            engine.Post(() => Round.Flags.SetConsent(accepted));
            return;
        }

        Round.Flags.SetConsent(accepted);
    }

    /// <summary>The player leaves for the menu from the quit dialog or the pause popup.</summary>
    public void Quit() => _game.LevelFailed(Keys.ReportMode, _levelId, _playTime.TotalSeconds);

    private void OnWordFound(string word, int count)
    {
        if (_countsWords)
        {
            _game.RaiseWordFound(word);
            _game.RaiseLettersFound(word.Length);
        }
    }

    private void OnTimeOver()
    {
        _game.PlaySound("lose_game");
        _game.OfferSecondChance(Keys.AddTimeReward, granted =>
        {
            if (granted)
            {
                _game.RaiseUseAddTime();
                Round.AddTime();
                SetGamePause(false);
                return;
            }

            // The fresh try starts once the level is as new: listeners of its start see no word found.
            _game.LevelFailed(Keys.ReportMode, _levelId, _playTime.TotalSeconds);
            _game.PrepareRestart();
            if (Keys.AnalyticsMode == AnalyticsManager.AnalyticsGameMode.Dc)
            {
                _game.LevelStarted(Keys.ReportMode, _levelId);
            }

            _game.Restart();
        });
    }
}
