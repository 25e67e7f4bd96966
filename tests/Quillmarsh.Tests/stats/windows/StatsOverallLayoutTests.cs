/*
 * Opens the overall statistics window at several screen sizes and in several languages and
 * compares the places of its parts in world space. Played supplies a scene with results so that
 * lines appear, while the stub test makes an empty scene itself. Box turns a transform into
 * Corners, whose Scale converts layout units to world units, and AssertLaidOut uses these to check
 * columns, rows and texts, both on opening and after a tablet is turned. Comparisons allow about
 * half a unit for rounding.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats.Windows;

// How the overall window lays its metric lines out for the device: two columns on a tablet's full screen,
// one in its modal card and on phones; every line's texts inside its own cell, under its section's title.
public sealed class StatsOverallLayoutTests
{
    [Theory]
    [InlineData(true, 918, 1632, OpenStatsSource.start_screen, "en", 2)]
    [InlineData(true, 918, 1632, OpenStatsSource.start_screen, "ar", 2)]
    [InlineData(true, 1632, 918, OpenStatsSource.start_screen, "de", 2)]
    [InlineData(true, 1536, 2048, OpenStatsSource.win_screen, "en", 1)]
    [InlineData(false, 1080, 1920, OpenStatsSource.start_screen, "en", 1)]
    public void Lines_fill_their_columns_and_keep_their_texts_inside_their_cells(bool tablet, int width, int height, OpenStatsSource source, string language, int columns)
    {
        using StatsWindowScene scene = Played(tablet, width, height, language);
        StatsOverallScreenVc window = scene.Open(source);

        AssertLaidOut(window, columns, tablet);
    }

    [Theory]
    [InlineData(false, "en")]
    [InlineData(false, "de")]
    [InlineData(false, "ar")]
    [InlineData(true, "ar")]
    public void Short_values_are_drawn_at_the_full_size_of_their_line_in_every_language(bool tablet, string language)
    {
        // Long values may shrink to the width they share with the badge; counts must not shrink for height.
        using StatsWindowScene scene = Played(tablet, tablet ? 918 : 1080, tablet ? 1632 : 1920, language);
        StatsOverallScreenVc window = scene.Open(OpenStatsSource.start_screen);

        // Three characters or fewer picks out plain counts such as "4" and leaves out values such
        // as "66.67%" or "1m 20s", which are allowed to shrink. Lines that are not active are
        // skipped.
        var values = window.Tabs!.Viewer!.Sections.SelectMany(s => s.Items).Where(i => i.sceneObject.activeInTree).Select(i => i._score!)
            .Where(v => v.text.Length <= 3).ToList();
        // Assert.All passes on an empty list, so without this check the test could succeed with no
        // value looked at.
        Assert.NotEmpty(values);
        Assert.All(values, v => Assert.True(v.fontSize >= v.fontSizeMax - 0.01f, $"\"{v.text}\" is drawn at {v.fontSize} of {v.fontSizeMax}"));
    }

    [Fact]
    public void Turning_a_tablet_lays_the_columns_and_the_period_strip_out_again_for_the_new_width()
    {
        using StatsWindowScene scene = Played(true, 918, 1632, "en");
        StatsOverallScreenVc window = scene.Open(OpenStatsSource.start_screen);
        var first = (RectTransform)window.Tabs!.Viewer!.Sections[0].Items[0].transform;
        // The width is taken as a number before the turn because the same line is measured again
        // afterwards.
        float portrait = first.rect.width;

        scene.Backend.ScreenWidth = 1632;
        scene.Backend.ScreenHeight = 918;
        // The new screen size takes effect as frames run, so the layout is given half a second
        // before it is measured.
        scene.Run(0.5f);

        AssertLaidOut(window, 2);
        Assert.True(first.rect.width > portrait + 50f, $"the line stayed {first.rect.width} wide after turning from {portrait}");
        StatsUIConfiguratorSegmented period = window._windowContent!.Get<StatsUIConfiguratorSegmented>()!;
        // The wide screen has room to spare, so the period strip must stop at its largest size and
        // not stretch across.
        Assert.Equal(period._segmentedSizeMax, period._segmentedContainer!.rect.width, 0.5f);
    }

    [Theory]
    [InlineData(false, 1920, 1080)]
    [InlineData(false, 2400, 1080)]
    [InlineData(false, 1080, 1920)]
    [InlineData(true, 1920, 1080)]
    [InlineData(true, 1536, 2048)]
    public void The_stub_of_a_tab_with_nothing_to_show_keeps_inside_the_page_under_the_period_strip(bool tablet, int width, int height)
    {
        // Nothing is played in this scene, which is what brings up the stub.
        using var scene = new StatsWindowScene(tablet: tablet, width: width, height: height);
        StatsOverallScreenVc window = scene.Open(OpenStatsSource.start_screen);
        StatsOverallTabViewer viewer = window.Tabs!.Viewer!;
        Assert.True(viewer.IsStubShown);

        Corners page = Box(viewer.transform);
        StatsStubContentController stub = viewer._stubController!;
        var parts = stub._layoutRect!.GetAllInChildren<Graphic>().ToList();
        // Makes sure the description is among the parts measured, so the loop below cannot pass
        // without having looked at the text.
        Assert.Contains(parts, p => p == stub._description);
        foreach (Graphic part in parts)
        {
            Corners box = Box(part.transform);
            // World y grows upwards, so keeping inside means a top no higher and a bottom no lower
            // than the page's.
            Assert.True(box.Top <= page.Top + 0.5f && box.Bottom >= page.Bottom - 0.5f,
                $"{part.sceneObject.name} runs from {box.Top} to {box.Bottom}, out of the page from {page.Top} to {page.Bottom}");
        }
    }

    /// <summary>
    /// Two wins and a loss today and a win 8 days ago, just outside the 7-day period, give the
    /// lines both values and badges against the period before. The caller owns the scene and has to
    /// dispose of it.
    /// </summary>
    private static StatsWindowScene Played(bool tablet, int width, int height, string language)
    {
        var scene = new StatsWindowScene(tablet: tablet, language: language, width: width, height: height);
        scene.Played(0, [100, 80], losses: 1);
        scene.Played(8, [120]);
        return scene;
    }

    /// <summary>
    /// Goes through the sections on show; the tablet flag adds the check that descriptions fit the
    /// fixed height of a grid cell.
    /// </summary>
    private static void AssertLaidOut(StatsOverallScreenVc window, int columns, bool tablet = true)
    {
        StatsOverallTabViewer viewer = window.Tabs!.Viewer!;
        Assert.False(viewer.IsStubShown);
        foreach (StatsOverallSection section in viewer.Sections.Where(s => s.sceneObject.activeInTree))
        {
            Corners area = Box(section._parentForItems!);
            Corners title = Box(section._title!.transform);
            var lines = section.Items.Where(i => i.sceneObject.activeInTree).ToList();
            Assert.NotEmpty(lines);
            // Lines of one row share their top edge, so the distinct tops, rounded to hide small
            // float differences, count the rows.
            var rows = lines.Select(l => Box(l.transform)).GroupBy(b => MathF.Round(b.Top)).ToList();
            // Whole-number division rounded up: 5 lines in 2 columns give (5 + 1) / 2 = 3 rows,
            // and in 1 column 5 rows.
            Assert.Equal((lines.Count + columns - 1) / columns, rows.Count);
            // The gap is set in layout units and the boxes are in world units, hence the scale. A
            // single column has no gap.
            float space = columns == 1 ? 0f : section._grid!._elementSpace * area.Scale;
            foreach (StatsOverallItem line in lines)
            {
                Corners cell = Box(line.transform);
                // An area 900 wide with two columns and a gap of 20 must give cells of (900 - 20)
                // / 2 = 440.
                Assert.Equal((area.Width - (columns - 1) * space) / columns, cell.Width, 0.5f);
                Assert.True(cell.Top <= title.Bottom + 0.5f, $"a line of {section._title!.text} runs into the section's title");
                Assert.True(cell.Left >= area.Left - 0.5f && cell.Right <= area.Right + 0.5f, "a line leaves its section");

                Corners description = Box(line._description!.transform);
                Assert.True(description.Width >= 0.4f * cell.Width, $"the description of {line._title!.text} is {description.Width} wide in a cell of {cell.Width}");
                if (tablet)
                {
                    // A grid cell's height is fixed, so its description has to fit; a phone's line grows with it instead.
                    float textBottom = description.Top - line._description.renderedHeight * description.Scale;
                    // Uses the height of the drawn text and not its box, since text can run out of
                    // a box that itself lies inside the cell.
                    Assert.True(textBottom >= cell.Bottom - 0.5f, $"the description of {line._title.text} runs out of its cell");
                }
            }
        }
    }

    /// <summary>
    /// Takes the smallest and largest coordinates instead of relying on corner order, so left stays
    /// below right even for a mirrored element. Scale is world width over layout width, 300 over
    /// 150 giving 2; a width of zero gives 1 to avoid dividing by zero.
    /// </summary>
    private static Corners Box(Transform transform)
    {
        var rect = (RectTransform)transform;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        float left = corners.Min(c => c.x), right = corners.Max(c => c.x);
        return new Corners(left, right, corners.Max(c => c.y), corners.Min(c => c.y), rect.rect.width > 0f ? (right - left) / rect.rect.width : 1f);
    }

    private readonly record struct Corners(float Left, float Right, float Top, float Bottom, float Scale)
    {
        public float Width => Right - Left;
    }
}
