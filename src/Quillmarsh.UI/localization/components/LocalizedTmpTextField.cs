/*
 * Fills a text field from a localization key and redoes the work whenever the key or the language
 * changes. UpdateTextValue does the whole job in a fixed order: raw text, mirroring, Arabic
 * shaping, then line order. The line step needs a real width, so while the rectangle has none it
 * is put off, and OnRectTransformDimensionsChange completes it later. That handler can also repeat
 * the line step on later width changes, starting from the shaped text kept in
 * _arabicTextWithoutBreaks.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Localization;

/// <summary>
/// A text that shows the text of its key in the current language, in the font of its style; for Arabic it
/// is mirrored back, shaped and, when asked, has its wrapped lines put in reading order.
/// </summary>
public class LocalizedTmpTextField : LocalizedTmpComponent
{
    private const float _RectTransformSizeDelta = 0.1f;

    public string? _key;
    public string? Key;
    public bool NeedUpdateFonts = true;
    public bool NeedArabicScaleInverse = true;
    public bool NeedArabicFix = true;
    public bool NeedFixLinesOrder;
    public bool NeedFixLinesOrderDynamically;
    public bool UseHinduIfPossible = true;
    public bool NeedInversePosition;
    public ProjectFontStyle FontStyle = ProjectFontStyle.BodyDefault;

    /// <summary>
    /// Shaped text as it was before its lines were reordered; each dynamic reorder starts from it,
    /// not from the field's already reordered content.
    /// </summary>
    private string? _arabicTextWithoutBreaks;
    private float _previousTransformWidth;
    private bool _hasDelayedLinesOrderFix;

    public string? KeyProperty
    {
        get => Key;
        set
        {
            Key = value;
            UpdateTextValue();
        }
    }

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

    private bool IsArabic => _localizationController?.IsArabic ?? false;

    private float Width => transform is RectTransform rect ? rect.rect.width : 0f;

    protected override void Awake()
    {
        // Key wins when both are set; _key only fills an empty Key.
        if (!string.IsNullOrEmpty(_key) && string.IsNullOrEmpty(Key))
        {
            Key = _key;
        }
    }

    protected override void OnLanguageChange() => UpdateTextValue();

    protected override void UpdateFonts()
    {
        if (NeedUpdateFonts)
        {
            base.UpdateFonts();
        }
    }

    public void UpdateTextValue()
    {
        // Without a field or a controller the new key is merely stored, and a later call has to
        // show it.
        if (_textField == null || _localizationController is null)
        {
            return;
        }

        _textField.text = Key is null ? string.Empty : _localizationController.GetValueByKey(Key);
        if (IsArabic)
        {
            if (NeedArabicScaleInverse)
            {
                Layout?.Apply(true, NeedInversePosition);
            }

            if (NeedArabicFix)
            {
                // Shaping must come before the line step, which takes the shaped text as input.
                // Hindu digits need both this component's flag and the controller's.
                _textField.text = ArabicFixer.Fix(_textField.text, false, UseHinduIfPossible && _localizationController.UseHindu);
            }

            if (NeedFixLinesOrder)
            {
                _arabicTextWithoutBreaks = _textField.text;
                // A width of 0.1 or less counts as not laid out yet, because lines cannot be
                // wrapped sensibly in it.
                if (Width > _RectTransformSizeDelta)
                {
                    FixLinesOrder(_textField.text);
                }
                else
                {
                    _hasDelayedLinesOrderFix = true;
                }
            }
        }
        else if (NeedArabicScaleInverse)
        {
            Layout?.Apply(false, NeedInversePosition);
        }

        InvokeChanged();
    }

    protected override void OnRectTransformDimensionsChange()
    {
        if (!IsStarted || !isActiveAndEnabled || !NeedArabicFix || !NeedFixLinesOrder || _textField == null)
        {
            return;
        }

        if (_hasDelayedLinesOrderFix && Width > _RectTransformSizeDelta)
        {
            // Cleared even if the language is no longer Arabic: a switch back goes through
            // UpdateTextValue, which decides afresh.
            _hasDelayedLinesOrderFix = false;
            if (IsArabic)
            {
                FixLinesOrder(_textField.text);
                return;
            }
        }

        // Changes up to 0.1 since the last dynamic reorder are ignored: 300 to 300.05 does
        // nothing, 300 to 320 reorders again.
        if (NeedFixLinesOrderDynamically && !string.IsNullOrEmpty(_arabicTextWithoutBreaks) && IsArabic
            && Math.Abs(Width - _previousTransformWidth) > _RectTransformSizeDelta)
        {
            _previousTransformWidth = Width;
            FixLinesOrder(_arabicTextWithoutBreaks);
        }
    }

    private void FixLinesOrder(string text)
    {
        // The mesh is rebuilt first so that the line fix sees the wrapping of the current text and
        // width.
        _textField!.ForceMeshUpdate();
        _textField.FixArabicLines(true, text);
    }
}
