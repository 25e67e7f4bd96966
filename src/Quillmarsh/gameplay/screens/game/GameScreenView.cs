/*
 * Draws the normal game screen and turns its buttons into callbacks; the rules of play stay with
 * the controller that calls it. Subscribe attaches the handlers and OnUnsubscribe removes them
 * all. SetStartData has to record the timer's colour before TimerAnimation first returns to it. On
 * a win, ShowOnWinAnimation moves the board into the background and reports when done, and
 * ShowNextLevel brings up the button that Init hid.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using TalvUI.Wrappers;
using TodaysGoals;

namespace Quillmarsh;

/// <summary>The normal game screen: toolbar with back, timer or title, and pause; the board; the word list; the hint button.</summary>
public sealed class GameScreenView : BaseGameScreenView
{
    public const float WinMoveSeconds = 0.6f;
    public const float PreviewScale = 0.8f;

    public HintButton? hitButton;
    public SimpleButton? pauseButton;
    public SimpleButton? backButton;
    public GlyphmeshText? timer;
    public GlyphmeshText? levelCaption;
    public VerticalLayoutGroup? _group;
    public RectTransform? boardRoot;
    public Image? _bgScreen;
    public TodaysGoalsGameBannerContainer? _todaysGoalsBannerContainer;
    public SimpleButton? nextLevelButton;

    private Color _startTimerColor;
    private Color32 _animTimerColor = new(255, 45, 85, 255);
    private GlyphmeshText? _lastClueWord;

    /// <summary>
    /// The last state TimerAnimation applied; an unforced call with the same state does nothing.
    /// </summary>
    public GameConsts.TimerState currentTimeType = GameConsts.TimerState.Default;

    public Color32 AnimTimerColor
    {
        get => _animTimerColor;
        set => _animTimerColor = value;
    }

    // The button's face sits on a root that carries its lip too.
    private GameObject? NextLevelRoot => nextLevelButton?.transform.parent?.gameObject;

    public override void Init()
    {
        base.Init();
        _todaysGoalsBannerContainer?.Initialize();
        NextLevelRoot?.SetActive(false);
    }

    public void Subscribe(Action onBackClick, Action onHintClick, Action<Vector2Int> onBoardClick, Action<Vector2, Vector2Int, Vector2Int> onBoardDrug, Action onBoardTouchEnd, Action onPause)
    {
        Subscribe(onBoardClick, onBoardDrug, onBoardTouchEnd);
        hitButton?.Button?.onClick.AddListener(onHintClick);
        backButton?.Subscribe(onBackClick);
        pauseButton?.Subscribe(onPause);
        _todaysGoalsBannerContainer?.Subscribe();
    }

    protected override void OnUnsubscribe()
    {
        base.OnUnsubscribe();
        hitButton?.Button?.onClick.RemoveAllListeners();
        pauseButton?.UnsubscribeAll();
        backButton?.UnsubscribeAll();
        // Subscribe doesn't attach this button; the controller does while the tutorial is up.
        // Clearing it here means a tutorial handler must be added after unsubscribing.
        tutorialButton?.UnsubscribeAll();
        _todaysGoalsBannerContainer?.Unsubscribe();
    }

    public override void SetGameTutorialShown() => PlayerPrefsManager.IsGameTutorialShown = true;

    /// <summary>The timed game's tutorial, shown on the first timed play.</summary>
    public void IsStartTutor(Action pause, bool isTimer)
    {
        bool isShown = PlayerPrefsManager.IsGameTutorialShown;
        SetActiveTutor(false);
        // The overlay is hidden first in either case, and starts only for a timed game whose
        // tutorial flag is not yet set, so a classic game leaves the flag for later.
        if (!isShown && isTimer)
        {
            StartCoroutine(StartTutor(pause));
        }
    }

    public void SetTitle(int seconds) => SetTimerText(TimeConverter.ConvertToStringTime(seconds));

    public void SetTimerText(string text)
    {
        if (timer != null)
        {
            timer.text = text;
        }
    }

    public void SetLevelCaption(string text)
    {
        if (levelCaption != null)
        {
            levelCaption.text = text;
            // An empty text hides the whole label object, which is how a classic game drops the
            // caption.
            levelCaption.gameObject.SetActive(text.Length > 0);
        }
    }

    /// <summary>
    /// Without a timer label the colour falls back to white.
    /// </summary>
    public void SetStartData() => _startTimerColor = timer?.color ?? Color.white;

    public void TimerAnimation(GameConsts.TimerState state, bool isForce)
    {
        if (timer == null || (state == currentTimeType && !isForce))
        {
            return;
        }

        currentTimeType = state;
        var t = timer.transform;
        // The very-low pulse loops without end, so it must be killed before another state starts
        // its own scaling, or both would drive the same transform.
        t.DOKill();
        switch (state)
        {
            case GameConsts.TimerState.Stop:
                // Only the scale is eased back; the colour stays as the last state left it.
                t.DOScale(1f, 1f).SetEase(Ease.OutCubic);
                break;
            case GameConsts.TimerState.Default:
                timer.color = _startTimerColor;
                t.DOScale(1f, 0.3f);
                break;
            case GameConsts.TimerState.LowTime:
                timer.color = _animTimerColor;
                break;
            case GameConsts.TimerState.VeryLowTie:
                timer.color = _animTimerColor;
                t.DOScale(1.045f, 0.25f).SetLoops(-1, LoopType.Yoyo);
                break;
        }
    }

    public void HintButtonPressAnimation()
    {
        if (hitButton == null)
        {
            return;
        }

        var t = hitButton.transform;
        // The sequence below names this transform as its target, so a second press finds and kills
        // the running one instead of stacking on it.
        t.DOKill();
        DOTween.Sequence()
            .Append(t.DOScale(1.1f, 0.3f).SetEase(Ease.InCubic))
            .Append(t.DOScale(0.95f, 0.3f).SetEase(Ease.OutCubic))
            .Append(t.DOScale(1.05f, 0.2f).SetEase(Ease.InCubic))
            .Append(t.DOScale(1f, 0.2f).SetEase(Ease.OutCubic))
            .SetTarget(t);
    }

    public void SetHintText(bool isEnable, int count)
    {
        if (hitButton?.CounterText is { } counter)
        {
            // An empty stock reads "Ad", since the next hint then costs a video; a stock of 3
            // reads "3".
            counter.text = count <= 0 ? "Ad" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        hitButton?.EnableHint(isEnable);
    }

    public void StartLastClueWordAnimation(string word)
    {
        _lastClueWord = FindClueWord(word);
        // Six half-second yoyo loops make three swells in 3 seconds, and the even count ends at
        // the starting scale.
        _lastClueWord?.transform.DOScale(1.3f, 0.5f).SetLoops(6, LoopType.Yoyo);
    }

    /// <summary>Takes the board out of the layout and moves it, scaled down, to the middle of the background.</summary>
    public void ShowOnWinAnimation(Action onDone)
    {
        if (_group != null)
        {
            // An enabled layout group would place the board again and work against the move.
            _group.enabled = false;
        }

        if (_bgScreen == null || boardRoot == null)
        {
            // With nothing to animate the callback still runs, at once, so the win doesn't stall.
            onDone();
            return;
        }

        _bgScreen.gameObject.SetActive(true);
        var oldParent = (RectTransform)boardRoot.parent!;
        // Re-anchors the board to the centre first, which is what makes the zero anchored position
        // below the middle of the background. The sequence ignores the time scale, so it also
        // plays while the game time is stopped.
        MoveRt(boardRoot, oldParent, (RectTransform)_bgScreen.transform);
        var ease = UIConstants.WinAnimationCurve;
        DOTween.Sequence()
            .Append(_bgScreen.DOFade(1f, WinMoveSeconds).SetEase(ease))
            .Join(boardRoot.DOScale(PreviewScale, WinMoveSeconds).SetEase(ease))
            .Join(boardRoot.DOAnchorPos(Vector2.zero, WinMoveSeconds).SetEase(ease))
            .SetUpdate(true)
            .OnComplete(() => onDone());
    }

    public void ShowNextLevel(Action onNext)
    {
        if (nextLevelButton == null)
        {
            return;
        }

        NextLevelRoot?.SetActive(true);
        // Clears earlier handlers, so showing the button twice still runs onNext once per click.
        nextLevelButton.UnsubscribeAll();
        nextLevelButton.Subscribe(onNext);
    }

    // The board root is anchored at the top left of its old parent; this says the same place from the centre.
    public static void MoveRt(RectTransform rect, RectTransform oldParent, RectTransform newParent)
    {
        var position = rect.anchoredPosition;
        var size = oldParent.rect.size;
        rect.anchorMin = new Vector2(0.5f, 0.5f);
        rect.anchorMax = new Vector2(0.5f, 0.5f);
        // Half the parent's size shifts the origin from the top left to the centre. In a 1000 by
        // 1600 parent, (100, -300) becomes (100 - 500, -300 + 800) = (-400, 500).
        rect.anchoredPosition = new Vector2(position.x - size.x / 2f, position.y + size.y / 2f);
        // Keeping the world position stops the board from jumping when its parent changes.
        rect.SetParent(newParent, true);
    }
}
