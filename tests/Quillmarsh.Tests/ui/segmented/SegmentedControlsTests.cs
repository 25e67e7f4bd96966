/*
 * Tests the first segmented control, whose objects are all built anew by each Init. Make builds a
 * control in a fresh KitScene with one segment per counter and collects the reported clicks in a
 * list. Tests then drive it through SelectControl, the item setters or a button's click event, and
 * let scene time pass before reading positions and alphas. Make selects nothing, so a test that
 * needs a starting selection sets it without animation first.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Themes;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Segmented;

public class SegmentedControlsTests
{
    /// <summary>
    /// The number of arguments sets the number of segments. Titles are made from the index because
    /// they become dictionary keys and must differ. The caller owns the returned scene and must
    /// dispose of it.
    /// </summary>
    private static (KitScene Scene, SegmentedControls Control, List<int> Clicks) Make(params int[] counters)
    {
        var scene = new KitScene();
        var control = scene.Build<SegmentedControls>(SegmentedControlsTemplates.Control);
        var clicks = new List<int>();
        var segments = counters.Select((c, i) => (Title: "Tab " + i, Counter: c)).ToDictionary(s => s.Title, s => s.Counter);
        control.Init(new SegmentedControlsSetup(segments, clicks.Add));
        scene.Step();
        return (scene, control, clicks);
    }

    [Fact]
    public void In_the_dark_theme_the_well_and_the_labels_take_the_themes_colours()
    {
        using var scene = new KitScene();
        // The theme manager is set up and switched to the second theme, the dark one, before the
        // control is built, so the control meets dark colours from the start.
        new ThemeManager().Init(new PlayerPrefsDataProvider(new NimbicJsonProvider()), ThemesCatalogFiles.Load(Path.Combine(AppContext.BaseDirectory, "content"), _ => null));
        ThemeManager.ThemeStatic = 1;
        var control = scene.Build<SegmentedControls>(SegmentedControlsTemplates.Control);
        control.Init(new SegmentedControlsSetup(new Dictionary<string, int> { ["A"] = 0, ["B"] = 0 }, _ => { }));
        scene.Step();

        // A plain average of the three channels is enough here, as the limits of 0.3 and 0.7 lie
        // far apart.
        static float Lightness(Color c) => (c.r + c.g + c.b) / 3f;
        Assert.True(Lightness(control.Root!.Get<Image>()!.color) < 0.3f, "a dark well");
        Assert.True(Lightness(control.Controls[1].DeselectedText!.color) > 0.7f, "light labels on it");
    }

    /// <summary>
    /// The slide lasts 0.3 seconds, so 0.15 is its middle: the highlight is halfway and both
    /// selected labels are at half alpha.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.15f, 0.5f)]
    [InlineData(0.3f, 1f)]
    public void TheHighlightSlidesAndTheLabelsCrossFadeOnTheGamesTime(float seconds, float progress)
    {
        var (scene, control, _) = Make(0, 0, 0);
        using var _ = scene;
        control.SelectControl(0, false);
        var from = control.SelectionRT!.localPosition.x;
        var to = control.Controls[2].transform.localPosition.x;

        control.SelectControl(2, true);
        // A frame of no length lets the transition begin, so that the next step alone carries the
        // time under test.
        scene.Step(0f);
        scene.Step(seconds);

        Assert.Equal(from + (to - from) * progress, control.SelectionRT.localPosition.x, 2);
        Assert.Equal(progress, control.Controls[2].SelectedText!.color.a, 2);
        Assert.Equal(1f - progress, control.Controls[0].SelectedText!.color.a, 2);
        // The old segment's selected label is switched off only once its fade has ended; the
        // deselected label below it stays active throughout.
        Assert.Equal(progress < 1f, control.Controls[0].SelectedText!.sceneObject.activeFlag);
        Assert.True(control.Controls[0].DeselectedText!.sceneObject.activeFlag);
    }

    [Fact]
    public void SegmentsShareTheRowAndTheHighlightTakesOneSegment()
    {
        var (scene, control, _) = Make(0, 0, 0);
        using var _ = scene;

        control.SelectControl(1, false);

        // The padding is taken off both ends of the row, and the three segments share what is
        // left.
        var width = (SegmentedControlsTemplates.Width - 2 * SegmentedControlsTemplates.Padding) / 3f;
        Assert.Equal(width, control.SelectionRT!.rect.width, 2);
        Assert.Equal(control.Controls[1].transform.localPosition.x, control.SelectionRT.localPosition.x, 2);
        Assert.True(control.Controls[1].SelectionIsOn);
        Assert.False(control.Controls[0].SelectionIsOn);
    }

    /// <summary>
    /// Separator j stands between segments j and j + 1, so selecting segment 2 of 4 hides
    /// separators 1 and 2 and leaves "1,0,0".
    /// </summary>
    [Theory]
    [InlineData(2, 0, "0")]
    [InlineData(2, 1, "0")]
    [InlineData(4, 0, "0,1,1")]
    [InlineData(4, 2, "1,0,0")]
    [InlineData(4, 3, "1,1,0")]
    public void SeparatorsBesideTheSelectionAreHidden(int segments, int selected, string alphas)
    {
        var (scene, control, _) = Make(new int[segments]);
        using var _ = scene;
        // Starts from the mirrored segment, for example 1 when 2 of 4 is to be selected. With the
        // even counts used here it always differs from the target, so a real move takes place.
        control.SelectControl(segments - 1 - selected, false);

        control.SelectControl(selected, true);
        // Longer than the 0.3 second transition, so the alphas have reached their final values.
        scene.Run(0.5f);

        Assert.Equal(alphas, string.Join(",", control.Separators.Select(s => s.color.a.ToString("0"))));
    }

    [Theory]
    [InlineData(false, 0, false, "0")]
    [InlineData(false, 5, true, "5")]
    [InlineData(true, 5, true, "\u0665")]
    [InlineData(true, 0, false, "\u0660")]
    public void CountersShowWhenNotZeroInTheLanguagesDigits(bool arabic, int count, bool shown, string text)
    {
        // The first counter starts at 3 and is therefore shown, so the zero cases prove that it
        // gets hidden.
        var (scene, control, _) = Make(3, 0);
        using var _ = scene;
        using var language = new PinnedLanguage(arabic);

        control.SetControlsItemCount(0, count, true);
        // There is no segment 7; the call must be ignored without an exception and without
        // touching the other counters.
        control.SetControlsItemCount(7, 1, true);

        Assert.Equal(shown, control.Controls[0].CounterObject!.activeFlag);
        // The text is written even when the counter is hidden, so zero still gives a digit in the
        // current language.
        Assert.Equal(text, control.Controls[0].CounterText!.text);
        Assert.False(control.Controls[1].CounterObject!.activeFlag);
    }

    [Fact]
    public void AClickOnlyReportsItsIndex()
    {
        var (scene, control, clicks) = Make(0, 0, 0);
        using var _ = scene;
        control.SelectControl(0, false);

        // Invokes the button's event directly, with no pointer input. The host hears of index 2,
        // but the selection stays where it was.
        control.Controls[2].Button!.onClick.Invoke();
        // Selecting the current segment again must neither report a click nor disturb the labels.
        control.SelectControl(0, true);
        scene.Run(0.5f);

        Assert.Equal([2], clicks);
        Assert.Equal(0, control.SelectedIndex);
        Assert.True(control.Controls[0].SelectedText!.sceneObject.activeFlag);
        Assert.False(control.Controls[2].SelectedText!.sceneObject.activeFlag);
    }

    [Fact]
    public void ReInitRebuildsEveryObjectAndHidingASegmentTakesItsLeftSeparator()
    {
        var (scene, control, _) = Make(0, 0, 0, 0);
        using var _ = scene;
        var first = control.Controls[0];

        control.SetControlsItemState(2, false);

        Assert.False(control.Controls[2].sceneObject.activeFlag);
        // The separator to the left of segment 2 has index 1.
        Assert.False(control.Separators[1].sceneObject.activeFlag);
        control.Init(new SegmentedControlsSetup(new Dictionary<string, int> { ["A"] = 0, ["B"] = 0 }, null));
        // The variable still holds its reference, so this passes only because the engine's
        // equality treats a destroyed object as null; Assert.Null would not do.
        Assert.True(first == null);
        Assert.Equal(2, control.Controls.Count);
        Assert.Single(control.Separators);
        // A new Init drops the selection, and -1 stands for none.
        Assert.Equal(-1, control.SelectedIndex);
    }
}
