namespace Talvonar.Localization;

/// <summary>A module's own text table beside the main one, grouped by its type name.</summary>
public interface IAdditionalLocalizationProvider
{
    int ProviderPriority { get; }

    string? ProviderName { get; }

    string? InternalName { get; }

    bool HasAnyLanguageFile();

    void SetLanguageCode(string code);

    bool HasLanguageCode(string code);

    bool TryGetValue(string key, out string value);
}
