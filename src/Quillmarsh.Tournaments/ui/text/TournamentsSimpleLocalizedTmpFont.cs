/*
 * Keeps one text's layout in step with whether the current language is Arabic. Start finds the
 * text, builds the layout helper, applies the present language through Init and then subscribes to
 * later changes, which OnDestroy undoes. Subclasses can replace the localisation source or the
 * reaction to a change.
 */
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;

namespace Talvonar.Tournaments;

/// <summary>Mirrors a text of the module's windows (alignment, scale, pivot, position) while the language is Arabic.</summary>
internal class TournamentsSimpleLocalizedTmpFont : UIElement
{
    public bool NeedArabicScaleInverse = true;
    public bool NeedInversePosition;

    private LocalizationControllerBase? _localizationController;
    private GlyphmeshText? _textField;
    private bool _isInitialized;
    private RtlLayout? _layout;

    protected override void Start()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        _textField = Get<GlyphmeshText>();
        // Children are searched only when this object has no text of its own and is inactive in
        // the tree.
        if (_textField == null && !sceneObject.activeInTree)
        {
            _textField = GetInChildren<GlyphmeshText>(true);
        }

        _layout = new RtlLayout(transform, _textField);
        Init();
        if (_localizationController is not null)
        {
            _localizationController.OnLanguageChange += OnLanguageChange;
        }
    }

    protected override void OnDestroy()
    {
        if (_isInitialized && _localizationController is not null)
        {
            _localizationController.OnLanguageChange -= OnLanguageChange;
        }
    }

    public void Init()
    {
        _localizationController = CreateLocalizationController();
        OnLanguageChange();
    }

    protected virtual LocalizationControllerBase? CreateLocalizationController() => LocalizationControllerBase.Instance;

    protected virtual void OnLanguageChange()
    {
        if (NeedArabicScaleInverse)
        {
            // The layout exists only after Start, so calling Init earlier picks the controller but
            // changes nothing on screen.
            _layout?.Apply(_localizationController?.IsArabic ?? false, NeedInversePosition);
        }
    }
}
