using Hostbridge;
using Hostbridge.Glyphmesh;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

public sealed class FewButtonAlertView : AbstractWindowView
{
    public GlyphmeshText? title;
    public SimpleButton? topButton;
    public SimpleButton? bottomButton;
    public GlyphmeshText? topText;
    public GlyphmeshText? bottomText;
    public SceneObject? content;

    /// <summary>
    /// A label whose key the current table has follows the language through its localised component (shaped,
    /// flipped back in the mirrored window, in the language's font); a key the table lacks shows the fallback.
    /// </summary>
    public void SetTexts((string? Key, string Fallback) titleText, (string? Key, string Fallback) top, (string? Key, string Fallback) bottom)
    {
        Set(title, titleText);
        Set(topText, top);
        Set(bottomText, bottom);
    }

    public void Subscribe(Action onTop, Action onBottom)
    {
        topButton?.Subscribe(onTop);
        bottomButton?.Subscribe(onBottom);
    }

    public void HideContent() => content?.SetActive(false);

    private static void Set(GlyphmeshText? label, (string? Key, string Fallback) value)
    {
        if (label == null)
        {
            return;
        }

        var localized = KitTemplates.Localized(label);
        localized.enabled = value.Key != null;
        if (value.Key != null)
        {
            localized.KeyProperty = value.Key;
        }
        else
        {
            label.text = value.Fallback;
        }
    }

    protected override void OnUnsubscribe()
    {
        topButton?.UnsubscribeAll();
        bottomButton?.UnsubscribeAll();
    }
}
