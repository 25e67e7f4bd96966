using System.Collections;
using Hostbridge;

namespace Quillmarsh;

/// <summary>
/// The tutorial's course: the player finds the level's words one after another while a finger shows where the
/// current one lies, a praise and an explanation follow each find, and the last word leads through the board's
/// win animation to the win screen. Skipping leaves for the menu at any time; either way the tutorial counts as
/// completed from then on.
/// </summary>
internal sealed class TutorialFlow
{
    private const float FirstFingerDelay = 1f;

    private readonly ITutorialScreen _screen;
    private readonly SceneBehaviour _routines;
    private readonly List<string> _words;
    private readonly TutorialHints _hints;
    private readonly TutorialFingerGate _finger;
    private readonly TutorialStepAnalytics _steps = new();
    private readonly OneWordWordsSearcher? _matcher;

    private bool _subscribed;
    private bool _finished;
    private bool _winning;
    private bool _touching;

    public TutorialFlow(ITutorialScreen screen, SceneBehaviour routines, IEnumerable<string> words, Func<string, string> localize, OneWordWordsSearcher? matcher = null)
    {
        _matcher = matcher;
        _screen = screen;
        _routines = routines;
        _words = words.ToList();
        _hints = new TutorialHints(routines, localize, screen.SetHintText);
        _finger = new TutorialFingerGate(routines, StartFingerAnimation);
    }

    /// <summary>The word the finger shows and the matcher looks for; null once every word is found.</summary>
    public string? Target => _steps.GameStep < _words.Count ? _words[_steps.GameStep] : null;

    public int FoundCount => _steps.GameStep;

    public int WordsLeft => _words.Count - _steps.GameStep;

    public bool IsSubscribed => _subscribed;

    public void Subscribe()
    {
        _subscribed = true;
        _steps.Start();
        _steps.Step();
        _routines.StartRoutine(FirstFinger());
    }

    public void Unsubscribe()
    {
        _subscribed = false;
        _hints.StopExplanation();
        _finger.Stop();
    }

    // Touches reach the flow only while the window is subscribed.
    public void OnTouchBegin()
    {
        _touching = true;
        if (_subscribed)
        {
            _screen.StopFingerAnimation();
        }
    }

    public void OnTouchEnd()
    {
        _touching = false;
        if (_subscribed)
        {
            StartFingerAnimation();
        }
    }

    /// <summary>A drag over the board: the matcher looks for the current word along the selected cells.</summary>
    public bool OnBoardDrag(IReadOnlyList<Vector2Int> cells, Vector2Int direction)
    {
        return _subscribed && _matcher?.FindWord(cells, direction) is { } node && OnWordMatched(node.Word);
    }

    /// <summary>The matcher's word along the drag; only the current word counts.</summary>
    public bool OnWordMatched(string word)
    {
        if (!_subscribed || word != Target)
        {
            return false;
        }

        _screen.PlaySound("success_word");
        IsWordFind(word);
        _steps.Step();
        return true;
    }

    public void OnSkipClick()
    {
        if (_finished)
        {
            return;
        }

        _hints.StopExplanation();
        _steps.Skip();
        FinishTutor(true);
    }

    private void IsWordFind(string word)
    {
        _steps.GameStep++;
        if (Target is { } next)
        {
            _matcher?.SetCurrentNode(next);
        }

        _screen.FindWord(word, _hints.GetHintText(), FoundCount, CheckFinishGame);
        // The word's flight may already have ended the tutorial.
        if (WordsLeft == 0 && !_finished)
        {
            EndInput();
        }
    }

    // Each found word's letters land here; when the last two are found close together, both landings come after
    // the last find, and only the first may start the win: a second would take the board back off the win screen.
    private void CheckFinishGame()
    {
        if (WordsLeft > 0 || _finished || _winning)
        {
            return;
        }

        _winning = true;
        EndInput();
        _screen.PlaySound("win_game");
        _screen.StartWinAnimation(() => FinishTutor(false));
    }

    // The finger's guide line is the player's line: it never starts under a held touch.
    private void StartFingerAnimation()
    {
        if (_touching || !_finger.MayShow(WordsLeft) || Target is not { } word)
        {
            return;
        }

        _screen.StartHintAnimation(word, WordsLeft);
    }

    // Nothing on the board, the skip button or the escape key acts while the level ends.
    private void EndInput()
    {
        Unsubscribe();
        _screen.EndInput();
    }

    private IEnumerator FirstFinger()
    {
        yield return Wait.Seconds(FirstFingerDelay);
        if (_subscribed)
        {
            StartFingerAnimation();
        }
    }

    private void FinishTutor(bool isSkip)
    {
        _finished = true;
        _screen.StopFingerAnimation();
        Unsubscribe();
        if (isSkip)
        {
            _screen.LoadMenu();
        }
        else
        {
            _steps.Complete();
            EndInput();
            _screen.ShowOnWinAnimation(_screen.OpenWinScreen);
        }

        PlayerPrefsManager.IsFirstTutorCompleteSession = true;
    }
}
