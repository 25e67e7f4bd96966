using Talvonar.DataManagement;
using Talvonar.Localization;
using Talvonar.Qoms;
using Talvonar.Wrappers;

namespace Talvonar.RateUs;

/// <summary>
/// Chooses the rate window's texts and fonts: its own table "rate_us_loc" and font sets, downloaded
/// through the content client, in the stored preferred language or else the first device language the
/// table lists ("fr-CA" matches a table listing "fr"); the game's own when the table, the language or
/// the font is not there. The table is fetched only while the custom window is enabled.
/// </summary>
public sealed class RateUsLocalizationFacade
{
    public const string _LocalizatonQomsLink = "rate_us_loc";
    public const string PreferredLanguageKey = "rate_preferred_language_code";

    private readonly IDataProvider _dataProvider;
    private readonly IResourcesProvider _resourcesProvider;
    private readonly ILanguageDetector _languageDetector;
    private readonly LocalizationControllerBase _gameLocalization;
    private readonly TmpFontsControllerBase? _gameFonts;
    private readonly CultureInfoConfig? _cultureInfoConfig;
    private readonly RateUsFontsSettings _fontsSettings;
    private readonly IConfigController? _configController;
    private readonly RateUsResourcesManager _resourcesManager;
    private Func<bool> _customWindowEnabled = static () => false;
    private RateUsLocalizationController? _moduleLocalization;
    private RateUsFontsController? _moduleFonts;
    private List<string>? _moduleLanguages;
    private bool _initialized;
    private bool _hasLanguage;
    private bool _loading;

    public RateUsLocalizationFacade(IDataProvider dataProvider, IResourcesProvider resourcesProvider, ILanguageDetector languageDetector,
        LocalizationControllerBase gameLocalization, TmpFontsControllerBase? gameFonts, CultureInfoConfig? cultureInfoConfig,
        RateUsFontsSettings fontsSettings, IConfigController? configController)
    {
        _dataProvider = dataProvider;
        _resourcesProvider = resourcesProvider;
        _languageDetector = languageDetector;
        _gameLocalization = gameLocalization;
        _gameFonts = gameFonts;
        _cultureInfoConfig = cultureInfoConfig;
        _fontsSettings = fontsSettings;
        _configController = configController;
        _resourcesManager = new RateUsResourcesManager(resourcesProvider);
        UseGame();
    }

    internal RateUsLocalizationListener LocalizationListener { get; } = new();

    public LocalizationControllerBase CurrentController { get; private set; } = null!;

    public TmpFontsControllerBase? CurrentFontsController { get; private set; }

    /// <summary>Starts with the effective rules: the table is fetched while they enable the prompt with the custom window.</summary>
    public void Initialize(RateUsLogicController rules, RateUsConfig asset) =>
        Initialize(() => rules.GetConfigFromNative(asset) is { IsEnabled: true, CustomUiForAndroid: true });

    /// <summary>
    /// Starts with the rules' answer to whether the prompt is enabled with the custom window; while it is
    /// not, each configuration update asks again until a load has succeeded.
    /// </summary>
    internal void Initialize(Func<bool> customWindowEnabled)
    {
        _customWindowEnabled = customWindowEnabled;
        if (customWindowEnabled())
        {
            Load();
            return;
        }

        if (_configController is not null)
        {
            _configController.ConfigUpdated += OnConfigUpdated;
        }
    }

    /// <summary>Called before the window opens: the module's texts and fonts when they are all there.</summary>
    public void SelectLocalizationController()
    {
        if (_initialized && _hasLanguage && _moduleFonts!.IsFontReady())
        {
            UseModule();
        }
        else
        {
            UseGame();
        }
    }

    public void SetPreferredLanguage(string code)
    {
        _dataProvider.SetValue(PreferredLanguageKey, code);
        SelectModuleLanguage();
    }

    public void ResetPreferredLanguage()
    {
        _dataProvider.Delete<string>(PreferredLanguageKey);
        SelectModuleLanguage();
    }

    private void OnConfigUpdated()
    {
        if (!_initialized && !_loading && _customWindowEnabled())
        {
            Load();
        }
    }

    private void Load()
    {
        _loading = true;
        _resourcesManager.LoadTextLocalization(_LocalizatonQomsLink, OnLoaded, () =>
        {
            _loading = false;
            UseGame();
        });
    }

    private void OnLoaded(RateUsLocalizationConfig config)
    {
        _loading = false;
        var files = new RateUsLocalizationTextFiles(config.Files, config._useHindu, config._useHijriCalendar);
        var provider = new LocalizationTextFileProvider(_languageDetector, files, _cultureInfoConfig);
        provider.Initialize();
        _moduleLocalization = new RateUsLocalizationController(provider);
        _moduleLocalization.Initialize();
        _moduleFonts = new RateUsFontsController(_moduleLocalization, _fontsSettings, _resourcesProvider);
        _moduleFonts.Initialize();
        _initialized = true;
        UseModule();
        SelectModuleLanguage();
    }

    private void SelectModuleLanguage()
    {
        if (!_initialized)
        {
            return;
        }

        _hasLanguage = true;
        string preferred = _dataProvider.GetValue(PreferredLanguageKey, "") ?? "";
        if (IsAvailable(preferred))
        {
            _moduleLocalization!.SetLanguage(preferred);
            return;
        }

        if ((_languageDetector.GetLocalizationCodes() ?? []).FirstOrDefault(IsAvailable) is { } code)
        {
            _moduleLocalization!.SetLanguage(code);
            return;
        }

        _hasLanguage = false;
    }

    // Available when the normalised code, or its first part, is listed by the module's table.
    private bool IsAvailable(string? code)
    {
        if (string.IsNullOrEmpty(code))
        {
            return false;
        }

        _moduleLanguages ??= _moduleLocalization!.Provider.GetLanguagesList();
        string normalised = LocalizationTextFileProviderBase.FormatLangCode(code, out string[] parts);
        return _moduleLanguages.Contains(normalised, StringComparer.Ordinal) || _moduleLanguages.Contains(parts[0], StringComparer.Ordinal);
    }

    private void UseModule()
    {
        CurrentController = _moduleLocalization!;
        CurrentFontsController = _moduleFonts;
        LocalizationListener.SetLocalizationController(_moduleLocalization);
    }

    private void UseGame()
    {
        CurrentController = _gameLocalization;
        CurrentFontsController = _gameFonts;
        LocalizationListener.SetLocalizationController(_gameLocalization);
    }
}
