using Hostbridge;

namespace Talvonar.Localization;

/// <summary>A file record whose table text comes from code rather than from a shipped asset.</summary>
internal class SimpleLocalizationTextFile : ILocalizationTextFile
{
    private readonly ITextFileProvider _provider;
    private TextResource? _asset;

    public SimpleLocalizationTextFile(ITextFileProvider provider) => _provider = provider;

    public SimpleLocalizationTextFile(ITextFileProvider provider, LocalizationTextTmpFile file)
        : this(provider)
    {
        IsDefault = file.IsDefault;
        IsArabic = file.IsArabic;
        Languages = file.Languages;
        LanguageCode = file.LanguageCode;
        LanguageCodeFull = file.LanguageCodeFull;
        LanguageCodes = file.LanguageCodes;
        FileCode = file.FileCode;
    }

    public List<LocalizationLanguage> Languages { get; set; } = [];

    public string? LanguageCode { get; set; }

    public string LanguageCodeFull { get; set; } = string.Empty;

    public string[] LanguageCodes { get; set; } = [];

    public bool IsArabic { get; set; }

    public bool IsDefault { get; set; }

    public string? FileCode { get; set; }

    public TextResource? File => _asset != null ? _asset : _asset = new TextResource(FileCode ?? string.Empty, _provider.GetTextFileString());

    // A text asset made here holds nothing of the engine's, so forgetting it frees it.
    public void UnloadFiles() => _asset = null;
}
