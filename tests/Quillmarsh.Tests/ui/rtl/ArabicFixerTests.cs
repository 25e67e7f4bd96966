/*
 * Pins the exact strings ArabicFixer.Fix returns for Arabic typed in logical order. The expected
 * values show two changes at once: letters become the presentation forms their neighbours call
 * for, and the line is put into display order, so the last letter typed comes first in the result.
 * The two flags after the text decide whether vowel marks are kept and whether digits become
 * Arabic-Indic ones. Most theories compare with literal code points, while the last compares two
 * results of Fix with one another.
 */
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.Ui.Rtl;

public class ArabicFixerTests
{
    /// <summary>
    /// In the second row beh, yeh and teh join as initial FE91, medial FEF4 and final FE96, and
    /// display order then turns them round to FE96 FEF4 FE91. Lam followed by alef becomes a single
    /// character, so those results are one shorter than their input.
    /// </summary>
    [Theory]
    [InlineData("\u0628", "\uFE8F")] // lone beh: isolated
    [InlineData("\u0628\u064A\u062A", "\uFE96\uFEF4\uFE91")] // initial, medial, final
    [InlineData("\u0628\u062D\u0631", "\uFEAE\uFEA4\uFE91")]
    [InlineData("\u062F\u0627\u0631", "\uFEAD\uFE8D\uFEA9")] // right-joining letters break every join
    [InlineData("\u0645\u0627\u0621", "\uFE80\uFE8E\uFEE3")] // hamza joins nothing
    [InlineData("\u0627\u0644\u0644\u0647", "\uFEEA\uFEE0\uFEDF\uFE8D")]
    [InlineData("\u0644\u0627", "\uFEFB")] // lam-alef ligature, isolated
    [InlineData("\u0628\u0644\u0627", "\uFEFC\uFE91")] // lam-alef ligature, final
    [InlineData("\u0623\u0644\u0627", "\uFEFB\uFE83")]
    [InlineData("\u0633\u0644\u0627\u0645", "\uFEE1\uFEFC\uFEB3")] // nothing joins after the ligature
    [InlineData("\u0644\u0622", "\uFEF5")]
    [InlineData("\u0644\u0625", "\uFEF9")]
    [InlineData("\u0628\u0640", "\u0640\uFE91")] // tatweel keeps the letter joined
    [InlineData("\u067E\u062F\u0631", "\uFEAD\uFEAA\uFB58")] // Persian peh
    [InlineData("\u06AF\u0686", "\uFB7B\uFB94")]
    public void Letters_take_the_forms_of_their_neighbours_in_display_order(string text, string expected)
    {
        Assert.Equal(expected, ArabicFixer.Fix(text, false, false));
    }

    /// <summary>
    /// The first two rows share one input: with the flag off the fathas vanish and the letters join
    /// as if no mark stood between them. With it on, each 064E still follows its own letter after
    /// the reversal, because a combining mark attaches to the character before it.
    /// </summary>
    [Theory]
    [InlineData("\u0643\u064E\u062A\u064E\u0628\u064E", false, "\uFE90\uFE98\uFEDB")]
    [InlineData("\u0643\u064E\u062A\u064E\u0628\u064E", true, "\uFE90\u064E\uFE98\u064E\uFEDB\u064E")]
    [InlineData("\u064A\u0648\u0645\u064B\u0627", false, "\uFE8E\uFEE3\u064B\uFEEE\uFEF3")] // the tanween of يومًا stays
    [InlineData("\u062C\u0627\u0631\u064D", false, "\uFEAD\u064D\uFE8E\uFE9F")]
    [InlineData("\u0642\u064A\u0651\u0645", false, "\uFEE2\uFEF4\uFED7")] // a shadda goes
    public void Diacritics_are_dropped_or_stay_on_their_letter_and_tanween_always_stays(string text, bool showTashkeel, string expected)
    {
        Assert.Equal(expected, ArabicFixer.Fix(text, showTashkeel, false));
    }

    /// <summary>
    /// The number moves to the left of the word, but its digits keep the order 1, 2, 3 instead of
    /// being reversed with the letters.
    /// </summary>
    [Theory]
    [InlineData(true, "\u0661\u0662\u0663 \uFEE2\uFED7\uFEAD")]
    [InlineData(false, "123 \uFEE2\uFED7\uFEAD")]
    public void Numbers_read_left_to_right_in_the_digits_asked_for(bool useHindu, string expected)
    {
        Assert.Equal(expected, ArabicFixer.Fix("\u0631\u0642\u0645 123", false, useHindu));
    }

    /// <summary>
    /// A plain reversal would put closing tags before opening ones and turn brackets outward. Tags
    /// do not break a join either: the yeh inside the bold tag still takes its medial form FEF4.
    /// </summary>
    [Theory]
    [InlineData("\u0645\u0631\u062D\u0628\u0627 Bob", "Bob \uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    [InlineData("\u0628 1,250.5", "1,250.5 \uFE8F")]
    [InlineData("(\u0628\u064A\u062A)", "(\uFE96\uFEF4\uFE91)")]
    [InlineData("<color=#FF0000>\u0628\u064A\u062A</color> \u062F\u0627\u0631", "\uFEAD\uFE8D\uFEA9 <color=#FF0000>\uFE96\uFEF4\uFE91</color>")]
    [InlineData("\u0628<b>\u064A</b>\u062A", "\uFE96<b>\uFEF4</b>\uFE91")]
    [InlineData("", "")]
    public void Mixed_lines_keep_latin_runs_tags_and_brackets_readable(string text, string expected)
    {
        Assert.Equal(expected, ArabicFixer.Fix(text, false, false));
    }

    [Fact]
    public void Each_line_is_shaped_on_its_own_and_keeps_its_place()
    {
        // The input mixes both kinds of line break, yet the result is split on the platform's own.
        // The lone beh on the last line comes out isolated, so no join reaches across a break.
        string fixedText = ArabicFixer.Fix("\u0628\u064A\u062A\n\u062F\u0627\u0631\r\n\u0628");

        Assert.Equal(["\uFE96\uFEF4\uFE91", "\uFEAD\uFE8D\uFEA9", "\uFE8F"], fixedText.Split(Environment.NewLine));
    }

    /// <summary>
    /// Shaping has to leave already shaped runs alone. With the format "{0}" this means Fix(Fix(x))
    /// equals Fix(x); a second reversal would put the words back into logical order.
    /// </summary>
    [Theory]
    [InlineData("\u0623\u0633\u0631\u0639 \u0628\u0640 {0} \u0645\u0646", "1 \u062F 47 \u062B")] // faster by {0} than
    [InlineData("{0}", "\u0628\u064A\u062A \u062F\u0627\u0631")]
    public void A_shaped_text_put_into_another_keeps_its_display_order_when_the_whole_is_shaped(string format, string argument)
    {
        string whole = ArabicFixer.Fix(string.Format(format, argument), false, false);

        Assert.Equal(whole, ArabicFixer.Fix(string.Format(format, ArabicFixer.Fix(argument, false, false)), false, false));
    }
}
