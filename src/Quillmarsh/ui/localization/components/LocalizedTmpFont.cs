/*
 * Start finds the text, builds its right-to-left layout and subscribes; language changes then
 * reach OnLanguageChange, and OnDestroy undoes the subscription.
 */
using Hostbridge.Glyphmesh;

namespace Talvonar.Localization;

/// <summary>Keeps a text, whatever sets its content, in the current language's font and mirroring.</summary>
public class LocalizedTmpFont : LocalizedTmpComponent
{
    public bool NeedArabicScaleInverse = true;
    /// <summary>
    /// Has an effect only while NeedArabicScaleInverse is true, because OnLanguageChange skips the
    /// layout otherwise.
    /// </summary>
    public bool NeedInversePosition;
    public ProjectFontStyle FontStyle = ProjectFontStyle.BodyDefault;

    private bool _isInitialized;
    private RtlLayout? _layout;

    public override ProjectFontStyle ProjectFontStyle
    {
        get => FontStyle;
        set
        {
            if (FontStyle != value)
            {
                FontStyle = value;
                UpdateFonts();
            }
        }
    }

    protected override void Start()
    {
        // A repeated call must not subscribe a second time.
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        _textField = GetComponent<GlyphmeshText>();
        // Children are searched only when this object is inactive in the hierarchy; the true
        // argument includes inactive children.
        if (_textField == null && !gameObject.activeInHierarchy)
        {
            _textField = GetComponentInChildren<GlyphmeshText>(true);
        }

        _layout = new RtlLayout(transform, _textField);
        Init();
        Subscribe();
    }

    protected override void OnDestroy()
    {
        // If Start never ran, nothing was subscribed.
        if (_isInitialized)
        {
            Unsubscribe();
        }
    }

    protected override void OnLanguageChange()
    {
        if (NeedArabicScaleInverse)
        {
            // Does nothing before Start has created the layout; without a controller the text
            // counts as not Arabic.
            _layout?.Apply(_localizationController?.IsArabic ?? false, NeedInversePosition);
        }
    }
}
