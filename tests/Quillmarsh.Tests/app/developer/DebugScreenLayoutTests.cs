/*
 * Lays out the developer window at several screen sizes, opens its three panels and checks that
 * nothing overlaps, sticks out of its panel or stays out of reach. Blocks gathers the pieces to
 * compare, OnScreen turns each into a screen rectangle, and ScrollIntoWindow turns the wheel as a
 * user would. The panels must be open before Blocks is called, because it leaves out closed ones.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Services.PrivacyNotice;
using Xunit;

namespace Quillmarsh.Tests.App.Developer;

public sealed class DebugScreenLayoutTests
{
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1080, 1920, true)]
    [InlineData(1440, 1920, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1000, 700, true)]
    public void Every_row_and_open_panel_lies_apart_from_the_others_and_can_be_brought_inside_the_window(int width, int height, bool tablet)
    {
        using var game = new NoticeGame(-1, width: width, height: height, tablet: tablet);
        game.Key(DebugScreenOpener.Key);
        game.Run(0.3f);
        var screen = Assert.IsType<DebugScreenVc>(game.Windows.GetTop());
        var window = new Rect(0f, 0f, width, height);

        foreach (string toggle in new[] { "Awards panel", "Memory", "Tournament awards" })
        {
            // Opening one panel can push the next button away, so each button is scrolled into the
            // window before its click.
            var button = Named(screen, toggle);
            Assert.True(ScrollIntoWindow(game, button, window), toggle + " is never wholly inside the window");
            game.Click(button);
            game.Run(0.1f);
        }

        List<RectTransform> blocks = Blocks(screen);
        // Guards the checks below, which would pass without looking at a panel that had failed to
        // open.
        Assert.Equal(3, blocks.Count(b => b.name is "AwardsPanel" or "MemoryTab" or "TournamentsPanel"));
        for (int i = 0; i < blocks.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no block with itself.
            for (int j = i + 1; j < blocks.Count; j++)
            {
                Assert.False(OnScreen(blocks[i]).Overlaps(OnScreen(blocks[j])), $"{blocks[i].name} {OnScreen(blocks[i])} over {blocks[j].name} {OnScreen(blocks[j])}");
            }
        }

        foreach (RectTransform panel in blocks.Where(b => b.name is "AwardsPanel" or "MemoryTab" or "TournamentsPanel"))
        {
            var parts = panel.GetAllInChildren<Selectable>().Select(p => (RectTransform)p.transform).ToList();
            Assert.All(parts, part => Assert.True(Inside(OnScreen(part), OnScreen(panel)), $"{part.name} {OnScreen(part)} out of {panel.name} {OnScreen(panel)}"));
            // Controls within one panel are compared here, as Blocks counts the whole panel as a
            // single block.
            Assert.All(parts, part => Assert.DoesNotContain(parts, other => other != part && OnScreen(other).Overlaps(OnScreen(part))));
        }

        // The order is fixed when the loop starts, although scrolling moves the blocks during it.
        foreach (RectTransform block in blocks.OrderByDescending(b => OnScreen(b).yMax))
        {
            Assert.True(ScrollIntoWindow(game, block, window), $"{block.name} {OnScreen(block)} is never wholly inside the window {window}");
            // Checked again at each scroll position: whatever is drawn must lie within the window,
            // and what belongs to the block within the block.
            Assert.All(game.Backend.LastFrame.Visible(), item => Assert.True(Inside(item.Rect, window), item.ToString()));
            Assert.All(game.Backend.LastFrame.Visible().Where(item => item.Node.transform.IsChildOf(block)), item => Assert.True(Inside(item.Rect, OnScreen(block)), $"{item} out of {block.name} {OnScreen(block)}"));
        }
    }

    // Every control and caption cell outside the panels, and the open panels themselves.
    private static List<RectTransform> Blocks(DebugScreenVc screen)
    {
        var panels = new[] { "AwardsPanel", "MemoryTab", "TournamentsPanel" }
            .Select(name => Named(screen, name)).ToList();
        // The three captions are not Selectable, so their parent cells are added by hand. Controls
        // inside a panel are dropped because the panel stands for them, and Distinct removes a
        // cell found twice.
        var cells = screen.GetAllInChildren<Selectable>()
            .Select(s => (RectTransform)s.transform)
            .Concat(new[] { screen._abTestName!, screen._languageCode!, screen._rateLanguageCode! }.Select(t => (RectTransform)t.transform.parent!))
            .Where(cell => !panels.Any(panel => cell.IsChildOf(panel)))
            .Distinct();
        return cells.Concat(panels.Where(p => p.sceneObject.activeInTree)).ToList();
    }

    /// <summary>
    /// First throws when no node has the name, so a renamed panel or button fails the test here.
    /// </summary>
    private static RectTransform Named(DebugScreenVc screen, string name) =>
        screen.GetAllInChildren<RectTransform>(true).First(node => node.name == name);

    // Turns the mouse wheel over the window's middle until the node lies wholly inside the window.
    private static bool ScrollIntoWindow(NoticeGame game, RectTransform node, Rect window)
    {
        // Gives up after 200 turns, which is 10 seconds of game time. A node larger than the
        // window can never fit and ends in false.
        for (int turn = 0; turn < 200; turn++)
        {
            game.Run(0.05f);
            Rect rect = OnScreen(node);
            if (Inside(rect, window))
            {
                return true;
            }

            // One notch at a time, with the direction chosen anew from the node's latest place: -1
            // while its lower edge is under the window's, otherwise 1.
            float wheel = rect.yMin < window.yMin ? -1f : 1f;
            game.Backend.QueueInput(s =>
            {
                s.SetPointer(window.center);
                s.ScrollDelta = new Vector2(0f, wheel);
            });
        }

        return false;
    }

    /// <summary>
    /// Built from two opposite corners, which is enough only while the node is not rotated.
    /// </summary>
    private static Rect OnScreen(RectTransform node)
    {
        Vector3 min = node.TransformPoint(node.rect.min);
        Vector3 max = node.TransformPoint(node.rect.max);
        return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
    }

    /// <summary>
    /// Allows half a unit on each side for rounding, so an edge at -0.4 still counts as inside a
    /// window that starts at 0.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;
}
