using Talvonar.Localization;
using Talvonar.Qoms;

namespace Talvonar.RateUs;

/// <summary>
/// The font set of the rate window's language, downloaded through the content client; ready once the
/// set of the current language is on the device. Switching between codes of one set keeps its bundle.
/// </summary>
internal sealed class RateUsFontsController : TmpFontsControllerBase
{
    private readonly LocalizationControllerBase _localization;
    private readonly RateUsTmpFontsProvider _fontsProvider;
    private TmpFontFile? _currentFontFile;
    private TmpFontFileMeta? _currentFontFileMeta;
    private string? _currentCode;

    public RateUsFontsController(LocalizationControllerBase localization, RateUsFontsSettings settings, IResourcesProvider resourcesProvider)
    {
        _localization = localization;
        // Every set of the window is downloadable: none has a built-in file to fall back on.
        TmpFontFileMeta[] metas = settings._fonts.Select(meta => new TmpFontFileMeta { Languages = meta.Languages, QomsLink = meta.QomsLink, isDynamic = false }).ToArray();
        _fontsProvider = new RateUsTmpFontsProvider(metas, new RateUsTmpFontsProviderExternal(resourcesProvider));
    }

    public void Initialize()
    {
        _fontsProvider.Initialize();
        _fontsProvider.FontsUpdated += OnFontsUpdated;
        _localization.OnLanguageChange += OnLanguageChanged;
        OnLanguageChanged();
    }

    public bool IsFontReady() => _currentFontFile != null;

    public override ITmpFont? GetFont(ProjectFontStyle style) =>
        _currentFontFile == null ? null : _currentFontFile.Fonts.FirstOrDefault(font => font is not null && font.Style == style);

    private void OnLanguageChanged()
    {
        string? code = _localization.Provider.GetActualCode();
        if (_fontsProvider.IsSameFonts(_currentCode, code))
        {
            _currentCode = code;
            return;
        }

        _currentCode = code;
        _fontsProvider.UnloadFont(_currentFontFileMeta);
        _currentFontFileMeta = _fontsProvider.SelectFontFileMeta(code);
        _currentFontFile = _fontsProvider.GetFontFile(_currentFontFileMeta);
        InvokeFontsUpdated();
    }

    private void OnFontsUpdated(TmpFontFileMeta meta)
    {
        if (meta == _currentFontFileMeta)
        {
            _currentFontFile = _fontsProvider.GetFontFile(meta);
            InvokeFontsUpdated();
        }
    }
}
