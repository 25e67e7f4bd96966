/*
 * Checks which file the provider settles on, first from the device languages and later from a code
 * passed to SetActualLocalization, and what it does with tables it can't read. Files are written
 * in the short notation of ParseFiles and become real provider input through the fixture. A
 * default fixture table holds its own code under "lang", so a test can tell that the reported code
 * and the loaded table belong together.
 */
using Talvonar.Localization;
using Xunit;
using static Quillmarsh.Tests.Ui.Localization.LocalizationFixture;

namespace Quillmarsh.Tests.Ui.Localization;

public class LocalizationTextFileProviderTests
{
    /// <summary>
    /// An exact region wins wherever it stands in the list, as both "zh-TW" rows show. Device order
    /// outranks exactness: "de-AT en" takes de although en matches exactly. "en-AU" takes engb over
    /// the default enus, and a device without languages gets the default even when it is listed
    /// second.
    /// </summary>
    [Theory]
    [InlineData("de-AT en", "en*|de", "de")]
    [InlineData("zh--Hant", "en*|zh--hans|zh--hant", "zhhant")]
    [InlineData("zh-TW", "en*|zh|zh-tw", "zhtw")]
    [InlineData("zh-TW", "en*|zh-tw|zh", "zhtw")]
    [InlineData("fr-CA", "en*|fr|fr-ca", "frca")]
    [InlineData("fr-CA", "en*|fr", "fr")]
    [InlineData("en-AU", "en-us*|en-gb", "engb")]
    [InlineData("xx-YY fr", "en*|fr", "fr")]
    [InlineData("xx", "en*|fr", "en")]
    [InlineData("", "fr|en*", "en")]
    public void The_device_languages_choose_the_starting_file(string device, string files, string expected)
    {
        LocalizationTextFileProvider provider = Provider(ParseFiles(files), device);

        Assert.Equal(expected, provider.GetActualCode());
        Assert.True(provider.TryGetValue("lang", out string text));
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// The provider starts on "de", so the "en" expected for "xx" proves a move to the default file
    /// and not a switch that was ignored.
    /// </summary>
    [Theory]
    [InlineData("PT_br", "ptbr")]
    [InlineData("pt", "ptbr")]
    [InlineData("pt-PT", "ptbr")]
    [InlineData("de-AT", "de")]
    [InlineData("xx", "en")]
    public void A_code_switches_to_the_file_that_serves_it(string code, string expected)
    {
        LocalizationTextFileProvider provider = Provider(ParseFiles("en*|de|pt-br"), "de");

        provider.SetActualLocalization(code);

        Assert.Equal(expected, provider.GetActualCode());
    }

    /// <summary>
    /// A repeated key makes a table broken just as unreadable JSON does. The other rows cover a
    /// missing list, a wrong root, a null item, an item without a key and empty text.
    /// </summary>
    public static TheoryData<string> BrokenTables() => new()
    {
        Table(("lang", "first"), ("other", "x"), ("lang", "again")),
        "not a table",
        "{}",
        "[1, 2]",
        "{\"LocalizationList\": [null]}",
        "{\"LocalizationList\": [{\"Value\": \"no key\"}]}",
        "",
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_is_passed_over_for_the_next_candidate(string table)
    {
        LocalizationTmpFiles files = Files(File("en", isDefault: true), File("fr", table: table), File("de"));

        Assert.Equal("de", Provider(files, "fr de").GetActualCode());
        Assert.Equal("en", Provider(files, "fr").GetActualCode());
        // A switch names one code only, so a broken "fr" leads to the default "en"; the provider
        // does not stay on "de".
        LocalizationTextFileProvider switched = Provider(files, "de");
        switched.SetActualLocalization("fr");
        Assert.Equal("en", switched.GetActualCode());
    }

    [Fact]
    public void The_table_answers_its_keys_and_nothing_else()
    {
        LocalizationTextFileProvider provider = Provider(Files(File("en", true, table: Table(("play", "Play"), ("empty", ""))), File("ar", isArabic: true)));

        Assert.True(provider.TryGetValue("play", out string play));
        Assert.True(provider.TryGetValue("empty", out string empty));
        Assert.False(provider.TryGetValue("missing", out string missing));
        // An empty value and a missing key both give "", so only the returned bool tells them
        // apart.
        Assert.Equal(("Play", "", ""), (play, empty, missing));
        Assert.False(provider.IsArabic());
        provider.SetActualLocalization("ar");
        Assert.True(provider.IsArabic());
    }

    /// <summary>
    /// Hyphen, underscore and space all separate parts. When a script is present the country is
    /// dropped, so "zh-Hant-TW" becomes "zhhant", and a leading separator leaves just what follows
    /// it.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "ptbr")]
    [InlineData("pt_br", "ptbr")]
    [InlineData("zh-Hant-TW", "zhhant")]
    [InlineData("en", "en")]
    [InlineData("en US", "enus")]
    [InlineData("-x", "x")]
    [InlineData("", "")]
    public void Codes_are_joined_in_lower_case(string code, string expected)
    {
        Assert.Equal(expected, LocalizationTextFileProviderBase.FormatLangCode(code, out _));
    }

    /// <summary>Files separated by "|", languages of one file by ","; a "*" marks the default file.</summary>
    private static LocalizationTmpFiles ParseFiles(string files) =>
        Files(files.Split('|').Select(f => File(f.TrimEnd('*'), isDefault: f.EndsWith('*'))).ToArray());
}
