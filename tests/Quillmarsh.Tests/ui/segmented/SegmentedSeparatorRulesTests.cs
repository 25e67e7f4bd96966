/*
 * Tests the rules that say which separators to show or hide when the selection moves, without a
 * scene. Moves supplies the pairs of old and new selection, and the first test replays the changes
 * on an array of hidden flags. The second fixes the exact order of the changes.
 */
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Segmented;

public class SegmentedSeparatorRulesTests
{
    public static TheoryData<int, int, int> Moves()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var count in new[] { 1, 2, 4, 6 })
        {
            // Runs from -1, for no selection, up to count itself, because count separators divide
            // count + 1 segments.
            for (var old = -1; old <= count; old++)
            {
                for (var selected = 0; selected <= count; selected++)
                {
                    if (old != selected)
                    {
                        data.Add(old, selected, count);
                    }
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void ChangesTurnTheOldLookIntoTheNewOneAndTouchNothingElse(int old, int selected, int separatorCount)
    {
        var hidden = Enumerable.Range(0, separatorCount).Select(j => SegmentedSeparatorRules.IsHiddenBeside(j, old)).ToArray();
        var changes = SegmentedSeparatorRules.Changes(old, selected, separatorCount);

        foreach (var (index, visible) in changes)
        {
            // A change must flip its separator: one that is to be shown has to be hidden now, and
            // the other way round.
            Assert.Equal(visible, hidden[index]);
            hidden[index] = !visible;
        }

        var expected = Enumerable.Range(0, separatorCount).Select(j => SegmentedSeparatorRules.IsHiddenBeside(j, selected));
        Assert.Equal(expected, hidden);
        // No separator may be listed twice.
        Assert.Equal(changes.Count, changes.Select(c => c.Index).Distinct().Count());
    }

    /// <summary>
    /// Going from 1 to 2, separator 1 touches both segments and stays hidden, so only "0+,2-"
    /// remains.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, "1-,2-")]
    [InlineData(0, 3, "0+,2-,3-")]
    [InlineData(3, 0, "2+,3+,0-")]
    [InlineData(1, 2, "0+,2-")]
    [InlineData(4, 3, "2-")]
    public void RestoresComeBeforeHides(int old, int selected, string expected)
    {
        var changes = SegmentedSeparatorRules.Changes(old, selected, 4);

        Assert.Equal(expected, string.Join(",", changes.Select(c => c.Index + (c.Visible ? "+" : "-"))));
    }
}
