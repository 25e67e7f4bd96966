/*
 * Runs a picture-mode day cell, which can be filled again with other days. SetData stores the day,
 * asks the preview provider for a completed day's picture and calls UpdateState, which derives
 * what is visible from the data and the selected, locked and picture flags. The picture arrives
 * through OnPreviewLoaded, which sets its flag and refreshes the cell again. Clicks and selection
 * changes are reported through the delegates the day data carries, so the cell does not know the
 * calendar that owns it.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>
/// A day cell of picture mode: a completed day shows its level's picture, with a placeholder star while the
/// picture loads; a day in progress shows the ring. A late picture still goes into the cell.
/// </summary>
public sealed class DailyChallengeCalendarDayImageBehaviour : DailyChallengeCalendarDayAbstractBehaviour
{
    private const float BackColorDuration = 0.2f;

    /// <summary>
    /// The win animation's peak size, 38/34 of the normal day size, about 12% larger.
    /// </summary>
    private readonly Vector2 _winAnimationDaySelectSize = new(38f / 34f * DailyChallengeMonthTemplates.DaySize, 38f / 34f * DailyChallengeMonthTemplates.DaySize);
    private DailyChallengeCalendarDayData? _data;
    private IDailyChallengeLevelPreviewProvider? _previewProvider;
    private Tween? _fadeTween;
    private bool _isSelected;
    private bool _isLocked;
    /// <summary>
    /// Set when the provider has answered for the current day, and cleared when the cell moves to
    /// another date.
    /// </summary>
    private bool _isSpriteSeted;
    private bool _isListening;

    public Image? ImageCompleted { get; set; }

    public RectTransform? StarPreviewRect { get; set; }

    public RectTransform? CompletedImageRect { get; set; }

    public Image? ImageSelectionBackCenter { get; set; }

    public Button? Button { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public override RectTransform Rect => (RectTransform)transform;

    public override DailyChallengeCalendarDayData? Data => _data;

    public override bool IsSelected => _isSelected;

    /// <summary>
    /// False only for a completed day whose picture has been delivered; until then even a completed
    /// day uses the default selection.
    /// </summary>
    public override bool UseDefaultSelection => !(_data is { IsCompleted: true } && _isSpriteSeted);

    public bool IsSpriteSeted => _isSpriteSeted;

    public override void SetData(DailyChallengeCalendarDayData data, DateTime today, bool isSelected)
    {
        // Runs on the first fill only, so refilling the cell does not add the click listener
        // again.
        if (!_isListening)
        {
            Button?.onClick.AddListener(OnClick);
            _previewProvider = DailyChallengeContext.Optional<IDailyChallengeLevelPreviewProvider>();
            _isListening = true;
        }

        SetGroup(false);
        // Must run before the new data is stored, because the unload names the picture by the old
        // date. Refilling with the same date keeps the picture, and LoadDayPreviewTexture then
        // does not request it again.
        if (_data is not null && _data.Date != data.Date)
        {
            UnloadDayPreviewTexture();
        }

        _data = data;
        // Today itself is open: if today is the 14th, the 15th is the first locked day.
        _isLocked = data.Date > today;
        if (isSelected)
        {
            // The flag passed on is false for a selection made by filling the cell and true for
            // one made by a click. The handler runs before this cell's own selected flag is
            // updated.
            data.OnClick?.Invoke(this, false);
        }

        _isSelected = isSelected;
        UpdateProgress(data, _isLocked);
        LoadDayPreviewTexture();
        UpdateState();
    }

    public override void DisableSelection()
    {
        _isSelected = false;
        UpdateState();
    }

    /// <summary>
    /// Two yoyo loops of half the duration each: with a duration of 1 the picture grows for 0.5 and
    /// shrinks back for 0.5.
    /// </summary>
    public override void ShowWinAnimation(float duration) =>
        CompletedImageRect?.SizeDeltaTo(_winAnimationDaySelectSize, duration / 2f).WithLoops(2, LoopType.Yoyo).WithEase(Ease.InOutCubic).LinkTo(sceneObject);

    protected override void OnDestroy()
    {
        Button?.onClick.RemoveListener(OnClick);
        if (_fadeTween is { } fade && fade.IsActive())
        {
            fade.Kill();
        }
    }

    private bool IsCompleted => _data is { IsCompleted: true };

    private void OnClick()
    {
        // A missing IsSubscribe delegate gives null, which is not true, so the click is ignored
        // just as when it answers false.
        if (_data is null || _isLocked || _isSelected || _data.IsSubscribe?.Invoke() != true)
        {
            return;
        }

        _data.OnClick?.Invoke(this, true);
        // The check above lets only an unselected cell through, so this selects it unless the
        // handler has changed the flag meanwhile; a click on a selected day does not deselect it.
        _isSelected = !_isSelected;
        UpdateState();
    }

    private void UnloadDayPreviewTexture()
    {
        if (_isSpriteSeted && _data is not null && ImageCompleted is not null)
        {
            _previewProvider?.UnloadSprite(_data.Date, ImageCompleted);
        }

        _isSpriteSeted = false;
    }

    private void LoadDayPreviewTexture()
    {
        // Nothing to wait for: the day is not completed or its picture is already in, so the
        // placeholder star is hidden and no request is made.
        if (_data is null || !IsCompleted || _isSpriteSeted)
        {
            StarPreviewRect?.sceneObject.SetActive(false);
            return;
        }

        ImageCompleted?.sceneObject.SetActive(false);
        StarPreviewRect?.sceneObject.SetActive(true);
        _previewProvider?.GetCalendarDayLevelPreview(_data.Date, OnPreviewLoaded);
    }

    private void OnPreviewLoaded(Sprite? sprite)
    {
        if (ImageCompleted is not null)
        {
            ImageCompleted.sprite = sprite;
            ImageCompleted.sceneObject.SetActive(true);
        }

        StarPreviewRect?.sceneObject.SetActive(false);
        // Set even when the sprite is null, so that answer also ends the wait and a refill with
        // the same date asks no more.
        _isSpriteSeted = true;
        UpdateState();
        // The picture's arrival can turn UseDefaultSelection from true to false, so a selected
        // cell has its selection updated, again with false because nobody clicked.
        if (_isSelected)
        {
            _data?.OnUpdateSelection?.Invoke(this, false);
        }
    }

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

        int day = _data.Date.Day;
        // These three calls depend on their order: the images must exist before they get pictures,
        // and the position is worked out from the widths of those pictures.
        SetDate(day);
        SetDateStyle(day, !_isLocked);
        CalculateDatePosition(day);
        // SetData hides the cell first; only a day whose state is Day becomes visible and
        // clickable again here.
        SetGroup(_data.State == DailyChallengeDayState.Day);
        bool completed = IsCompleted;
        // A completed, unlocked day hides its number at once, even while the picture is loading
        // and the star stands in. The selection background stays until the picture is in.
        NumbersParent?.sceneObject.SetActive(!(completed && !_isLocked));
        ImageSelectionBackCenter?.sceneObject.SetActive(!(completed && _isSpriteSeted));
        ImageCompleted?.sceneObject.SetActive(completed && !_isLocked && _isSpriteSeted);
        ShowRing(IsInProgress(_data, _isLocked), _data, _isSelected);
        if (ImageSelectionBackCenter is not null && _data.ColorConfig is { } colors)
        {
            // The previous fade is stopped first, so that two tweens do not drive the same colour
            // when the state changes again within the 0.2 duration.
            _fadeTween?.Kill();
            _fadeTween = ImageSelectionBackCenter.ColorTo(_isSelected ? colors.ColorProgressBarDefault : colors.ColorCalendarBackground, BackColorDuration)
                .LinkTo(sceneObject).OnComplete(() => _fadeTween = null);
        }

        SetDateColor(_isSelected, _isLocked, _data.ColorConfig);
    }
}
