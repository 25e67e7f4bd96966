/*
 * Takes languages in two forms, each with its own path. Device languages go through ParseLanguages
 * and the file selector; text codes go through ParseLanguageCodes, FixCode and TrySetCode. Both
 * end in SetActualLanguage, which is reached only with a parsed table, so a failed attempt leaves
 * the former language in place. Subclasses must call ConfigureDefaultCode before either path,
 * since the fallback reads the default fields.
 */
namespace Talvonar.Localization;

/// <summary>
/// Chooses one language file from a list, keeps its parsed table and answers lookups from it. A file
/// whose table does not parse is passed over; the default file serves when nothing else does.
/// </summary>
public abstract class LocalizationTextFileProviderBase
{
    private static readonly char[] _delimiters = [' ', '-', '_'];

    protected readonly ILocalizationFiles? _localizationFiles;
    protected readonly LocalizationFileSelector _localizationFileSelector = new();
    protected string? _actualCode;
    protected string? _defaultCode;
    protected string? _actualFileCode;
    protected List<LocalizationLanguage>? _actualLanguages;
    protected List<LocalizationLanguage>? _defaultLanguages;
    protected bool _isInitialized;
    protected LocalizationData<string>? _actualLocalizationData;

    protected LocalizationTextFileProviderBase(ILocalizationFiles? localizationFiles) => _localizationFiles = localizationFiles;

    /// <summary>
    /// Some sources build a new list on each read, so adding to the result need not change the
    /// source.
    /// </summary>
    protected List<ILocalizationFile> Files => _localizationFiles?.Files ?? [];

    /// <summary>The joined form of a code: lower case, first two parts of it with nothing between (pt-BR gives ptbr).</summary>
    public static string FormatLangCode(string? code, out string[] parts)
    {
        // Split gives at least one part, so parts[0] exists even for a null code. "zh-Hans-CN"
        // gives zh, hans and cn, and the result "zhhans".
        parts = (code ?? string.Empty).ToLowerInvariant().Split(_delimiters);
        return parts.Length > 1 ? parts[0] + parts[1] : parts[0];
    }

    public bool TryGetValue(string key, out string value)
    {
        // A null key is refused first because Dictionary throws on it.
        if (key is not null && _actualLocalizationData is not null && _actualLocalizationData.LocalizationDictionary.TryGetValue(key, out string? text))
        {
            value = text;
            return true;
        }

        value = string.Empty;
        return false;
    }

    protected virtual void OnActualCodeSet(ILocalizationFile file)
    {
    }

    protected void ConfigureDefaultCode()
    {
        ILocalizationFile? file = Files.FirstOrDefault(f => f.IsDefault);
        _defaultCode = file?.LanguageCode;
        _defaultLanguages = file?.Languages;
    }

    /// <summary>The main code of the file that serves a code, trying the language alone when the full code finds none.</summary>
    protected string? FixCode(string? code)
    {
        // "pt-BR" is looked up as "ptbr" and then as "pt"; the result is null when neither finds a
        // file.
        string formatted = FormatLangCode(code, out string[] parts);
        return FindFileCode(formatted) ?? FindFileCode(parts[0]);
    }

    private string? FindFileCode(string code)
    {
        List<ILocalizationFile> files = Files;
        // A whole match in any file comes before a beginning, so "pt" picks a file listing "pt"
        // even when one with only "ptbr" stands earlier.
        return (files.FirstOrDefault(file => file.EqualsCode(code)) ?? files.FirstOrDefault(file => file.EqualsStartOfCode(code)))?.LanguageCode;
    }

    protected bool TrySetCode(string? code)
    {
        if (code is null)
        {
            return false;
        }

        foreach (ILocalizationFile file in Files)
        {
            // Several files may list the code; one without a valid table is skipped and the search
            // goes on.
            if (file is ILocalizationTextFile textFile && file.LanguageCodes.Contains(code, StringComparer.Ordinal)
                && textFile.CreateData() is { } data)
            {
                SetActualLanguage(file, data);
                return true;
            }
        }

        return false;
    }

    protected void ParseLanguageCodes(params string?[] codes)
    {
        // Any stops at the first code that could be set, so the order of the codes is their
        // priority.
        if (!codes.Any(code => TrySetCode(FixCode(code))))
        {
            TrySetCode(_defaultCode);
        }
    }

    protected bool TrySetLanguages(IEnumerable<LocalizationLanguage>? languages)
    {
        foreach (LocalizationLanguage language in languages ?? [])
        {
            // Only the best file for each language is tried. When its table is invalid, the next
            // language follows, not the next best file.
            if (language is not null && _localizationFileSelector.SelectPreferredFile(language, Files) is ILocalizationTextFile file
                && file.CreateData() is { } data)
            {
                SetActualLanguage(file, data);
                return true;
            }
        }

        return false;
    }

    protected void ParseLanguages(IEnumerable<LocalizationLanguage>? languages)
    {
        if (!TrySetLanguages(languages))
        {
            TrySetLanguages(_defaultLanguages);
        }
    }

    protected void TryUpdateLanguageCode(string? code)
    {
        if (string.IsNullOrEmpty(code) || string.Equals(code, _actualCode, StringComparison.Ordinal))
        {
            return;
        }

        // Cached assets are dropped before the new table is read, so a file that caches its text
        // has to make it again.
        foreach (ILocalizationFile file in Files)
        {
            (file as ILocalizationTextFile)?.UnloadFiles();
        }

        ParseLanguageCodes(code);
    }

    private void SetActualLanguage(ILocalizationFile file, LocalizationData<string> data)
    {
        _actualLocalizationData = data;
        _actualLanguages = file.Languages;
        _actualCode = file.LanguageCode;
        _actualFileCode = file.FileCode;
        // Called last, so an override sees the new language in the fields.
        OnActualCodeSet(file);
    }
}
