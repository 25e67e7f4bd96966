/*
 * Mirrors a label for Arabic by negating its horizontal scale and inverting its horizontal
 * alignment, and puts both back for other languages. Start records the unmirrored scale and
 * alignment, runs the first update if asked, and then subscribes to language changes. Each update
 * compares the language with _isInverted and acts only when they differ, working from the recorded
 * values, so repeated switches do not add up.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;

namespace Talvonar.Localization;

/// <summary>Mirrors a text's alignment and scale while the language is right to left, without touching its content.</summary>
internal class TmpArabicFixer : SceneBehaviour
{
    public bool NeedArabicScaleInverse = true;
    public bool AutomaticFirstUpdate = true;

    private LocalizationControllerBase? _localizationController;
    private GlyphmeshText? _textField;
    private Vector3 _defaultScale;
    private TextAlignment _defaultAnchor;
    private bool _isInverted;
    private bool _isInitialized;

    protected override void Start()
    {
        // A second run would record an already mirrored scale as the default and subscribe twice.
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        _localizationController = LocalizationControllerBase.Instance;
        _textField = Get<GlyphmeshText>();
        if (_textField == null && !sceneObject.activeInTree)
        {
            _textField = GetInChildren<GlyphmeshText>(true);
        }

        // The defaults are read before the first update, because that update may already negate
        // the scale.
        _defaultScale = transform.localScale;
        if (_textField != null)
        {
            _defaultAnchor = _textField.alignment;
        }

        if (AutomaticFirstUpdate)
        {
            UpdateTextValue();
        }

        if (_localizationController is not null)
        {
            _localizationController.OnLanguageChange += UpdateTextValue;
        }
    }

    protected override void OnDestroy()
    {
        if (_localizationController is not null)
        {
            _localizationController.OnLanguageChange -= UpdateTextValue;
        }
    }

    public void UpdateTextValue()
    {
        // Without a label the scale is left alone too.
        if (_textField == null || !NeedArabicScaleInverse)
        {
            return;
        }

        // With no controller the language counts as not Arabic.
        bool isArabic = _localizationController?.IsArabic ?? false;
        if (isArabic && !_isInverted)
        {
            _isInverted = true;
            _textField.alignment = ArabicTmpTextHelper.InvertHorizontalTextAlignment(_defaultAnchor);
            // A default scale of (2, 1, 1) becomes (-2, 1, 1).
            transform.localScale = new Vector3(-_defaultScale.x, _defaultScale.y, _defaultScale.z);
        }
        else if (!isArabic && _isInverted)
        {
            _isInverted = false;
            _textField.alignment = _defaultAnchor;
            transform.localScale = _defaultScale;
        }
    }
}
