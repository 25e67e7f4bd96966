/*
 * Checks which cells a drag selects, from pointer positions through to
 * InputController.SelectedCells. Each test drives its own DragHarness with a 7 x 7 board of cells
 * 100 wide, so the board ends at 700. Selections are compared as text such as "3,3 4,3", which
 * also fixes their order from the anchor outwards, and the animated cells must match the selected
 * ones.
 */
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class DragSelectionTests
{
    private static string Cells(IEnumerable<Vector2Int> cells) => string.Join(" ", cells.Select(c => $"{c.x},{c.y}"));

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    [InlineData(1, -1)]
    [InlineData(-1, 1)]
    public void Dragging_two_cells_away_selects_the_line_in_all_eight_directions(int dx, int dy)
    {
        // The anchor (3, 3) has three cells on each side, so two steps fit in all eight
        // directions.
        var drag = new DragHarness(7, 7);
        drag.Down(DragHarness.Centre(3, 3));
        drag.Move(DragHarness.Centre(3 + dx, 3 + dy));
        drag.Move(DragHarness.Centre(3 + 2 * dx, 3 + 2 * dy));
        Assert.Equal($"3,3 {3 + dx},{3 + dy} {3 + 2 * dx},{3 + 2 * dy}", Cells(drag.Input.SelectedCells));
        Assert.Equal(drag.Input.SelectedCells.ToHashSet(), drag.Animated);
    }

    /// <summary>
    /// In the second case the pull is (300, 100), about 316 long. Less 1.42 half widths of 10 that
    /// is 302, or 2.14 cell diagonals of 141.4, so two cells join the anchor although the pointer
    /// is three columns away.
    /// </summary>
    [Theory]
    // four along and one off snaps to the axis; three along and one off stays diagonal
    [InlineData(1, 1, 5, 2, "1,1 2,1 3,1 4,1 5,1")]
    [InlineData(1, 1, 4, 2, "1,1 2,2 3,3")]
    [InlineData(5, 5, 4, 1, "5,5 5,4 5,3 5,2 5,1")]
    // a diagonal pulled past the board's edge stops at the edge
    [InlineData(5, 5, 6, 2, "5,5 6,4")]
    // back in the anchor: only the anchor stays
    [InlineData(3, 3, 3, 3, "3,3")]
    public void The_pointer_cell_gives_the_snapped_and_clamped_selection(int ax, int ay, int px, int py, string expected)
    {
        var drag = new DragHarness(7, 7);
        drag.Down(DragHarness.Centre(ax, ay));
        // Goes one cell to the right first, so the final move has to replace an existing
        // selection. For the last case this is what makes it a return to the anchor.
        drag.Move(DragHarness.Centre(ax + 1, ay));
        drag.Move(DragHarness.Centre(px, py));
        Assert.Equal(expected, Cells(drag.Input.SelectedCells));
    }

    [Fact]
    public void A_pointer_off_the_board_makes_no_drag_step()
    {
        var drag = new DragHarness(7, 7);
        drag.Down(DragHarness.Centre(5, 3));
        drag.Move(DragHarness.Centre(6, 3));
        // 750 lies past the right edge at 700 and -20 below the board. Neither gives a cell, so
        // the selection stays as the last valid move left it.
        drag.Move(new Vector2(750f, 350f));
        drag.Move(new Vector2(650f, -20f));
        Assert.Equal(1, drag.DragSteps);
        Assert.Equal("5,3 6,3", Cells(drag.Input.SelectedCells));
    }

    [Fact]
    public void An_anchor_on_the_last_column_cannot_reach_right()
    {
        var drag = new DragHarness(7, 7);
        drag.Down(DragHarness.Centre(6, 3));
        // 699 is still in column 6, the anchor's own cell, so the direction is zero and there are
        // no cells to the border.
        drag.Move(new Vector2(699f, 350f));
        Assert.Equal("6,3", Cells(drag.Input.SelectedCells));
        Assert.Equal(0, drag.CountSelectedCells);
    }

    [Fact]
    public void Turning_restarts_the_line_from_the_anchor()
    {
        var drag = new DragHarness(7, 7);
        drag.Down(DragHarness.Centre(3, 3));
        drag.Move(DragHarness.Centre(5, 3));
        // The cells of the first line, (4, 3) and (5, 3), must leave both the selection and the
        // animation.
        drag.Move(DragHarness.Centre(3, 5));
        Assert.Equal("3,3 3,4 3,5", Cells(drag.Input.SelectedCells));
        Assert.Equal(drag.Input.SelectedCells.ToHashSet(), drag.Animated);
        // Pulling back along the same line shortens it.
        drag.Move(DragHarness.Centre(3, 4));
        Assert.Equal("3,3 3,4", Cells(drag.Input.SelectedCells));
    }

    [Fact]
    public void A_tap_ends_with_the_incorrect_sound_and_a_found_word_ignores_the_rest_of_the_touch()
    {
        var drag = new DragHarness(7, 7);
        drag.Down(DragHarness.Centre(0, 0));
        drag.Up();
        Assert.Equal(new[] { "select_symbol", "select_symbol", "incorrect_word" }, drag.Sounds);
        Assert.Empty(drag.Input.SelectedCells);
        Assert.Empty(drag.Animated);

        drag.Sounds.Clear();
        drag.Down(DragHarness.Centre(0, 0));
        drag.Move(DragHarness.Centre(2, 0));
        var node = new TreeNode("CAT");
        // The word is found while the pointer is still down. That clears the selection, and the
        // move and release that follow must neither select again nor play the incorrect sound.
        drag.Input.WordFind(node);
        drag.Move(DragHarness.Centre(4, 0));
        drag.Up();
        Assert.Empty(drag.Input.SelectedCells);
        Assert.Empty(drag.Animated);
        Assert.Equal(new[] { node }, drag.Saved);
        Assert.DoesNotContain("incorrect_word", drag.Sounds);
    }
}
