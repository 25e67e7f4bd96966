/*
 * Draws the daily banner from today's progress and fits its button, label and date into the
 * content's width. The base class calls UpdateView on Show and on a language or date change; it
 * picks one of three states (untouched, in progress, done), sets colours, texts and visibility,
 * then applies the font and lays out the button. The font comes before the layout because the
 * layout measures the label. The remaining overrides run the base step first and then pass the
 * call on to the optional play button slot, whose content takes part in the layout.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh;
using Talvonar.Localization;
using Talvonar.Ui.Utils;

namespace DailyChallenge;

/// <summary>
/// The daily banner of the main menu: today's date, a star, a progress ring and a button that offers to play or
/// continue, or says the day is completed. Its button narrows its label to the room the content leaves.
/// </summary>
public sealed class DailyChallengeBannerController : DailyChallengeAbstractBanner
{
    public const string ButtonTextDefaultKey = "text_banner_default";
    public const string ButtonTextCompletedKey = "dc_banner_button_text_completed";
    public const string StarUnlockedKey = "banner_star_unlocked";
    public const string StarLockedKey = "banner_star_locked";
    public const float ContentOffset = 8f;

    /// <summary>
    /// Free space between the end of the date and the start of the button, used by
    /// KeepDateBesideButton.
    /// </summary>
    public const float DateGap = 24f;

    public RectTransform? _contentParent;

    /// <summary>The banner content's layout on each kind of device; its preferred width bounds the button.</summary>
    internal SerializedLayoutElementSettings? _contentSizeSettings;
    public GlyphmeshText? _dateText;
    public GlyphmeshText? _buttonText;
    public Image? _buttonImage;
    public SceneObject? _completedDayBackground;
    public Image? _imageStar;
    public SceneObject? _progressImageRoot;
    public Image? _progressImage;
    public RectTransform? _progressCircleDynamic;
    /// <summary>
    /// Graphics that make sense only once there is some progress, such as the dot at the end of the
    /// ring.
    /// </summary>
    public List<Graphic> _progressBarGraphics = [];
    /// <summary>
    /// The least width before the back offset is added once more: with a minimum of 144 and an
    /// offset of 56 the button is never narrower than 200.
    /// </summary>
    public float _minimalButtonSize = 72f;
    public float _buttonBackOffset = 18.5f;
    public float _buttonTextHeight = 28f;
    public float _buttonTextAndContentOffset = 8f;
    public ProjectFontStyle PlayButtonFontStyle = ProjectFontStyle.HeadlineBold;
    public DailyChallengePlayButton? _playButtonExtension;
    public Color ButtonTextDefault = Color.white;
    public Color ButtonTextCompleted = Color.white;
    public Color _starLocked = Color.gray;
    public Color _starUnlocked = Color.white;

    public override RectTransform? ContentParent => _contentParent;

    public override void OnInitialize()
    {
        // Read before the base call, which sets the flag. Without it a second call, as from
        // Subscribe after an earlier OnInitialize, would instantiate the slot's content again.
        bool first = !IsInitialized;
        base.OnInitialize();
        if (!first)
        {
            return;
        }

        _playButtonExtension?.Init(DailyChallengeContext.Optional<DailyChallengePlayButtonContentSettings>(), DailyChallengePlayButton.Placement.Banner);
        // The present colour goes in as the default, so a value set by the template serves when
        // the theme has none.
        ButtonTextDefault = ThemeColors.Get(ButtonTextDefaultKey, ButtonTextDefault);
        ButtonTextCompleted = ThemeColors.Get(ButtonTextCompletedKey, ButtonTextCompleted);
    }

    public override void Subscribe(Action closeProjectUi, Talvonar.Ui.IWindowsManager showingBannerWindowsManager)
    {
        base.Subscribe(closeProjectUi, showingBannerWindowsManager);
        _playButtonExtension?.Subscribe();
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        _playButtonExtension?.Unsubscribe();
    }

    public override void Show()
    {
        base.Show();
        _contentParent?.sceneObject.SetActive(true);
        _playButtonExtension?.Show();
    }

    public override void Hide()
    {
        // Only the content is switched off; the active state of the banner's own object is left
        // alone.
        base.Hide();
        _playButtonExtension?.Hide();
        _contentParent?.sceneObject.SetActive(false);
    }

    public override void UpdateView()
    {
        float progress = TodayProgress;
        bool done = IsTodayDone;
        DailyChallengePlayButtonAbstractContent? content = _playButtonExtension?.Instance;
        if (done)
        {
            content?.Hide();
        }

        if (_imageStar != null)
        {
            _imageStar.color = ThemeColors.Get(done ? StarUnlockedKey : StarLockedKey, done ? _starUnlocked : _starLocked);
        }

        // While the day is in progress the layout below is given no slot content, so the label is
        // centred alone on the button.
        bool continuing = !done && progress != 0f;
        string key = progress == 0f ? Constants.BannerPlay : done ? Constants.BannerCompleted : Constants.BannerContinue;
        bool showProgress = !done;
        foreach (Graphic graphic in _progressBarGraphics)
        {
            // At zero progress the empty ring still shows, but without the dot at its end.
            graphic.enabled = progress > 0f;
        }

        _progressImageRoot?.SetActive(showProgress);
        if (showProgress && _progressImage != null)
        {
            // The ring and its end dot share one clamped value, so the dot stays at the tip of the
            // arc: a fill of 0.25 turns it by −90 degrees.
            float fill = Math.Clamp(progress, 0f, Constants.BannerProgressBarMaxProgressValue);
            _progressImage.fillAmount = fill;
            if (_progressCircleDynamic != null)
            {
                _progressCircleDynamic.localEulerAngles = new Vector3(0f, 0f, fill * -360f);
            }
        }

        if (_buttonText != null && Localization is not null)
        {
            _buttonText.text = DailyChallengeTexts.Shaped(Localization, Localization.GetValueByKey(key));
            _buttonText.color = done ? ButtonTextCompleted : ButtonTextDefault;
        }

        if (_buttonImage != null)
        {
            // Only the picture is switched off on a completed day. Its rectangle still carries the
            // label and the completed background, so LayOutButton goes on sizing it.
            _buttonImage.enabled = showProgress;
        }

        _completedDayBackground?.SetActive(done);
        if (_dateText != null && Localization is not null)
        {
            _dateText.text = DailyChallengeTexts.Shaped(Localization, DailyChallengeTexts.DayText(Localization, Today));
            // The date stands beside the star, which a right-to-left window puts on the right.
            _dateText.alignment = Localization.IsArabic ? TextAlignment.Right : TextAlignment.Left;
        }

        ApplyPlayButtonFont();
        LayOutButton(continuing ? null : content);
    }

    protected override void BannerClick()
    {
        base.BannerClick();
        _playButtonExtension?.OnClick();
    }

    // The label keeps its width while it fits beside the content, else narrows and sizes itself down.
    private void LayOutButton(DailyChallengePlayButtonAbstractContent? content)
    {
        if (_buttonText == null || _buttonImage == null)
        {
            return;
        }

        // Room taken by the slot's content: its minimum width plus the gap, or 0 when it is absent
        // or inactive. A minimum width of 48 with a gap of 8 gives 56.
        float c = content != null && content.sceneObject.activeFlag ? (content.LayoutElement?.minWidth ?? 0f) + _buttonTextAndContentOffset : 0f;
        float t = _buttonText.preferredWidth;
        float a = ContentWidth - 16f;
        float b = _buttonBackOffset;
        // With a content width of 984, a is 968. With b = 56 and c = 0, a label of t = 150 fits
        // (206) and keeps its width, while one of 950 does not (1006) and is cut to 968 − 56 =
        // 912.
        float w = b + c + t > a ? a - c - b : t;
        RectTransform text = _buttonText.rectTransform;
        text.sizeDelta = new Vector2(w, _buttonTextHeight);
        // The label moves left and the content right, so that the pair is centred as a whole. With
        // c = 56 and w = 150 the label's centre is at −28 and the content's at (8 + 150) / 2 = 79.
        text.anchoredPosition = new Vector2(-c / 2f, 0f);
        if (content?.Rect is { } rect)
        {
            rect.anchoredPosition = new Vector2((_buttonTextAndContentOffset + w) / 2f, 0f);
        }

        // Uses the full label width t, not w, and keeps the result between the minimum and a. With
        // t = 150, b = 56 and no content it is 206, and the button becomes 206 + 56 = 262 wide.
        float width = Math.Min(a, Math.Max(_minimalButtonSize, c + t + b));
        RectTransform button = _buttonImage.rectTransform;
        button.sizeDelta = new Vector2(width + b, button.sizeDelta.y);
        // The font shrinks only when the label was narrowed; otherwise it stays at the style's
        // size.
        _buttonText.enableAutoSizing = w < t;
        // Comes last because it reads the button width set just above.
        KeepDateBesideButton(button);
    }

    /// <summary>
    /// Without layout settings the template's design width stands in.
    /// </summary>
    private float ContentWidth => _contentSizeSettings?.Value.preferredWidth ?? DailyChallengeBannerTemplate.Width;

    private void ApplyPlayButtonFont()
    {
        if (_buttonText == null || FontsController?.GetFont(PlayButtonFontStyle) is not { } font)
        {
            return;
        }

        // A style without a font asset keeps the label's present typeface but still sets spacing
        // and size.
        if (font.Asset != null)
        {
            _buttonText.font = font.Asset;
        }

        _buttonText.characterSpacing = font.CharSpace;
        _buttonText.lineSpacing = font.LineSpace;
        _buttonText.fontSize = font.FontSize;
        // Caps auto sizing at the style's size, so a narrowed label can only get smaller.
        _buttonText.fontSizeMax = font.FontSize;
    }

    // The date ends where the button (or the wider completed pill) begins, so the two never overlap.
    private void KeepDateBesideButton(RectTransform button)
    {
        if (_dateText == null)
        {
            return;
        }

        RectTransform date = _dateText.rectTransform;
        // The button is anchored to the right edge with a negative x, so negating it gives the
        // margin. At x = −40, width 262 and gap 24 the date ends 326 short of the right edge.
        float end = -button.anchoredPosition.x + button.sizeDelta.x + DateGap;
        // Skips the write when the edge is already in place, leaving the date's rectangle
        // untouched.
        if (date.offsetMax.x != -end)
        {
            date.offsetMax = new Vector2(-end, date.offsetMax.y);
        }
    }
}
