/*
 * Fills the popup window and reports its impression at once. The window calls ShowLogic, which
 * leads to PlayShow, and then AfterShow when its own show has finished; the texts are first set
 * there. Hiding is immediate and leaves the closing of the window to BackAction.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Extensions;

namespace Talvonar.PrivacyNotification;

/// <summary>The notice in its popup window: seen as soon as it shows, its icon mirrored for Arabic.</summary>
public sealed class PrivacyNotificationPopupContent : PrivacyNotificationContentBase
{
    private static readonly Vector3 Mirrored = new(-1f, 1f, 1f);

    public Image? _iconImage;
    public Image? _iconShadowImage;

    private bool IsArabic => _data?.LocalizationController.IsArabic == true;

    public override void PlayShow(Action? onComplete, bool animate)
    {
        sceneObject.SetActive(true);
        _data?.ShowAction();
        FixIcon();
        if (_iconImage is not null)
        {
            // Without a picture in the settings the image keeps the sprite it already has.
            _iconImage.sprite = _data?.Icon ?? _iconImage.sprite;
        }

        if (_iconShadowImage is not null)
        {
            _iconShadowImage.sprite = _data?.IconShadow ?? _iconShadowImage.sprite;
        }

        // ShowLogic asks for an animated show, so this branch is skipped there and the window's
        // own show supplies the completion.
        if (!animate)
        {
            if (_canvasGroup is not null)
            {
                _canvasGroup.alpha = 1f;
            }

            onComplete?.Invoke();
        }
    }

    /// <summary>Arabic lines are set a frame later, once the window has its size.</summary>
    public void AfterShow()
    {
        if (sceneObject.activeInTree && IsArabic)
        {
            this.DelayFrames(ConfigureText, 1);
        }
        else
        {
            ConfigureText();
        }
    }

    public void FixIcon()
    {
        if (_iconImage is not null)
        {
            // The scale is also set back to one, so a switch away from Arabic turns the icon round
            // again.
            _iconImage.transform.localScale = IsArabic ? Mirrored : Vector3.one;
        }
    }

    public override void PlayHide(Action? onComplete, bool animate)
    {
        onComplete?.Invoke();
        HideObject();
    }

    public override void UpdateLayout()
    {
        ConfigureText();
        FixIcon();
    }

    public override void OnCloseClick()
    {
        // The base call has already run BackAction when the skip is reported; PlayHide here
        // reports nothing, so the report has to be made in this override.
        base.OnCloseClick();
        _data?.CloseAction();
    }

    public override PrivacyNotificationThemeColorsKey GetColorLinkKey() => PrivacyNotificationThemeColorsKey.privacy_notification_description_popup_link_text;
}
