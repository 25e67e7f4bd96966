/*
 * Draws one calendar day as a plain number, a ring for partial progress or a star on a disc, and
 * reports taps to the callbacks in its data. SetData is the entry point: it hooks the button,
 * stores the data, derives the lock from today's date, then runs UpdateState and UpdateProgress in
 * that order. OnClick and DisableSelection change only the selection and redraw through
 * UpdateState. The look is recomputed from _data, _isSelected and _isLocked on each pass, so these
 * must be set before UpdateState runs.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>A day cell that marks a completed day with a star on a disc, and a day in progress with a ring.</summary>
public sealed class DailyChallengeCalendarDayStarBehaviour : DailyChallengeCalendarDayAbstractBehaviour
{
    private static readonly Vector2 WinAnimationDaySize = new(132f, 132f);

    private DailyChallengeCalendarDayData? _data;
    private bool _isSelected;
    private bool _isLocked;
    /// <summary>
    /// Stays null until a day in progress is first shown; after that the same ring is kept and
    /// switched on or off as the data changes.
    /// </summary>
    private DailyChallengeCalendarDayProgressBar? _progressBarInstance;
    /// <summary>
    /// SetData can run many times on one cell; this flag keeps OnClick from being added to the
    /// button twice.
    /// </summary>
    private bool _isListening;

    public Image? ImageCompletedStar { get; set; }

    public ViewTemplate? WinStarTemplate { get; set; }

    public Image? ImageCompletedBack { get; set; }

    public Button? Button { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public Color ColorCompletedStar { get; set; } = Color.white;

    public ViewTemplate? ProgressBarTemplate { get; set; }

    public DailyChallengeCalendarDayProgressBar? ProgressBar => _progressBarInstance;

    public override RectTransform Rect => (RectTransform)transform;

    public override DailyChallengeCalendarDayData? Data => _data;

    public override bool IsSelected => _isSelected;

    public override bool UseDefaultSelection => true;

    public bool IsLocked => _isLocked;

    public override void SetData(DailyChallengeCalendarDayData data, DateTime today, bool isSelected)
    {
        if (!_isListening && Button is not null)
        {
            Button.onClick.AddListener(OnClick);
            _isListening = true;
        }

        SetGroup(false);
        _data = data;
        // Only later dates are locked, so a day equal to today stays open.
        _isLocked = data.Date > today;
        if (isSelected)
        {
            // A cell that starts out selected announces itself with false, where a tap passes
            // true. _isSelected is written after this call, so a DisableSelection made on this
            // cell during the callback does not last.
            data.OnClick?.Invoke(this, false);
        }

        _isSelected = isSelected;
        UpdateState();
        // Must follow UpdateState, which switches the ring on: UpdateProgress leaves a ring that
        // is off untouched.
        UpdateProgress();
    }

    public override void DisableSelection()
    {
        _isSelected = false;
        UpdateState();
    }

    public override void ShowWinAnimation(float duration)
    {
        if (WinStarTemplate is null || ImageCompletedBack is null)
        {
            return;
        }

        var copy = WinStarTemplate.Instantiate(transform).Get<Image>()!;
        copy.transform.SetSiblingIndex(1);
        copy.color = new Color(copy.color.r, copy.color.g, copy.color.b, 0f);
        copy.sceneObject.SetActive(true);
        // Both tweens go out and back in two loops, so each leg gets half the time: a duration of
        // 0.8 gives 0.4 growing and fading in, then 0.4 returning to the starting size and to
        // transparent.
        float half = duration / 2f;
        ImageCompletedBack.rectTransform.SizeDeltaTo(WinAnimationDaySize, half).WithLoops(2, LoopType.Yoyo).WithEase(Ease.InOutCubic).LinkTo(sceneObject);
        copy.FadeTo(1f, half).WithLoops(2, LoopType.Yoyo).WithEase(Ease.InOutCubic).LinkTo(sceneObject).OnComplete(() => copy.sceneObject.SetActive(false));
    }

    protected override void OnDestroy() => Button?.onClick.RemoveListener(OnClick);

    private bool IsCompleted => _data is { IsCompleted: true };

    /// <summary>
    /// Both bounds are exclusive: 0.5 shows the ring, while 0 and 1 do not. A locked day shows no
    /// ring whatever its progress.
    /// </summary>
    private bool InProgress => _data is { } d && d.Progress > 0f && d.Progress < 1f && !_isLocked;

    private void OnClick()
    {
        // A missing IsSubscribe delegate yields null, which is not true, so the tap is ignored
        // just as when the delegate answers false.
        if (_data is null || _isLocked || _isSelected || _data.IsSubscribe?.Invoke() != true)
        {
            return;
        }

        _data.OnClick?.Invoke(this, true);
        _isSelected = true;
        UpdateState();
    }

    private void SetGroup(bool visible)
    {
        if (CanvasGroup is not null)
        {
            CanvasGroup.alpha = visible ? 1f : 0f;
            CanvasGroup.interactable = visible;
            // Transparency alone would still let the cell catch taps, so input is switched off
            // along with it.
            CanvasGroup.blocksRaycasts = visible;
        }
    }

    private void UpdateState()
    {
        if (_data is null)
        {
            return;
        }

        SetGroup(_data.State == DailyChallengeDayState.Day);
        int day = _data.Date.Day;
        SetDate(day);
        SetDateStyle(day, !_isLocked);
        CalculateDatePosition(day);
        bool completed = IsCompleted && !_isLocked;
        if (InProgress)
        {
            CreateProgressBarIfNeeded();
            // The ring takes the place of the disc, so only one of the two is visible.
            SetBack(false);
            _progressBarInstance!.ContentProgressBar?.SetActive(true);
            SetRingColors();
        }
        else
        {
            SetBack(completed);
            _progressBarInstance?.ContentProgressBar?.SetActive(false);
        }

        if (ImageCompletedStar is not null)
        {
            ImageCompletedStar.color = ColorCompletedStar;
            ImageCompletedStar.enabled = completed;
        }

        NumbersParent?.sceneObject.SetActive(!IsCompleted || _isLocked);
        SetDateColor(_isSelected, _isLocked, _data.ColorConfig);
    }

    private void UpdateProgress()
    {
        if (!InProgress)
        {
            return;
        }

        CreateProgressBarIfNeeded();
        DailyChallengeCalendarDayProgressBar ring = _progressBarInstance!;
        if (ring.ContentProgressBar is { activeFlag: true })
        {
            float value = Math.Clamp(_data!.Progress, 0f, Constants.ProgressBarMaxProgressValue);
            if (ring.ImageProgressBar is not null)
            {
                ring.ImageProgressBar.fillAmount = value;
            }

            if (ring.ImageProgressCircle is not null)
            {
                ring.ImageProgressCircle.localEulerAngles = Vector3.zero;
                // The circle follows the end of the fill: a value of 0.25 fills a quarter of the
                // ring and gives a z angle of -90 degrees.
                ring.ImageProgressCircle.localEulerAngles = new Vector3(0f, 0f, -360f * value);
            }
        }
    }

    private void CreateProgressBarIfNeeded()
    {
        if (_progressBarInstance is null && ProgressBarTemplate is not null)
        {
            _progressBarInstance = ProgressBarTemplate.Instantiate(transform).Get<DailyChallengeCalendarDayProgressBar>();
        }
    }

    private void SetBack(bool enabled)
    {
        if (ImageCompletedBack is not null)
        {
            ImageCompletedBack.enabled = enabled;
        }
    }

    private void SetRingColors()
    {
        if (_data?.ColorConfig is not { } colors || _progressBarInstance is not { } ring)
        {
            return;
        }

        if (ring.ImageProgressBarBack is not null)
        {
            ring.ImageProgressBarBack.color = _isSelected ? colors.ColorProgressBarBackSelected : colors.ColorProgressBarBackDefault;
        }

        foreach (Graphic graphic in ring.ProgressBarGraphics)
        {
            graphic.color = _isSelected ? colors.ColorProgressBarSelected : colors.ColorProgressBarDefault;
        }
    }
}
