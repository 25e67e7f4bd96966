/*
 * Fills a text field from the localisation controller at start and on each language change. Start
 * remembers the scale and alignment first, and Refresh works from these values, so repeated
 * changes do not build up. Without a text field or a controller, Refresh leaves everything as it
 * is.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Localization;

/// <summary>A plain UI text that shows the text of its key; for Arabic it is mirrored back and shaped, always with Hindu digits.</summary>
internal class LocalizedTextField : SceneBehaviour
{
    public string? Key;
    public bool NeedArabicScaleInverse = true;
    public bool NeedArabicFix = true;

    private LocalizationControllerBase? _localizationController;
    private Text? _textField;
    private Vector3 _defaultScale;
    private BoxAlignment _defaultAnchor;
    private bool _isStarted;

    protected override void Start()
    {
        _isStarted = true;
        _localizationController = LocalizationControllerBase.Instance;
        _textField = Get<Text>();
        // Must be read before the first Refresh, which may overwrite it.
        _defaultScale = transform.localScale;
        if (_textField != null)
        {
            _defaultAnchor = _textField.alignment;
        }

        Refresh();
        if (_localizationController is not null)
        {
            _localizationController.OnLanguageChange += Refresh;
        }
    }

    protected override void OnDestroy()
    {
        if (_isStarted && _localizationController is not null)
        {
            _localizationController.OnLanguageChange -= Refresh;
        }
    }

    private void Refresh()
    {
        if (_textField == null || _localizationController is null)
        {
            return;
        }

        _textField.text = Key is null ? string.Empty : _localizationController.GetValueByKey(Key);
        bool isArabic = _localizationController.IsArabic;
        if (NeedArabicScaleInverse)
        {
            _textField.alignment = isArabic ? ArabicTextHelper.InvertHorizontalTextAnchor(_defaultAnchor) : _defaultAnchor;
            // Negates the remembered scale, not the current one: an x of 1 gives -1 on each Arabic
            // refresh and returns to 1 for other languages.
            transform.localScale = isArabic ? new Vector3(-_defaultScale.x, _defaultScale.y, _defaultScale.z) : _defaultScale;
        }

        if (NeedArabicFix && isArabic)
        {
            // Works on the text set afresh above, so the result of an earlier shaping is not
            // shaped again.
            _textField.text = ArabicFixer.Fix(_textField.text, false, true);
        }
    }
}
