/*
 * Drives the life of a notice view: OnInit stores the data, ShowLogic shows the view and starts
 * listening for language changes, and OnSubscribe wires the buttons. Each user action then hides
 * the view through PlayHide, which subclasses implement, and reports through the actions in the
 * data. The manager accepts only the first answer after an impression, so the order of hiding and
 * reporting matters here. Texts are rebuilt by ConfigureText on each layout update.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;

namespace Talvonar.PrivacyNotification;

/// <summary>
/// What the toast and the popup share: title and description with a coloured see-more link, the close,
/// accept and description buttons, and the hand-over of every user action to the manager's reports.
/// </summary>
public abstract class PrivacyNotificationContentBase : SceneBehaviour
{
    public GlyphmeshText? _title;
    public GlyphmeshText? _description;
    public Button? _closeButton;
    public Button? _acceptButton;
    public Button? _descriptionButton;
    public CanvasGroup? _canvasGroup;

    protected PrivacyNotificationData? _data;
    protected Camera? _camera;

    /// <summary>
    /// Keeps the language handler from being added twice when ShowLogic runs again, and lets
    /// StopListeningToLanguage be called from several places.
    /// </summary>
    private bool _listensToLanguage;

    public virtual void OnInit(object? data)
    {
        // Data of another type leaves the field null; the texts then stay as they are and the
        // clicks report nothing.
        _data = data as PrivacyNotificationData;
        _camera = LinkCamera(_data?.WindowsManager);
    }

    public virtual void OnSubscribe()
    {
        _closeButton?.onClick.AddListener(OnCloseClick);
        _acceptButton?.onClick.AddListener(OnAcceptClick);
        _descriptionButton?.onClick.AddListener(ClickOnDescription);
    }

    public virtual void OnUnsubscribe()
    {
        _closeButton?.onClick.RemoveListener(OnCloseClick);
        _acceptButton?.onClick.RemoveListener(OnAcceptClick);
        _descriptionButton?.onClick.RemoveListener(ClickOnDescription);
    }

    public virtual void OnUnload() => StopListeningToLanguage();

    public virtual void UpdateLayout() => ConfigureText();

    public virtual void PlayShow(Action? onComplete, bool animate)
    {
    }

    public virtual void PlayHide(Action? onComplete, bool animate)
    {
    }

    public virtual void HideObject() => StopListeningToLanguage();

    /// <summary>
    /// Reports no skip itself: the toast does so in its animated hide, the popup in its override.
    /// </summary>
    public virtual void OnCloseClick()
    {
        HideLogic();
        _data?.SoundController.PlaySound(PrivacyNotificationSoundType.Click);
    }

    public virtual PrivacyNotificationThemeColorsKey GetColorLinkKey() => PrivacyNotificationThemeColorsKey.privacy_notification_description_toast_link_text;

    public void ShowLogic()
    {
        PlayShow(null, true);
        if (_data is { } data && !_listensToLanguage)
        {
            data.LocalizationController.OnLanguageChange += OnLanguageChanged;
            _listensToLanguage = true;
        }
    }

    public void HideLogic()
    {
        // The buttons are released before the hide starts, so a second click during the animation
        // cannot start another one.
        OnUnsubscribe();
        PlayHide(_data?.BackAction, true);
    }

    /// <summary>
    /// Passes no BackAction, so neither the close callback nor the window's way back runs; the
    /// caller disposes of the view.
    /// </summary>
    public void HideImmediate()
    {
        HideObject();
        OnUnsubscribe();
        PlayHide(null, false);
    }

    public void ConfigureText()
    {
        if (_data is not { } data || _title is null || _description is null)
        {
            return;
        }

        ILocalizationController localization = data.LocalizationController;
        string format = localization.GetValueByKey(Constants.Localization.DescriptionKey);
        string title = localization.GetValueByKey(Constants.Localization.TitleKey);
        // The link colour is read from the theme on each call, so a layout update also picks up a
        // changed colour.
        string opening = Constants.Localization.LinkOpening.Replace("{0}", GetHexFromColor(PrivacyNotificationColors.Get(GetColorLinkKey())), StringComparison.Ordinal);
        const string closing = Constants.Localization.LinkClosing;
        if (!localization.IsArabic)
        {
            _description.text = Placeholders(format, opening, closing);
            _title.text = title;
            return;
        }

        // Shaping reverses the line, so the closing markup lands in the first placeholder and the opening in the second.
        _description.text = ArabicSupport.Fix(format, false, false);
        _title.text = ArabicSupport.Fix(title, false, false);
        // Lines are fixed while the text still holds bare placeholders, so the markup is not part
        // of what gets rearranged.
        _title.FixArabicLines(true);
        _description.FixArabicLines(true);
        // Starts from the text read back after the line fixing, not from the raw format, so that
        // work is kept.
        _description.text = GlyphmeshTextExt.KeepLinksWholeOnLines(Placeholders(_description.text, closing, opening), opening, closing);
    }

    /// <summary>"#RRGGBBFF": each channel clamped, times 255, rounded half to even; the alpha is always FF.</summary>
    public static string GetHexFromColor(Color color) =>
        "#" + Channel(color.r) + Channel(color.g) + Channel(color.b) + "FF";

    public void ClickOnDescription()
    {
        if (_description is null)
        {
            return;
        }

        int link = GlyphmeshTextUtilities.FindIntersectingLink(_description, Input.mousePosition, _camera);
        // A negative index means no link was hit. The id check ignores other links that a
        // translated text might contain.
        if (link >= 0 && _description.textInfo.linkInfo[link].GetLinkID() == Constants.Localization.LinkId)
        {
            ClickOnLink();
        }
    }

    public void ClickOnLink()
    {
        // Hides without animation because the toast's animated hide reports a skip, and that would
        // use up the one answer before the see-more report.
        PlayHide(_data?.BackAction, false);
        _data?.DescriptionAction();
    }

    public void OnAcceptClick()
    {
        OnUnsubscribe();
        // Not animated, for the same reason as in ClickOnLink: an animated toast hide would report
        // a skip first and the accept would be dropped.
        PlayHide(_data?.BackAction, false);
        _data?.SoundController.PlaySound(PrivacyNotificationSoundType.Click);
        _data?.AcceptAction();
    }

    public void OnOrientationChanged() => UpdateLayout();

    protected override void OnDestroy()
    {
        if (_data is not null)
        {
            StopListeningToLanguage();
        }
    }

    private void OnLanguageChanged() => UpdateLayout();

    private void StopListeningToLanguage()
    {
        if (_listensToLanguage && _data is { } data)
        {
            data.LocalizationController.OnLanguageChange -= OnLanguageChanged;
        }

        _listensToLanguage = false;
    }

    // An overlay canvas is hit-tested in screen points, with no camera.
    private static Camera? LinkCamera(IWindowsManager? windowsManager)
    {
        // A windows manager that is no component, or has no canvas, gives no camera, just as an
        // overlay canvas does.
        Canvas? canvas = (windowsManager as Component)?.Get<Canvas>();
        if (canvas is null)
        {
            return null;
        }

        return canvas.renderMode == RenderMode.ScreenSpaceOverlay ? null : canvas.worldCamera ?? Camera.main;
    }

    // The texts are the translators': a stray brace in one must not break the notice, so no format call.
    private static string Placeholders(string text, string first, string second) =>
        text.Replace("{0}", first, StringComparison.Ordinal).Replace("{1}", second, StringComparison.Ordinal);

    /// <summary>
    /// A value of 0.5 gives 127.5, which rounds to the even 128 and prints as 80; 1.2 is clamped to
    /// 1 and prints as FF. Two digits are kept, so 0 prints as 00.
    /// </summary>
    private static string Channel(float value) =>
        ((int)Math.Round(Math.Clamp(value, 0f, 1f) * 255f, MidpointRounding.ToEven)).ToString("X2", CultureInfo.InvariantCulture);
}
