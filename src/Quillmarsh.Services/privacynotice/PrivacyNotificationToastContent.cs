/*
 * Animates the toast around a resting position taken in OnInit, which therefore has to run before
 * any show or hide. PlayShow starts above that position and PlayHide returns there; each first
 * kills whatever sequence is running. The animated hide reports the close itself, while the
 * immediate one leaves the report to its caller. Layout is measured a frame after the texts are
 * set.
 */
using Hostbridge;
using Hostbridge.EventSystems;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Extensions;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Talvonar.PrivacyNotification;

/// <summary>
/// The notice as a toast over the menu: it slides down into place while fading in, reports the impression
/// once the slide has finished, and slides back up when closed or swiped upward.
/// </summary>
public sealed class PrivacyNotificationToastContent : PrivacyNotificationContentBase
{
    public Image? _acceptButtonImage;
    public GlyphmeshText? _acceptButtonText;
    /// <summary>
    /// Added to the text's preferred width: a text 80 wide gives a button 100 wide.
    /// </summary>
    public float _acceptButtonOffsets = 20f;
    public RectTransform? _rectTransform;
    public RectTransform? _rectTransformContent;
    public PrivacyNotificationToastDragHandler? _dragHandler;

    private Sequence? _showSequence;
    private Sequence? _hideSequence;
    private AnimationCurve? _ease;
    /// <summary>
    /// Must be read before the first slide moves the toast, or the offset would be added to a
    /// displaced position.
    /// </summary>
    private Vector2 _startPosition;

    public RectTransform? Rect => _rectTransform;

    public override void OnInit(object? data)
    {
        base.OnInit(data);
        _ease = AnimationUtils.CreateCurve(0.64f, 0.04f, 0.35f, 1f);
        if (_rectTransform is not null)
        {
            _startPosition = _rectTransform.anchoredPosition;
        }
    }

    public override void OnSubscribe()
    {
        base.OnSubscribe();
        if (_dragHandler is not null)
        {
            // The drag is released together with the buttons, so a swipe during the hide cannot
            // close the toast a second time.
            _dragHandler.BeginDrag += OnBeginDrag;
        }
    }

    public override void OnUnsubscribe()
    {
        base.OnUnsubscribe();
        if (_dragHandler is not null)
        {
            _dragHandler.BeginDrag -= OnBeginDrag;
        }
    }

    public override void OnUnload()
    {
        StopSequences();
        base.OnUnload();
    }

    public override void PlayShow(Action? onComplete, bool animate)
    {
        sceneObject.SetActive(true);
        UpdateLayout();
        StopSequences();
        if (_rectTransform is null || _canvasGroup is null || !animate)
        {
            // Without animation, or without the parts to animate, the toast goes straight to its
            // resting position at full opacity; this path reports no impression.
            Place(1f);
            onComplete?.Invoke();
            return;
        }

        // Starts 142 above the resting position: a resting y of -20 gives a start at 122.
        Vector2 from = _startPosition + new Vector2(0f, Constants.Ui.AnimationOffset);
        _rectTransform.anchoredPosition = from;
        _canvasGroup.alpha = 0f;
        _showSequence = Tweening.Sequence()
            .Append(_rectTransform.MoveAnchoredTo(_startPosition, Constants.Ui.Duration).WithEase(_ease!))
            .Join(_canvasGroup.FadeTo(1f, Constants.Ui.Duration).WithEase(_ease!))
            .OnComplete(() =>
            {
                ConfigureText();
                // From here on the manager accepts an answer; a toast closed earlier is answered
                // to nobody.
                _data?.ShowAction();
                _showSequence = null;
                onComplete?.Invoke();
            });
    }

    public override void PlayHide(Action? onComplete, bool animate)
    {
        StopSequences();
        if (_rectTransform is null || _canvasGroup is null || !animate)
        {
            // Reports nothing, so that accept and see-more can send their own answer after it.
            Place(0f);
            onComplete?.Invoke();
            HideObject();
            return;
        }

        // The skip is reported as the slide starts, not when it ends, while BackAction waits for
        // the end because it destroys the toast.
        _data?.CloseAction();
        _hideSequence = Tweening.Sequence()
            .Append(_rectTransform.MoveAnchoredTo(_startPosition + new Vector2(0f, Constants.Ui.AnimationOffset), Constants.Ui.Duration).WithEase(_ease!))
            .Join(_canvasGroup.FadeTo(0f, Constants.Ui.Duration).WithEase(_ease!))
            .OnComplete(() =>
            {
                _hideSequence = null;
                onComplete?.Invoke();
                HideObject();
            });
    }

    public override void UpdateLayout()
    {
        ConfigureText();
        this.DelayFrames(() =>
        {
            // Width comes before height: on tablets the width step also sets a height of 70, which
            // the height step then replaces.
            ConfigureLayoutWidth();
            ConfigureLayoutHeight();
        }, 1);
    }

    public override void HideObject()
    {
        // The base call drops the language handler, so a hidden toast no longer rebuilds its
        // layout.
        base.HideObject();
        sceneObject.SetActive(false);
    }

    public void ConfigureLayoutWidth()
    {
        if (_acceptButtonImage is not null && _acceptButtonText is not null)
        {
            RectTransform button = _acceptButtonImage.rectTransform;
            button.sizeDelta = new Vector2(_acceptButtonText.preferredWidth + _acceptButtonOffsets, button.sizeDelta.y);
        }

        if (ScreenUtils.IsTablet && _rectTransformContent is not null)
        {
            _rectTransformContent.anchorMin = new Vector2(0.5f, 1f);
            _rectTransformContent.anchorMax = new Vector2(0.5f, 1f);
            _rectTransformContent.sizeDelta = new Vector2(Constants.Ui.TabletContentWidth, 70f);
        }
    }

    public void ConfigureLayoutHeight()
    {
        if (_rectTransformContent is null || _title is null || _description is null)
        {
            return;
        }

        // A title 30 high and a description 40 high give an offset of 30 + 12 + 4 = 46 and a
        // height of 46 + 40 + 52 = 138. A title of 18 counts as 22, and with an empty description
        // of height 0 the sum is exactly the minimum of 90.
        float titleHeight = Math.Max(_title.preferredHeight, Constants.Ui.TitleMinHeight);
        float offset = titleHeight + Constants.Ui.SpaceBeforeTexts + Constants.Ui.SpaceBetweenTexts;
        RectTransform description = _description.rectTransform;
        // The offset is negated because the description is moved down from its anchor.
        description.anchoredPosition = new Vector2(description.anchoredPosition.x, -offset);
        float descriptionHeight = _description.preferredHeight;
        description.sizeDelta = new Vector2(description.sizeDelta.x, descriptionHeight);
        float height = Math.Max(offset + descriptionHeight + Constants.Ui.SpaceAfterTexts, Constants.Ui.MinimalHeight);
        _rectTransformContent.sizeDelta = new Vector2(_rectTransformContent.sizeDelta.x, height);
    }

    protected override void OnDestroy()
    {
        // Ends running slides so that they do not go on moving a destroyed toast or call back into
        // it.
        StopSequences();
        base.OnDestroy();
    }

    // A mostly upward drag swipes the toast away.
    private void OnBeginDrag(PointerEvent pointer)
    {
        float dy = pointer.position.y - pointer.pressPosition.y;
        float dx = pointer.position.x - pointer.pressPosition.x;
        // A move of 10 sideways and 25 up closes the toast; 25 sideways and 10 up does not, nor
        // does an exact diagonal.
        if (dy > 0f && Math.Abs(dx) < Math.Abs(dy))
        {
            HideLogic();
        }
    }

    /// <summary>
    /// Puts the toast at its resting position even when hiding, with only the alpha telling shown
    /// from hidden.
    /// </summary>
    private void Place(float alpha)
    {
        if (_rectTransform is not null)
        {
            _rectTransform.anchoredPosition = _startPosition;
        }

        if (_canvasGroup is not null)
        {
            _canvasGroup.alpha = alpha;
        }
    }

    /// <summary>
    /// Both sequences are stopped together, so a show and a hide never drive the same position and
    /// alpha at once.
    /// </summary>
    private void StopSequences()
    {
        _showSequence?.Kill();
        _hideSequence?.Kill();
        _showSequence = null;
        _hideSequence = null;
    }
}
