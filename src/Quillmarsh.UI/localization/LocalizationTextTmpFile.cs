/*
 * Describes one language file and gets its table and fonts through functions, so making the record
 * loads nothing. The loader of the text runs on each read; only the font set is kept, until
 * UnloadFiles. The codes used for matching are joined from Languages, while LanguageCode is stored
 * apart and must equal one of them for TrySetCode to find the file by it.
 */
using Hostbridge;

namespace Talvonar.Localization;

/// <summary>The game's language file record: the languages a table serves, and its flags.</summary>
[Serializable]
public class LocalizationTextTmpFile : ILocalizationTextFile
{
    private List<LocalizationLanguage> _languages = [];
    private string? _languageCode;
    private Func<TextResource?>? _file;
    private bool _isArabic;
    private bool _isDefault;
    private bool _isNeedUpdateFont;
    private Func<TmpFontFileAbstract?>? _tmpFontFile;
    private TmpFontFileAbstract? _tmpFontFileCached;

    public LocalizationTextTmpFile()
    {
    }

    /// <param name="file">Loads the table's text asset when it is first needed.</param>
    /// <param name="tmpFontFile">Loads the language's font set when it is first needed.</param>
    public LocalizationTextTmpFile(
        List<LocalizationLanguage> languages, string languageCode, Func<TextResource?> file, bool isArabic, bool isDefault, Func<TmpFontFileAbstract?>? tmpFontFile = null)
    {
        // Kept without a copy, so later changes to the list show in LanguageCodes.
        _languages = languages;
        _languageCode = languageCode;
        _file = file;
        _isArabic = isArabic;
        _isDefault = isDefault;
        _tmpFontFile = tmpFontFile;
    }

    /// <summary>
    /// Makes a new empty record on each read, so callers do not share changes.
    /// </summary>
    public static LocalizationTextTmpFile Default => new();

    public List<LocalizationLanguage> Languages
    {
        get => _languages;
        set => _languages = value ?? [];
    }

    public string? LanguageCode
    {
        get => _languageCode;
        set => _languageCode = value;
    }

    /// <summary>
    /// Code "pt" with country "br" gives "ptbr"; no languages give an empty array.
    /// </summary>
    public string[] LanguageCodes => _languages.Select(language => language.ToString()).ToArray();

    public string LanguageCodeFull => string.Join(",", LanguageCodes);

    public Func<TextResource?>? File
    {
        get => _file;
        set => _file = value;
    }

    TextResource? ILocalizationTextFile.File => _file?.Invoke();

    /// <summary>
    /// Runs the loader just to read the asset's name.
    /// </summary>
    public string? FileCode => _file?.Invoke()?.name;

    public bool IsArabic
    {
        get => _isArabic;
        set => _isArabic = value;
    }

    public bool IsDefault
    {
        get => _isDefault;
        set => _isDefault = value;
    }

    public bool IsNeedUpdateFont
    {
        get => _isNeedUpdateFont;
        set => _isNeedUpdateFont = value;
    }

    /// <summary>The cached font set, loaded again when it was dropped or destroyed.</summary>
    public TmpFontFileAbstract? TmpFontFile
    {
        // A load that gives null is not remembered; the next read tries again.
        get => _tmpFontFileCached != null ? _tmpFontFileCached : _tmpFontFileCached = _tmpFontFile?.Invoke();
        set
        {
            // The loader is replaced too, so the value set here comes back after UnloadFiles.
            _tmpFontFile = () => value;
            _tmpFontFileCached = value;
        }
    }

    public void UnloadFiles() => _tmpFontFileCached = null;
}
