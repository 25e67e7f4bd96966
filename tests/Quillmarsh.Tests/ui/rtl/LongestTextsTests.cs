/*
 * Opens the statistics, options, settings and about screens in eight languages and several window
 * sizes, then measures what the last frame drew. TextFit.Faults does the general check for cut,
 * spilling or overlapping texts within the window under test. The tests add rules of their own on
 * top: values clear of their badges, titles on one line, row names away from the row edges. The
 * two data methods supply the language and size combinations, and the Drawn helpers turn a
 * component into its on-screen rectangle.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh.Tests.App.Options;
using Quillmarsh.Tests.Stats.Windows;
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Ui.Rtl;

/// <summary>Screens in every shipped language: a text that does not fit shrinks or wraps at a word, never cut and never over another.</summary>
public sealed class LongestTextsTests
{
    /// <summary>
    /// Eight languages with two devices each give sixteen cases.
    /// </summary>
    public static TheoryData<string, bool> LanguagesAndDevices()
    {
        var rows = new TheoryData<string, bool>();
        foreach (string language in new[] { "en", "de", "ru", "fr", "es", "it", "pt", "ar" })
        {
            rows.Add(language, false);
            rows.Add(language, true);
        }

        return rows;
    }

    // A phone, a tablet's wide grid cells and a narrow tablet window's, where a long time and its change cannot
    // stand side by side at any readable size.
    public static TheoryData<string, bool, int, int> LanguagesAndStatisticsWindows()
    {
        // Three window sizes for each of eight languages give twenty-four cases. The tablet
        // appears twice, once at 1536 by 2048 and once at the phone's 1080 by 1920.
        var rows = new TheoryData<string, bool, int, int>();
        foreach (string language in new[] { "en", "de", "ru", "fr", "es", "it", "pt", "ar" })
        {
            rows.Add(language, false, 1080, 1920);
            rows.Add(language, true, 1536, 2048);
            rows.Add(language, true, 1080, 1920);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndStatisticsWindows))]
    public void The_statistics_window_fits_long_times_and_their_changes_beside_each_other(string language, bool tablet, int width, int height)
    {
        using var scene = new StatsWindowScene(tablet: tablet, language: language, width: width, height: height);
        scene.Played(0, [41, 13, 8], losses: 1);
        // 4000 seconds is 1 h 6 min 40 s, long enough to put the time formats under pressure.
        scene.Played(8, [120, 4000]);
        StatsOverallScreenVc window = scene.Open(OpenStatsSource.start_screen);
        scene.Run(1f);

        Assert.Empty(TextFit.Faults(scene.Backend.LastFrame, t => t.Node.transform.IsChildOf(window.transform)));
        // Lines whose badge is inactive are left out, since there is nothing drawn beside their
        // value to compare with.
        foreach (StatsOverallItem line in window.Tabs!.Viewer!.Sections.SelectMany(s => s.Items).Where(i => i._badge!.sceneObject.activeInTree))
        {
            Rect value = Drawn(scene, line._score!), badge = Drawn(scene, line._badge!._background!);
            Rect change = Drawn(scene, line._badge._progressText!), arrow = Drawn(scene, line._badge._arrow!.transform.Find("Glyph")!);
            Assert.False(value.Overlaps(badge), $"\"{line._score!.text}\" is drawn over its badge");
            // The arrow's box is a little larger than its glyph; a text tight beside it may graze the box.
            Assert.True(change.Intersect(arrow).width <= 4f, $"\"{line._badge._progressText!.text}\" is drawn under its arrow");
            // Only the horizontal edges are compared, so this catches a change that is too wide
            // for its badge, not one that is too tall.
            Assert.True(change.xMin >= badge.xMin && change.xMax <= badge.xMax, $"\"{line._badge._progressText.text}\" runs out of its badge");
        }
    }

    [Theory]
    [MemberData(nameof(LanguagesAndDevices))]
    public void The_options_settings_and_about_headers_keep_their_title_on_one_line_in_the_desktops_window(string language, bool tablet)
    {
        using var scene = new ShellScreensScene(tablet, 516, 918, language, plugins: p => p.IsEuRegion = true);

        // The options screen is kept in a variable because the path returns to it: settings is
        // opened from it and closed with its back button before the about button is clicked.
        var options = scene.OpenOptions();
        AssertFits(scene, options);
        scene.Click(options._content!._settingsButton!);
        AssertFits(scene, scene.Window<SettingsScreenVc>());
        scene.Click(scene.Window<SettingsScreenVc>()._content!.back!);
        scene.Click(options._content._aboutButton!);
        AssertFits(scene, scene.Window<AboutScreenVc>());
    }

    // A long row name ("Automatische Bildschirmsperre") shrinks before it wraps, and never fills its row to the rules.
    [Theory]
    [MemberData(nameof(LanguagesAndDevices))]
    public void The_settings_rows_keep_their_names_clear_of_the_rules_between_them(string language, bool tablet)
    {
        // The tablet is tested in landscape and the phone in portrait, with the same two side
        // lengths swapped.
        using var scene = new ShellScreensScene(tablet, tablet ? 1920 : 1080, tablet ? 1080 : 1920, language);
        var options = scene.OpenOptions();
        scene.Click(options._content!._settingsButton!);
        scene.Run(0.6f);

        var settings = scene.Window<SettingsScreenVc>();
        // Row names are recognised by structure: an enabled text whose parent also has a child
        // called "Separator". Renaming that child would empty the list, which the next check
        // reports.
        var rows = settings.GetAllInChildren<GlyphmeshText>().Where(t => t.isActiveAndEnabled && t.transform.parent!.Find("Separator") is not null).ToList();
        Assert.NotEmpty(rows);
        foreach (GlyphmeshText label in rows)
        {
            Rect drawn = Drawn(scene.Backend.LastFrame, label);
            var corners = new Vector3[4];
            ((RectTransform)label.transform.parent!).GetWorldCorners(corners);
            // GetWorldCorners fills the array from the bottom left, then the top left, so the
            // difference is the row's height. A row 100 high must keep 12 free at the bottom and
            // at the top, leaving 76 for the name.
            float margin = (corners[1].y - corners[0].y) * 0.12f;
            Assert.True(drawn.yMin >= corners[0].y + margin && drawn.yMax <= corners[1].y - margin,
                $"\"{label.text}\" runs from {drawn.yMin} to {drawn.yMax} in its row from {corners[0].y} to {corners[1].y}");
        }

        Assert.Empty(TextFit.Faults(scene.Backend.LastFrame, t => t.Node.transform.IsChildOf(settings.transform)));
    }

    private static void AssertFits(ShellScreensScene scene, Component window)
    {
        // Gives the window half a second of frames after the click, so the measurements come from
        // its settled state.
        scene.Run(0.5f);
        Assert.Empty(TextFit.Faults(scene.Backend.LastFrame, t => t.Node.transform.IsChildOf(window.transform)));
        // The title is taken to be the text with the largest maximum font size. Another text in
        // the window with a bigger maximum would be checked in its place.
        GlyphmeshText title = window.GetAllInChildren<GlyphmeshText>().OrderByDescending(t => t.fontSizeMax).First();
        Assert.Equal(1, title.textInfo.lineCount);
    }

    private static Rect Drawn(StatsWindowScene scene, Component graphic) => Drawn(scene.Backend.LastFrame, graphic);

    /// <summary>
    /// A node can have several entries in a frame; the last one is used, and Last throws if the
    /// node was not drawn.
    /// </summary>
    private static Rect Drawn(Hostbridge.Rendering.DrawList frame, Component graphic) =>
        frame.Items.Last(i => i.Node == graphic.sceneObject).Rect;
}
