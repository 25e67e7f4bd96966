/*
 * Checks that ArabicSupport.Fix shapes a format string without damaging its placeholders. Fixed
 * examples show where the placeholders land, one result is passed to string.Format, and generated
 * texts test that none is lost or altered.
 */
using System.Text.RegularExpressions;
using CsCheck;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.Ui.Rtl;

public class ArabicSupportTests
{
    /// <summary>
    /// Placeholders move with the line but are not rewritten: in the fourth row the free 5 becomes
    /// 0665 while the zeros in {0:00} stay as they are.
    /// </summary>
    [Theory]
    [InlineData("\u0644\u062F\u064A\u0643 {0} \u0646\u0642\u0627\u0637", "\uFEC1\uFE8E\uFED8\uFEE7 {0} \uFEDA\uFEF3\uFEAA\uFEDF")]
    [InlineData("{0} \u0645\u0646 {1}", "{1} \uFEE6\uFEE3 {0}")]
    [InlineData("{0} \u0648 {0}", "{0} \uFEED {0}")]
    [InlineData("{0:00} 5", "\u0665 {0:00}")]
    [InlineData("~ {0}", "{0} ~")]
    [InlineData("\u0628\u064A\u062A", "\uFE96\uFEF4\uFE91")]
    public void Placeholders_come_back_as_written_where_the_line_puts_them(string text, string expected)
    {
        Assert.Equal(expected, ArabicSupport.Fix(text, false, true));
    }

    [Fact]
    public void A_shaped_format_still_formats()
    {
        string format = ArabicSupport.Fix("{0} \u0645\u0646 {1}");

        // Argument 0 is the 3, and it ends up rightmost, where an Arabic reader starts.
        Assert.Equal("10 \uFEE6\uFEE3 3", string.Format(format, 3, 10));
    }

    [Fact]
    public void Any_text_keeps_every_placeholder_and_never_fails()
    {
        Gen<string> pieces = Gen.OneOfConst(
            "\u0628", "\u0644", "\u0627", "\u0645", "\u064E", " ", "7", "a", "~", "(", "{0}", "{1:N0}", "<b>", "</b>", "\n", "\uE000");
        pieces.Array[0, 20].Select(p => string.Concat(p)).Sample(text =>
        {
            string shaped = ArabicSupport.Fix(text, true, true);

            Assert.Equal(Placeholders(text), Placeholders(shaped));
        });
    }

    /// <summary>
    /// Sorting makes the comparison ignore position, since shaping may reorder placeholders, while
    /// duplicates still have to match in number.
    /// </summary>
    private static string[] Placeholders(string text) =>
        Regex.Matches(text, "\\{[^}]+\\}").Select(m => m.Value).Order(StringComparer.Ordinal).ToArray();
}
