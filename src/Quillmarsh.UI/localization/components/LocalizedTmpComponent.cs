/*
 * Runs a fixed sequence in Start: find the text field, build the layout, get the controllers,
 * apply font and language, then subscribe. Later events call UpdateFonts and OnLanguageChange
 * again. Subclasses supply the font style, can react in OnLanguageChange and may replace how the
 * field and the controllers are found. OnDestroy ends the subscriptions only if Start has run.
 */
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Localization;

/// <summary>
/// Base of the text components that follow the language: it finds the localisation and font controllers,
/// applies the font of its style, and listens to language changes and font updates.
/// </summary>
public abstract class LocalizedTmpComponent : UIElement
{
    public bool NeedUpdateFontStyleSettings = true;

    protected LocalizationControllerBase? _localizationController;
    protected TmpFontsControllerBase? _fontsController;
    protected GlyphmeshText? _textField;
    private bool _isInitialized;

    /// <summary>Raised after a font or a text was applied.</summary>
    public event Action? Changed;

    public abstract ProjectFontStyle ProjectFontStyle { get; set; }

    /// <summary>The layout remembered at start, mirrored for right-to-left languages.</summary>
    private protected RtlLayout? Layout { get; private set; }

    protected bool IsStarted => _isInitialized;

    protected override void Start()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        _textField = FindTextField();
        // Must precede Init, which uses the text field and calls overrides that may need the
        // layout.
        Layout = new RtlLayout(transform, _textField);
        Init();
        Subscribe();
    }

    protected override void OnDestroy()
    {
        if (_isInitialized)
        {
            Unsubscribe();
        }
    }

    protected virtual GlyphmeshText? FindTextField() => Get<GlyphmeshText>();

    public void Init()
    {
        // Replaces the controller fields. When already subscribed, call Unsubscribe before Init
        // and Subscribe after it, since Unsubscribe reaches only the controllers now held.
        _localizationController = CreateLocalizationController();
        _fontsController = CreateFontsController();
        UpdateFonts();
        OnLanguageChange();
    }

    /// <summary>
    /// Pair each call with one Unsubscribe; a second call would make the handlers run twice per
    /// event.
    /// </summary>
    public void Subscribe()
    {
        if (_localizationController is not null)
        {
            _localizationController.OnLanguageChange += OnLanguageChange;
        }

        if (_fontsController is not null)
        {
            _fontsController.FontsUpdated += UpdateFonts;
        }
    }

    public void Unsubscribe()
    {
        if (_localizationController is not null)
        {
            _localizationController.OnLanguageChange -= OnLanguageChange;
        }

        if (_fontsController is not null)
        {
            _fontsController.FontsUpdated -= UpdateFonts;
        }
    }

    /// <summary>
    /// Lets subclasses raise the event, which C# allows only inside the declaring class.
    /// </summary>
    public void InvokeChanged() => Changed?.Invoke();

    protected virtual LocalizationControllerBase? CreateLocalizationController() => LocalizationControllerBase.Instance;

    protected virtual TmpFontsControllerBase? CreateFontsController() => TmpFontsControllerBase.Instance;

    protected virtual void OnLanguageChange()
    {
    }

    protected virtual void UpdateFonts()
    {
        // Without a font for the style or a text field, nothing is changed and Changed is not
        // raised.
        if (_fontsController?.GetFont(ProjectFontStyle) is { } font && _textField != null)
        {
            UpdateFontSettings(font);
            InvokeChanged();
        }
    }

    private void UpdateFontSettings(ITmpFont font)
    {
        // Without an asset the present font stays, but the spacing and size below can still apply.
        if (font.Asset != null)
        {
            _textField!.font = font.Asset;
        }

        if (NeedUpdateFontStyleSettings)
        {
            _textField!.characterSpacing = font.CharSpace;
            _textField.lineSpacing = font.LineSpace;
            _textField.fontSize = font.FontSize;
            // The upper limit follows the size: a FontSize of 24 sets both to 24.
            _textField.fontSizeMax = font.FontSize;
        }
    }
}
