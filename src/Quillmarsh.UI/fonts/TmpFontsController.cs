/*
 * Connects language changes and finished downloads to the font set in use. Initialize publishes
 * the controller as Instance, subscribes to both events and loads the first set. OnLanguageChanged
 * then swaps the set through TmpFontsProvider, while OnFontUpdated replaces a built-in set with
 * its downloaded one. Both end in InvokeFontsUpdated, after which GetFont answers from the new
 * set.
 */
using Hostbridge;
using Talvonar.Log;

namespace Talvonar.Localization;

/// <summary>
/// Keeps the font set of the current language and tells text components when it changes: on a switch to
/// a language of another set, and when the current set finishes downloading.
/// </summary>
public class TmpFontsController : TmpFontsControllerBase
{
    private const string LogTag = "[TmpFontsController]";

    private readonly LocalizationControllerBase _localization;
    private readonly TmpFontsProvider _fontsProvider;
    private TmpFontFile? _currentFontFile;
    private TmpFontFileMeta? _currentFontFileMeta;
    private string? _currentCode;

    public TmpFontsController(LocalizationControllerBase localization, TmpFontsControllerSettings settings, TmpFontsControllerSetup setup)
    {
        _localization = localization;
        _fontsProvider = new TmpFontsProvider(settings?.Fonts, new TmpFontsProviderExternal(setup.ResourcesProvider));
    }

    /// <summary>
    /// The provider comes first because its Initialize picks out the downloadable sets that
    /// OnLanguageChanged needs. Call this once: a second call would subscribe the handlers again.
    /// </summary>
    public void Initialize()
    {
        Instance = this;
        _fontsProvider.Initialize();
        _fontsProvider.FontsUpdated += OnFontUpdated;
        _localization.OnLanguageChange += OnLanguageChanged;
        OnLanguageChanged();
    }

    /// <summary>
    /// Null means that no set is loaded or that the set lacks this style.
    /// </summary>
    public override ITmpFont? GetFont(ProjectFontStyle style) =>
        _currentFontFile == null ? null : _currentFontFile.Fonts.FirstOrDefault(font => font is not null && font.Style == style);

    private void OnLanguageChanged()
    {
        string? code = _localization.Provider.GetActualCode();
        // On the first call the stored code is null, which never counts as the same, so the first
        // set is loaded.
        bool same = _fontsProvider.IsSameFonts(_currentCode, code);
        // Stored even when the set stays, so that the next switch is compared with the language
        // actually in use.
        _currentCode = code;
        if (same)
        {
            return;
        }

        // Must run while the field still holds the old set's record, which is the key to its
        // bundle.
        _fontsProvider.UnloadFont(_currentFontFileMeta);
        _currentFontFileMeta = _fontsProvider.GetFontFileMeta(code);
        _currentFontFile = _fontsProvider.GetFontFile(_currentFontFileMeta);
        if (_currentFontFileMeta is null && TlLog.IsLog(LogTag))
        {
            EngineLog.Info($"{LogTag} No font set lists the language {code}");
        }

        InvokeFontsUpdated();
    }

    private void OnFontUpdated(TmpFontFileMeta meta)
    {
        // A download can finish after the language has moved to another set; that result is
        // ignored here.
        if (meta == _currentFontFileMeta)
        {
            _currentFontFile = _fontsProvider.GetFontFile(meta);
            InvokeFontsUpdated();
        }
    }
}
