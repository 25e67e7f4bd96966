/*
 * Drives what the player sees during a level: the clock's text, colour and pulse, the caption, the
 * start of the tutorial, and the hint, clue and win animations. SetStartData has to run before
 * TimerAnimation, because it stores the colour that the Default state puts back. Timer states and
 * the hint animation kill the running tweens on their transform before starting new ones. A win
 * ends in a coroutine that receives the caller's callback.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The normal game screen: toolbar with back, timer or title, and pause; the board; the word list; the hint button.</summary>
public sealed class GameScreenView : PlayScreenView
{
    public const float PreviewScale = 0.8f;

    public GlyphmeshText? timer;
    public GlyphmeshText? levelCaption;
    public VerticalLayoutGroup? _group;
    public Image? _bgScreen;
    public BoardOnWinController? _boardOnWin;
    public IGameScreenBanner? _todaysGoalsBannerContainer;
    public SceneObject[] boardSurface = [];
    public List<ViewTemplate> WidgetControllers = [];

    private Color _startTimerColor;
    private readonly ByteColor _animTimerColor = new(255, 45, 85, 255);
    private GlyphmeshText? _lastClueWord;

    public GameConsts.TimerState currentTimeType = GameConsts.TimerState.Default;

    /// <summary>
    /// Through this property the base view initializes, subscribes and unsubscribes the banner;
    /// null skips all three.
    /// </summary>
    protected override IGameScreenBanner? GameBanner => _todaysGoalsBannerContainer;

    public override void SetGameTutorialShown() => PlayerPrefsManager.IsGameTutorialShown = true;

    /// <summary>The timed game's tutorial, shown on the first timed play.</summary>
    public void IsStartTutor(Action pause, bool isTimer)
    {
        bool isShown = PlayerPrefsManager.IsGameTutorialShown;
        SetActiveTutor(false);
        // The overlay is hidden in either case; only a timed game with the flag still unset starts
        // the tutorial routine, which gets the pause callback.
        if (!isShown && isTimer)
        {
            StartRoutine(StartTutor(pause));
        }
    }

    public void SetTitle(int seconds) => SetTimerText(ScreenText.Shaped(TimeConverter.ConvertToStringTime(seconds)));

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
            // Empty text switches the caption's object off, and any other text switches it on
            // again.
            levelCaption.sceneObject.SetActive(text.Length > 0);
        }
    }

    public void SetStartData() => _startTimerColor = timer?.color ?? Color.white;

    public void TimerAnimation(GameConsts.TimerState state, bool isForce)
    {
        // A repeated state is ignored so that calling this on each tick does not restart the
        // tween; isForce replays it.
        if (timer == null || (state == currentTimeType && !isForce))
        {
            return;
        }

        currentTimeType = state;
        var t = timer.transform;
        // The VeryLowTie pulse loops without end, so it must be killed before another state takes
        // over the scale.
        t.KillTweens();
        switch (state)
        {
            case GameConsts.TimerState.Stop:
                // Stop eases the scale back to 1 and keeps the current colour.
                t.ScaleTo(1f, 1f).WithEase(Ease.OutCubic);
                break;
            case GameConsts.TimerState.Default:
                timer.color = _startTimerColor;
                t.ScaleTo(1f, 0.3f);
                break;
            case GameConsts.TimerState.LowTime:
                timer.color = _animTimerColor;
                break;
            case GameConsts.TimerState.VeryLowTie:
                timer.color = _animTimerColor;
                t.ScaleTo(1.045f, 0.25f).WithLoops(-1, LoopType.Yoyo);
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
        // A second press cancels the running sequence, which SetTarget ties to this transform. The
        // four steps last 0.3 + 0.3 + 0.2 + 0.2 = 1 second and end at scale 1.
        t.KillTweens();
        Tweening.Sequence()
            .Append(t.ScaleTo(1.1f, 0.3f).WithEase(Ease.InCubic))
            .Append(t.ScaleTo(0.95f, 0.3f).WithEase(Ease.OutCubic))
            .Append(t.ScaleTo(1.05f, 0.2f).WithEase(Ease.InCubic))
            .Append(t.ScaleTo(1f, 0.2f).WithEase(Ease.OutCubic))
            .SetTarget(t);
    }

    public void StartLastClueWordAnimation(string word)
    {
        _lastClueWord = FindClueWord(word);
        // Six yoyo passes of 0.5 seconds make three swells in 3 seconds; the even count brings the
        // word back to its starting scale.
        _lastClueWord?.transform.ScaleTo(1.3f, 0.5f).WithLoops(6, LoopType.Yoyo);
    }

    /// <summary>Takes the board out of the layout and moves it, in its frame, to its preview place on the background.</summary>
    public void ShowOnWinAnimation(Action onDone)
    {
        if (_group != null)
        {
            // An enabled layout group could put the board back in its slot while it is being
            // moved.
            _group.enabled = false;
        }

        if (_bgScreen == null || _boardOnWin == null)
        {
            // With nothing to animate, the callback runs at once so the caller's win flow still
            // continues.
            onDone();
            return;
        }

        // The frame takes the place of the board's panel.
        foreach (var surface in boardSurface)
        {
            surface.SetActive(false);
        }

        if (_boardOnWin.BoardRoot is { } root)
        {
            BoardWinMove.CentrePivot(root);
        }

        StartRoutine(BoardWinMove.ShowOnWinAnimation(_boardOnWin, _bgScreen, onDone));
    }
}
