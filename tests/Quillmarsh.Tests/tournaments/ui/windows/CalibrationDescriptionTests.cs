/*
 * Checks how CalibrationDescription.Build turns a raw text with c_desc_h tags and a {0} slot into
 * rich text. One theory compares literal output for left-to-right text. Two facts rebuild the
 * right-to-left output through ArabicSupport.Fix, so they depend on its shaping.
 */
using Hostbridge;
using Talvonar.Localization;
using Talvonar.Tournaments.UI;
using Xunit;

namespace Quillmarsh.Tests.Tournaments.Ui.Windows;

public sealed class CalibrationDescriptionTests
{
    /// <summary>
    /// Channels of 0.2, 0.4 and 0.6 become 33, 66 and 99 in hex, and alpha 0.5 (127.5 of 255) is
    /// expected as 7F.
    /// </summary>
    private static readonly Color Title = new(0.2f, 0.4f, 0.6f, 1f);
    private static readonly Color Description = new(0f, 0f, 0f, 0.5f);

    /// <summary>
    /// Count 1 leaves {0} untouched, while 2, 3 and 5 are filled in. The alpha tag is repeated
    /// after the closing colour tag.
    /// </summary>
    [Theory]
    [InlineData("Win <c_desc_h>{0} more levels</c_desc_h> now.", 3, "<alpha=#7F>Win <color=#336699>3 more levels</color><alpha=#7F> now.")]
    [InlineData("Win <c_desc_h>1 more level {0}</c_desc_h>.", 1, "<alpha=#7F>Win <color=#336699>1 more level {0}</color><alpha=#7F>.")]
    [InlineData("No tags, {0} left", 5, "<alpha=#7F>No tags, 5 left")]
    [InlineData("A stray { brace and {0}", 2, "<alpha=#7F>A stray { brace and 2")]
    public void Left_to_right_highlights_the_tagged_part_and_counts_only_when_more_than_one(string raw, int count, string expected) =>
        Assert.Equal(expected, CalibrationDescription.Build(raw, count, Title, Description, false, false));

    [Fact]
    public void Right_to_left_shapes_both_parts_puts_the_highlight_on_its_own_line_and_drops_the_rest()
    {
        const string raw = "لتدخل لوحة الصدارة <c_desc_h>اربح {0} مستويات</c_desc_h> ignored";

        string text = CalibrationDescription.Build(raw, 3, Title, Description, true, true);

        // The count goes in before shaping, so the inner part is shaped with 3 already in it.
        string before = ArabicSupport.Fix("لتدخل لوحة الصدارة ", false, true);
        string inner = ArabicSupport.Fix("اربح 3 مستويات", false, true);
        Assert.Equal("<alpha=#7F>" + before + "\n<color=#336699>" + inner + "</color>", text);
        Assert.DoesNotContain("ignored", text);
        Assert.DoesNotContain("{0}", text);
    }

    [Fact]
    public void Right_to_left_without_both_tags_still_shapes_the_text_and_fills_in_the_count()
    {
        string text = CalibrationDescription.Build("اربح {0} مستويات", 4, Title, Description, true, false);

        Assert.Equal("<alpha=#7F>" + ArabicSupport.Fix("اربح 4 مستويات", false, false), text);
    }
}
