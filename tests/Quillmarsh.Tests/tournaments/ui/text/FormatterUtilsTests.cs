/*
 * Checks how a time span becomes a two-unit countdown text in left-to-right languages and in
 * Arabic. Each test asks a small scope for a formatter over temporary translation files holding
 * the four unit labels, then compares the text for chosen spans. The scope owns a headless game
 * that is disposed after each test, so a language set by one test does not carry over.
 */
using Talvonar.Localization;
using Talvonar.Tournaments;
using Xunit;
using static Quillmarsh.Tests.Ui.Localization.LocalizationFixture;

namespace Quillmarsh.Tests.Tournaments.Ui.Text;

/// <summary>Countdown texts: the two units by the span's size, and Arabic's reversed order and Hindu digits.</summary>
public sealed class FormatterUtilsTests : IDisposable
{
    private readonly LanguageScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The cases sit on both sides of each unit change: 3599 s is 59m 59s, while 3600 s moves up to
    /// 1h 00m. Smaller units are cut, not rounded, so 86399 s gives 23h 59m. Zero still has a text,
    /// but a negative span gives an empty one.
    /// </summary>
    [Theory]
    [InlineData(90, "1m 30s")]
    [InlineData(3600, "1h 00m")]
    [InlineData(3599, "59m 59s")]
    [InlineData(86400, "1d 00h")]
    [InlineData(86399, "23h 59m")]
    [InlineData(3 * 86400 + 5 * 3600 + 59, "3d 05h")]
    [InlineData(12 * 86400, "12d 00h")]
    [InlineData(0, "0m 00s")]
    [InlineData(-1, "")]
    public void Left_to_right_shows_the_big_unit_first(int seconds, string expected)
    {
        FormatterUtils formatter = _scope.Formatter("en", hindu: false);

        Assert.Equal(expected, formatter.FormatTime(TimeSpan.FromSeconds(seconds)));
    }

    // Shaped isolated letters: ث U+FE99, د U+FEA9, س U+FEB1, ي U+FEF1; the line is drawn left to right.
    [Theory]
    [InlineData(90, false, "\uFE9930 \uFEA91")]
    [InlineData(90, true, "\uFE99\u0663\u0660 \uFEA9\u0661")]
    [InlineData(3 * 86400 + 5 * 3600, false, "\uFEB105 \uFEF13")]
    [InlineData(3 * 86400 + 5 * 3600, true, "\uFEB1\u0660\u0665 \uFEF1\u0663")]
    [InlineData(12 * 86400, true, "\uFEB1\u0660\u0660 \uFEF1\u0661\u0662")]
    [InlineData(-1, true, "")]
    public void Arabic_shows_the_small_unit_first_with_its_digits(int seconds, bool hindu, string expected)
    {
        // Each label stands before its number and the small unit comes first: 90 s is the second
        // label with 30, then the minute label with 1.
        FormatterUtils formatter = _scope.Formatter("ar", hindu);

        Assert.Equal(expected, formatter.FormatTime(TimeSpan.FromSeconds(seconds)));
    }

    [Fact]
    public void A_language_change_reads_the_labels_again()
    {
        FormatterUtils formatter = _scope.Formatter("en", hindu: false);

        // Only the language is changed here; the formatter made earlier must pick up the new
        // labels without a call to Update from the test.
        _scope.Localization!.SetLanguage("de");

        Assert.Equal("1Min 30Sek", formatter.FormatTime(TimeSpan.FromSeconds(90)));
    }

    /// <summary>A headless engine, so the localisation instance is this test's own.</summary>
    private sealed class LanguageScope : IDisposable
    {
        private readonly HeadlessGame _game = new();

        public LocalizationController? Localization { get; private set; }

        public FormatterUtils Formatter(string language, bool hindu)
        {
            LocalizationTmpFiles files = Files(
                File("en", isDefault: true, table: Labels("d", "h", "m", "s")),
                File("de", table: Labels("T", "Std", "Min", "Sek")),
                File("ar", isArabic: true, table: Labels("ي", "س", "د", "ث")));
            // The digit choice is set on the files before the controller is built from them.
            files.UseHindu = hindu;
            Localization = new LocalizationController(Provider(files, language));
            Localization.Initialize();
            var formatter = new FormatterUtils(Localization);
            // The controller was initialised before this formatter existed, so the first labels
            // are read by an explicit call.
            formatter.Update();
            return formatter;
        }

        public void Dispose() => _game.Dispose();

        private static string Labels(string day, string hour, string minute, string second) => Table(
            (FormatterUtils.TournamentTimeFormatD, day),
            (FormatterUtils.TournamentTimeFormatH, hour),
            (FormatterUtils.TournamentTimeFormatM, minute),
            (FormatterUtils.TournamentTimeFormatS, second));
    }
}
