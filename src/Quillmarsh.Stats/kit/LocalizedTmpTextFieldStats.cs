/*
 * Fills a text field with the translation of Key and fits its layout to the language. ManualInit
 * remembers the scale, pivot, position and alignment it finds, then runs the inherited Init and
 * Subscribe. A language change goes through OnLanguageChange to UpdateTextValue, which works out
 * the layout from the remembered values and not from the current ones, so repeated updates do not
 * flip it back. Key is a plain field, so setting it changes nothing on screen until
 * UpdateTextValue runs.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;

namespace Talvonar.Stats;

/// <summary>
/// The statistics module's text of a localisation key. Its owner starts it (<see cref="ManualInit"/>), so the
/// text is there before the owner measures it; from then on it follows language changes. For Arabic it flips
/// itself back inside the mirrored window and shapes its text.
/// </summary>
public sealed class LocalizedTmpTextFieldStats : LocalizedTmpComponent
{
    public string? Key;
    public bool NeedUpdateFonts = true;
    public bool NeedArabicScaleInverse = true;
    public bool NeedArabicFix = true;
    public bool NeedFixLinesOrder;
    public bool UseHinduIfPossible = true;
    public bool NeedInversePosition;

    private ProjectFontStyle _fontStyle = ProjectFontStyle.BodyDefault;
    private bool _isManualInitialized;
    private Vector3 _defaultScale;
    private RectTransform? _rectTransform;
    private Vector2 _defaultPivot;
    private Vector2 _defaultAnchoredPosition;
    private TextAlignment _defaultAlignment;

    public ProjectFontStyle FontStyle
    {
        get => _fontStyle;
        set
        {
            if (_fontStyle != value)
            {
                _fontStyle = value;
                UpdateFonts();
            }
        }
    }

    public override ProjectFontStyle ProjectFontStyle
    {
        get => FontStyle;
        set => FontStyle = value;
    }

    public void ManualInit()
    {
        if (_isManualInitialized)
        {
            return;
        }

        _isManualInitialized = true;
        _textField = Get<GlyphmeshText>();
        _rectTransform = transform as RectTransform;
        // Taken before Init and Subscribe, so that no Arabic flip can end up among the defaults.
        _defaultScale = transform.localScale;
        _defaultAlignment = _textField != null ? _textField.alignment : default;
        _defaultAnchoredPosition = _rectTransform?.anchoredPosition ?? default;
        _defaultPivot = _rectTransform?.pivot ?? default;
        Init();
        Subscribe();
    }

    // The owner starts it; starting on its own as well would remember a layout the owner may already have changed.
    protected override void Start()
    {
    }

    protected override void OnDestroy()
    {
        // Subscribe is called in ManualInit, so there is nothing to undo if that never ran.
        if (_isManualInitialized)
        {
            Unsubscribe();
        }
    }

    protected override void OnLanguageChange()
    {
        base.OnLanguageChange();
        UpdateTextValue();
    }

    protected override void UpdateFonts()
    {
        // With the flag off, a new FontStyle is stored but the fonts stay as they are.
        if (NeedUpdateFonts)
        {
            base.UpdateFonts();
        }
    }

    public void UpdateTextValue()
    {
        if (_textField == null)
        {
            return;
        }

        _textField.text = Key is null || _localizationController is null ? string.Empty : _localizationController.GetValueByKey(Key);
        if (_localizationController?.IsArabic == true)
        {
            if (NeedArabicScaleInverse)
            {
                _textField.alignment = ArabicTmpTextHelper.InvertHorizontalTextAlignment(_defaultAlignment);
                // Mirrors from the defaults: a scale x of 1 becomes -1, and below a pivot x of 0.2
                // becomes 0.8.
                transform.localScale = new Vector3(-_defaultScale.x, _defaultScale.y, _defaultScale.z);
                if (_rectTransform != null)
                {
                    _rectTransform.pivot = new Vector2(1f - _defaultPivot.x, _defaultPivot.y);
                    _rectTransform.anchoredPosition = NeedInversePosition
                        ? new Vector2(-_defaultAnchoredPosition.x, _defaultAnchoredPosition.y)
                        : _defaultAnchoredPosition;
                }
            }

            if (NeedArabicFix)
            {
                // The last argument is true only when both this field's flag and the controller's
                // UseHindu are set.
                _textField.text = ArabicFixer.Fix(_textField.text, false, UseHinduIfPossible && _localizationController.UseHindu);
            }

            if (NeedFixLinesOrder)
            {
                // The mesh is rebuilt first so that FixArabicLines meets the lines of the text
                // just set.
                _textField.ForceMeshUpdate();
                _textField.FixArabicLines(true);
            }
        }
        else if (NeedArabicScaleInverse)
        {
            // Goes back to the remembered layout after Arabic; a position or pivot changed since
            // ManualInit is overwritten here.
            _textField.alignment = _defaultAlignment;
            transform.localScale = _defaultScale;
            if (_rectTransform != null)
            {
                _rectTransform.pivot = _defaultPivot;
                _rectTransform.anchoredPosition = _defaultAnchoredPosition;
            }
        }

        // Raised last, when text and layout are final, and not at all without a text field.
        InvokeChanged();
    }
}
