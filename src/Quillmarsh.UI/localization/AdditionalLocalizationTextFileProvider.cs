/*
 * Serves one module's texts from its own language files, using the file and language handling
 * inherited from its base. Initialize does its set-up once, and SetLanguageCode follows later
 * switches. AdditionalProvidersManager files the provider under its type and internal names, and a
 * higher priority puts it earlier there.
 */
namespace Talvonar.Localization;

/// <summary>A module's text table beside the main one, following the main table's language.</summary>
public class AdditionalLocalizationTextFileProvider : LocalizationTextFileProviderBase, IAdditionalLocalizationProvider
{
    private HashSet<string>? _languageCodes;

    public AdditionalLocalizationTextFileProvider(string type, string name, ILocalizationFiles? localizationFiles, int priority = 0)
        : base(localizationFiles)
    {
        ProviderName = type;
        InternalName = name;
        ProviderPriority = priority;
    }

    public virtual int ProviderPriority { get; }

    public virtual string? ProviderName { get; }

    public virtual string? InternalName { get; }

    public void Initialize(string? actualCode)
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        ConfigureDefaultCode();
        ParseLanguageCodes(actualCode);
    }

    public virtual bool HasAnyLanguageFile() => Files.Count > 0;

    public virtual void SetLanguageCode(string code) => TryUpdateLanguageCode(code);

    public virtual bool HasLanguageCode(string code)
    {
        // Built on the first call and kept, so later changes to Files are not seen here. Matching
        // is case-sensitive: "EN" does not match "en".
        _languageCodes ??= Files.SelectMany(file => file.LanguageCodes).ToHashSet(StringComparer.Ordinal);
        return code is not null && _languageCodes.Contains(code);
    }

    bool IAdditionalLocalizationProvider.TryGetValue(string key, out string value) => TryGetValue(key, out value);
}
