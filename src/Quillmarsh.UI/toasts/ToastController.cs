/*
 * Runs one toast card: fills in its texts and colours, sizes it to fit, and slides and fades it in
 * or out. OnInit must come first, since it stores the settings and the resting position from which
 * each animation is measured. PlayShow then configures the card and starts ShowSequence, PlayHide
 * starts HideSequence, and both first stop whatever is running, so at most one of the two is live.
 * Closing is left to the owner: a click only invokes the action in Settings.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Utils;

namespace Talvonar.Ui;

/// <summary>
/// A card that slides down from the top edge with a title, a description, an offline icon and a close
/// button. There is no queue: showing or hiding stops whatever this toast was doing, on the game's time.
/// </summary>
public class ToastController : SceneBehaviour
{
    /// <summary>
    /// How far above its resting place the card starts and ends. It need not clear the screen: a
    /// 260-high card resting at -48 has its bottom edge at 94 - 260 = -166 when raised, so the fade
    /// to alpha 0 does the hiding.
    /// </summary>
    public const float AnimationOffset = 142f;
    public const float Duration = 0.3f;

    public Image? Background { get; set; }

    public Image? IconOfflineBackground { get; set; }

    public Image? ButtonCloseBackground { get; set; }

    public Image? IconOffline { get; set; }

    public Image? IconClose { get; set; }

    public GlyphmeshText? Title { get; set; }

    public GlyphmeshText? Description { get; set; }

    public LocalizedTmpFont? TitleLocalizedTmpFont { get; set; }

    public LocalizedTmpFont? DescriptionLocalizedTmpFont { get; set; }

    public Button? CloseButton { get; set; }

    public RectTransform? RectTransform { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    /// <summary>
    /// This and the layout values below are defaults; ToastTemplates.Toast replaces them with
    /// numbers for its own canvas.
    /// </summary>
    public float TabletContentWidth { get; set; } = 355f;

    public float TitleMinHeight { get; set; } = 22f;

    public float MinimalHeight { get; set; } = 90f;

    public float SpaceBeforeTexts { get; set; } = 12f;

    public float SpaceBetweenTexts { get; set; } = 4f;

    public float SpaceAfterTexts { get; set; } = 12f;

    public ToastControllerSettings? Settings { get; protected set; }

    public Sequence? ShowSequence { get; protected set; }

    public Sequence? HideSequence { get; protected set; }

    public AnimationCurve? EaseCurve { get; protected set; }

    public Vector2 StartAnchoredPosition { get; protected set; }

    public RectTransform? Rect => RectTransform;

    /// <summary>Call once, while the card is in its resting place.</summary>
    public virtual void OnInit(ToastControllerSettings settings)
    {
        Settings = settings;
        EaseCurve = AnimationUtils.CreateCurve(0.64f, 0.04f, 0.35f, 1.0f);
        // Both slides are measured from this point. Taken while the card is raised, it would make
        // the raised place the new resting place.
        StartAnchoredPosition = RectTransform?.anchoredPosition ?? Vector2.zero;
    }

    /// <summary>
    /// Pair each call with OnUnsubscribe, which removes the listener by passing the same method.
    /// </summary>
    public virtual void OnSubscribe() => CloseButton?.onClick.AddListener(OnCloseClick);

    public virtual void OnUnsubscribe() => CloseButton?.onClick.RemoveListener(OnCloseClick);

    public virtual void PlayShow(Action? onComplete, bool needAnimation)
    {
        // The steps up to the colours have an order: width and text come before height, because
        // the preferred heights depend on how the text wraps, and the Arabic pass follows once the
        // sizes are set.
        sceneObject.SetActive(true);
        ConfigureLayoutWidth();
        ConfigureText();
        ConfigureLayoutHeight();
        ConfigureTextArabic();
        ConfigureColors();
        StopAnimations();
        // Without a RectTransform there is nothing to slide, so the card takes its final state and
        // the callback runs before this method returns.
        if (!needAnimation || RectTransform is null)
        {
            Place(StartAnchoredPosition, 1f);
            onComplete?.Invoke();
            return;
        }

        // Starts raised and transparent, even if a hide was interrupted half-way.
        Place(StartAnchoredPosition + new Vector2(0f, AnimationOffset), 0f);
        ShowSequence = Slide(StartAnchoredPosition, 1f).OnComplete(() =>
        {
            // Cleared before the callback, so that a callback which starts a new animation does
            // not have its sequence wiped afterwards.
            ShowSequence = null;
            onComplete?.Invoke();
        });
    }

    public virtual void PlayHide(Action? onComplete, bool needAnimation)
    {
        StopAnimations();
        if (!needAnimation || RectTransform is null)
        {
            Place(StartAnchoredPosition, 0f);
            // The callback runs while the card is still active and must not show this same toast
            // again, because the next line would switch it off. The animated path below keeps the
            // same order.
            onComplete?.Invoke();
            sceneObject.SetActive(false);
            return;
        }

        // There is no Place call before this, so the card leaves from wherever it stands, even
        // part-way through a show.
        HideSequence = Slide(StartAnchoredPosition + new Vector2(0f, AnimationOffset), 0f).OnComplete(() =>
        {
            HideSequence = null;
            onComplete?.Invoke();
            sceneObject.SetActive(false);
        });
    }

    /// <summary>
    /// Keeps a running tween from moving a card that is being unloaded.
    /// </summary>
    public virtual void OnUnload() => StopAnimations();

    public virtual void OnOrientationChanged()
    {
        // The text is set again from Settings first, so the Arabic pass at the end starts from the
        // source text and not from its own earlier result.
        ConfigureText();
        ConfigureLayoutWidth();
        ConfigureLayoutHeight();
        ConfigureTextArabic();
    }

    public virtual void OnLanguageChange(string title, string description)
    {
        // Stored in the settings object, so a later orientation change or show uses the new
        // language too. The width does not depend on the text and is not redone.
        if (Settings is not null)
        {
            Settings.TitleText = title;
            Settings.DescriptionText = description;
        }

        ConfigureText();
        ConfigureLayoutHeight();
        ConfigureTextArabic();
    }

    protected virtual void ConfigureColors()
    {
        // Without the override the colours of the template stay untouched.
        if (Settings is not { OverrideColors: true } s)
        {
            return;
        }

        Paint(Background, s.BackgroundColor);
        Paint(IconOfflineBackground, s.BackgroundIconColor);
        Paint(ButtonCloseBackground, s.CloseButtonBackgroundColor);
        Paint(IconOffline, s.IconOfflineColor);
        Paint(IconClose, s.CloseButtonCrossIconColor);
        Paint(Title, s.TitleColor);
        Paint(Description, s.DescriptionColor);
        if (CloseButton is not null)
        {
            // The button's tint has alpha 0 in every state but pressed, where it takes the close
            // background colour; with a fade of 0 it switches at once.
            var clear = WithAlpha(s.CloseButtonBackgroundColor, 0f);
            CloseButton.colors = new StateColors
            {
                normalColor = clear,
                highlightedColor = clear,
                selectedColor = clear,
                disabledColor = clear,
                pressedColor = s.CloseButtonBackgroundColor,
                colorMultiplier = 1f,
                fadeDuration = 0f,
            };
        }
    }

    protected virtual void ConfigureText()
    {
        // Before OnInit there are no settings, and the texts already in the card remain.
        if (Settings is null)
        {
            return;
        }

        if (Title is not null)
        {
            Title.text = Settings.TitleText;
            TitleLocalizedTmpFont?.Init();
        }

        if (Description is not null)
        {
            Description.text = Settings.DescriptionText;
            DescriptionLocalizedTmpFont?.Init();
        }
    }

    protected virtual void ConfigureTextArabic()
    {
        if (LocalizationControllerBase.Instance is { IsArabic: true })
        {
            Title?.FixArabicLines(true);
            Description?.FixArabicLines(true);
        }
    }

    /// <summary>On tablets the card is centred at the top and of a fixed width, whatever the template says.</summary>
    protected virtual void ConfigureLayoutWidth()
    {
        if (!ScreenUtils.IsTablet || RectTransform is null)
        {
            return;
        }

        // With both anchors on the same point, sizeDelta is the size itself and not a margin to
        // the parent. The height of 70 is provisional: ConfigureLayoutHeight sets the real one
        // when both texts exist.
        RectTransform.anchorMin = new Vector2(0.5f, 1f);
        RectTransform.anchorMax = new Vector2(0.5f, 1f);
        RectTransform.sizeDelta = new Vector2(TabletContentWidth, 70f);
    }

    protected virtual void ConfigureLayoutHeight()
    {
        if (RectTransform is null || Title is null || Description is null)
        {
            return;
        }

        // Reads the preferred heights, so the texts and the card's width must be final by now.
        var layout = ToastLayout.For(Title.preferredHeight, Description.preferredHeight, TitleMinHeight, MinimalHeight,
            SpaceBeforeTexts, SpaceBetweenTexts, SpaceAfterTexts);
        Title.rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, layout.TitleHeight);
        var description = Description.rectTransform;
        // Only the y changes. The title's position is not touched here, so it must already sit
        // SpaceBeforeTexts below the top.
        description.anchoredPosition = new Vector2(description.anchoredPosition.x, layout.DescriptionY);
        description.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, layout.DescriptionHeight);
        RectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, layout.CardHeight);
    }

    /// <summary>
    /// Reads Settings at the moment of the click, so a replaced action takes effect without
    /// subscribing again; no action means the click does nothing.
    /// </summary>
    protected virtual void OnCloseClick() => Settings?.OnClickEvent?.Invoke();

    private static Color WithAlpha(Color c, float a) => new(c.r, c.g, c.b, a);

    private static void Paint(Graphic? graphic, Color color)
    {
        if (graphic is not null)
        {
            graphic.color = color;
        }
    }

    /// <summary>
    /// Puts the card in a state without animation; each part is optional, so a card without a
    /// CanvasGroup is only moved.
    /// </summary>
    private void Place(Vector2 position, float alpha)
    {
        if (RectTransform is not null)
        {
            RectTransform.anchoredPosition = position;
        }

        if (CanvasGroup is not null)
        {
            CanvasGroup.alpha = alpha;
        }
    }

    private Sequence Slide(Vector2 to, float alpha)
    {
        // The fallback uses the same curve as OnInit, for a slide started without it.
        // RectTransform must not be null here; both callers check it first.
        var ease = EaseCurve ??= AnimationUtils.CreateCurve(0.64f, 0.04f, 0.35f, 1.0f);
        var sequence = Tweening.Sequence().Append(RectTransform!.MoveAnchoredTo(to, Duration).WithEase(ease));
        if (CanvasGroup is not null)
        {
            // Join runs the fade alongside the move, so the whole sequence lasts Duration and not
            // twice that.
            sequence.Join(CanvasGroup.FadeTo(alpha, Duration).WithEase(ease));
        }

        return sequence;
    }

    private void StopAnimations()
    {
        // Kills both, since a show may interrupt a hide and the other way round; two live
        // sequences would pull the card in different directions.
        ShowSequence?.Kill();
        HideSequence?.Kill();
        ShowSequence = null;
        HideSequence = null;
    }
}
