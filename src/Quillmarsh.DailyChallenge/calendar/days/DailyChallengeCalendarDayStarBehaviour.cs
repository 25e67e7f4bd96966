/*
 * Turns one day's data into what the cell shows and passes taps on to the data's callbacks.
 * SetData stores the day, works out the lock and redraws; taps and DisableSelection change only
 * the selection and redraw through the same UpdateState. That method derives every visible part
 * from the stored data, lock and selection, so these fields must be set before it runs. The win
 * animation is separate and leaves that state alone.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>A day cell that marks a completed day with a star on a disc, and a day in progress with a ring.</summary>
internal sealed class DailyChallengeCalendarDayStarBehaviour : DailyChallengeCalendarDayAbstractBehaviour
{
    private static readonly Vector2 WinAnimationDaySize = new(132f, 132f);

    private DailyChallengeCalendarDayData? _data;
    private bool _isSelected;
    private bool _isLocked;
    /// <summary>
    /// Keeps a cell that is given new data from adding its click listener twice.
    /// </summary>
    private bool _isListening;

    public Image? ImageCompletedStar { get; set; }

    public ViewTemplate? WinStarTemplate { get; set; }

    public Image? ImageCompletedBack { get; set; }

    public Button? Button { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public Color ColorCompletedStar { get; set; } = Color.white;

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
        // Only later dates are locked; a date equal to today is open.
        _isLocked = data.Date > today;
        if (isSelected)
        {
            // False marks a selection made by code; OnClick passes true for a tap. The callback
            // runs before _isSelected is set, so a DisableSelection it makes on this cell does not
            // undo the new selection.
            data.OnClick?.Invoke(this, false);
        }

        _isSelected = isSelected;
        UpdateState();
        UpdateProgress(data, _isLocked);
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
        // In the star day template the disc is the first child, so index 1 draws the copy right
        // above it and below the star and the number.
        copy.transform.SetSiblingIndex(1);
        copy.color = new Color(copy.color.r, copy.color.g, copy.color.b, 0f);
        copy.sceneObject.SetActive(true);
        // Two yoyo loops go out and back, so each takes half the time: with a duration of 1, the
        // disc grows for 0.5 and shrinks back for 0.5.
        float half = duration / 2f;
        ImageCompletedBack.rectTransform.SizeDeltaTo(WinAnimationDaySize, half).WithLoops(2, LoopType.Yoyo).WithEase(Ease.InOutCubic).LinkTo(sceneObject);
        copy.FadeTo(1f, half).WithLoops(2, LoopType.Yoyo).WithEase(Ease.InOutCubic).LinkTo(sceneObject).OnComplete(() => copy.sceneObject.SetActive(false));
    }

    protected override void OnDestroy() => Button?.onClick.RemoveListener(OnClick);

    private bool IsCompleted => _data is { IsCompleted: true };

    private void OnClick()
    {
        // A missing IsSubscribe gives null, which is not true, so the tap is ignored just as when
        // it returns false.
        if (_data is null || _isLocked || _isSelected || _data.IsSubscribe?.Invoke() != true)
        {
            return;
        }

        _data.OnClick?.Invoke(this, true);
        _isSelected = true;
        UpdateState();
    }

    /// <summary>
    /// Hides by transparency and leaves the cell active, so it keeps its place in the layout while
    /// it takes no taps.
    /// </summary>
    private void SetGroup(bool visible)
    {
        if (CanvasGroup is not null)
        {
            CanvasGroup.alpha = visible ? 1f : 0f;
            CanvasGroup.interactable = visible;
            CanvasGroup.blocksRaycasts = visible;
        }
    }

    private void UpdateState()
    {
        if (_data is null)
        {
            return;
        }

        // Cells whose state is not Day stay invisible, though the rest is still updated.
        SetGroup(_data.State == DailyChallengeDayState.Day);
        int day = _data.Date.Day;
        SetDate(day);
        SetDateStyle(day, !_isLocked);
        CalculateDatePosition(day);
        bool completed = IsCompleted && !_isLocked;
        bool inProgress = IsInProgress(_data, _isLocked);
        // The ring takes the disc's place: a day flagged completed but with progress 0.5 shows
        // star and ring without the disc.
        SetBack(!inProgress && completed);
        ShowRing(inProgress, _data, _isSelected);

        if (ImageCompletedStar is not null)
        {
            ImageCompletedStar.color = ColorCompletedStar;
            ImageCompletedStar.enabled = completed;
        }

        // The star replaces the number, except on a locked day, where the star is off and the
        // number must stay.
        NumbersParent?.sceneObject.SetActive(!IsCompleted || _isLocked);
        SetDateColor(_isSelected, _isLocked, _data.ColorConfig);
    }

    private void SetBack(bool enabled)
    {
        if (ImageCompletedBack is not null)
        {
            ImageCompletedBack.enabled = enabled;
        }
    }
}
