/*
 * Serves texts, codes and separators for the language in use, on top of the file choice made by
 * its base class. Initialize picks a file by the device's languages; SetActualLocalization
 * switches by code later. Until one of them has set a table, the map is empty and the actual codes
 * are null or empty. The base reports each switch through OnActualCodeSet, which keeps the list of
 * codes in step.
 */
namespace Talvonar.Localization;

/// <summary>The game's main text provider: starts in the device's preferred language.</summary>
public sealed class LocalizationTextFileProvider : LocalizationTextFileProviderBase, ILocalizationFileProvider
{
    private readonly ILanguageDetector _languageDetector;
    private readonly CultureInfoConfig? _cultureInfoConfig;
    private string[] _actualCodes = [];

    public LocalizationTextFileProvider(ILanguageDetector languageDetector, ILocalizationFiles? localizationFiles, CultureInfoConfig? cultureInfoConfig)
        : base(localizationFiles)
    {
        _languageDetector = languageDetector;
        _cultureInfoConfig = cultureInfoConfig;
    }

    public bool UseHindu => _localizationFiles?.UseHindu ?? false;

    public bool UseHijriCalendar => _localizationFiles?.UseHijriCalendar ?? false;

    public void Initialize()
    {
        // A second call does nothing, so it cannot undo a language chosen since.
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        // The defaults must be known first, since ParseLanguages falls back on them when no device
        // language finds a usable file.
        ConfigureDefaultCode();
        ParseLanguages(_languageDetector.GetLanguages());
    }

    protected override void OnActualCodeSet(ILocalizationFile file) => _actualCodes = file.LanguageCodes;

    /// <summary>
    /// Compares exactly: "pt-BR" is not found where a file lists "ptbr".
    /// </summary>
    public bool IsExist(string lanCode) => Files.Any(file => file.LanguageCodes.Contains(lanCode, StringComparer.Ordinal));

    public bool IsArabic() => _actualLocalizationData?.IsArabic ?? false;

    public string? GetActualCode() => _actualCode;

    public List<LocalizationLanguage>? GetActualLanguages() => _actualLanguages;

    public string[] GetActualCodes() => _actualCodes;

    public string? GetDefaultCode() => _defaultCode;

    public List<LocalizationLanguage>? GetDefaultLanguages() => _defaultLanguages;

    /// <summary>
    /// Hands out the table's own map, not a copy; a language change puts a new map in its place.
    /// </summary>
    public IReadOnlyDictionary<string, string> GetActualLocalization() =>
        _actualLocalizationData?.LocalizationDictionary ?? new Dictionary<string, string>();

    public List<string> GetLanguagesList() => Files.SelectMany(file => file.LanguageCodes).ToList();

    /// <summary>
    /// Gives one main code per file, so two files with the same main code both appear.
    /// </summary>
    public List<string> GetLanguagesListUnique() => Files.Select(file => file.LanguageCode ?? string.Empty).ToList();

    public List<LocalizationLanguage> GetLanguages() => Files.SelectMany(file => file.Languages).ToList();

    public List<LocalizationLanguage> GetLanguagesUnique() =>
        Files.Where(file => file.Languages.Count > 0).Select(file => file.Languages[0]).ToList();

    public void SetActualLocalization(string code) => TryUpdateLanguageCode(code);

    public string? GetSeparator(SeparatorType type)
    {
        if (_cultureInfoConfig?.CulturesInfo is null || string.IsNullOrEmpty(_actualCode))
        {
            return null;
        }

        foreach (CultureInfoData culture in _cultureInfoConfig.CulturesInfo)
        {
            // The culture's codes are searched as one text, so "ptbr" is found in "ptbr,ptpt".
            if (string.IsNullOrEmpty(culture?.languageCode) || culture.separators is null
                || !culture.languageCode.Contains(_actualCode, StringComparison.Ordinal))
            {
                continue;
            }

            // A culture without this kind of separator does not end the search; a later matching
            // one may have it.
            SeparatorInfo? separator = culture.separators.FirstOrDefault(s => s is not null && s.type == type);
            if (separator is not null)
            {
                return separator.separator;
            }
        }

        return null;
    }

    public string GetActualFileCode() => _actualFileCode ?? string.Empty;

    /// <summary>
    /// Reading FileCode can load a file's text asset to get its name.
    /// </summary>
    public string[] GetAllFileCodes() => Files.Select(file => file.FileCode ?? string.Empty).ToArray();
}
