using System.Text.RegularExpressions;
using Quillmarsh;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.Ui.Localization;

/// <summary>The shipped tables: every one loads, and every one holds every key the game's code uses.</summary>
public sealed class LocalizationTablesTests : IDisposable
{
    public static readonly TheoryData<string> Languages = new() { "en", "de", "ru", "fr", "es", "it", "pt", "ar" };

    // The shapes in which code names a key: a lookup, a field or setting named for a text key, the alert
    // popup's data. Code that names keys in other shapes adds its shape here.
    private static readonly Regex[] KeyUses =
    [
        new("(?:GetValueByKey\\(|GetTextLocalized\\(|\\b\\w*(?:TextKey|TitleKey|LocalizationKey|KeyProperty)\\s*=|new TalvPopupButtonData\\(|new TalvPopupData\\()\\s*\"([^\"]+)\""),
        new("new TalvPopupData\\(\\s*\"[^\"]+\"\\s*,\\s*\"([^\"]+)\""),
    ];

    private readonly UiTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_table_loads_and_holds_every_key_of_the_code_and_of_english(string language)
    {
        LocalizationController controller = StartIn(language);
        IReadOnlyDictionary<string, string> table = controller.Provider.GetActualLocalization();
        IReadOnlyDictionary<string, string> english = TableOf("en");

        Assert.Equal(language, controller.GetActual());
        Assert.Equal(language == "ar", controller.IsArabic);
        Assert.Empty(KeysUsedByCode().Concat(english.Keys).Where(key => !table.ContainsKey(key)).Distinct());
        Assert.DoesNotContain(table, entry => string.IsNullOrWhiteSpace(entry.Value));
    }

    [Theory]
    [InlineData("en", "1,234,567.50")]
    [InlineData("de", "1.234.567,50")]
    [InlineData("ru", "1\u00A0234\u00A0567,50")]
    [InlineData("pt", "1.234.567,50")]
    // Arabic writes Western digits (the language list asks for no Arabic-Indic ones), so it takes their
    // separators: the Arabic thousands and decimal signs belong with the Arabic-Indic digits.
    [InlineData("ar", "1,234,567.50")]
    public void Numbers_take_the_separators_of_the_language(string language, string expected)
    {
        Assert.Equal(expected, StartIn(language).NumberFormatter!.FormatNumber(1234567.5));
    }

    [Theory]
    [InlineData("pt-BR", "pt")]
    [InlineData("pt-PT", "pt")]
    [InlineData("de-AT", "de")]
    [InlineData("zh-Hant-TW", "en")]
    public void Device_languages_find_the_shipped_table(string device, string expected)
    {
        Assert.Equal(expected, StartIn(device).GetActual());
    }

    internal static LocalizationController StartIn(string language)
    {
        string[] parts = language.Split('-');
        var detector = new FixedDetector(new LocalizationLanguage(parts[0], parts.Length > 1 ? parts[^1] : null, parts.Length > 2 ? parts[1] : null));
        var provider = new LocalizationTextFileProvider(detector, LocalizationAssets.LoadFiles(), LocalizationAssets.LoadCultureInfo());
        provider.Initialize();
        var controller = new LocalizationController(provider);
        controller.Initialize();
        return controller;
    }

    private static IReadOnlyDictionary<string, string> TableOf(string language) => StartIn(language).Provider.GetActualLocalization();

    private static IEnumerable<string> KeysUsedByCode()
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Quillmarsh.sln")))
        {
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("The repository root was not found.");
        }

        return Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => KeyUses.SelectMany(use => use.Matches(File.ReadAllText(file))))
            .Select(match => match.Groups[1].Value);
    }

    private sealed class FixedDetector(LocalizationLanguage language) : ILanguageDetector
    {
        public string[] GetLocalizationCodes() => [];

        public List<LocalizationLanguage> GetLanguages() => [language];
    }
}
