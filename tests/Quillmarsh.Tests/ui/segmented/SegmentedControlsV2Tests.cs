/*
 * Tests the second segmented control, which keeps its item objects across Inits and reuses them
 * when the count changes. Make builds the control in the test's own KitScene, and the Init helper
 * sets it up and selects a segment without animation, so a test begins from a settled state. The
 * tests then select, click, resize or initialise again, and read the items, separators and
 * highlight. The two comparers at the end of the layout tests allow for rounding in lists and
 * pairs of floats.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Segmented;

public class SegmentedControlsV2Tests
{
    private static SegmentedControlsV2 Make(KitScene scene, int count, int selection, Action<int>? onClick = null, bool subscribed = true)
    {
        var control = scene.Build<SegmentedControlsV2>(SegmentedControlsV2Templates.Control);
        Init(control, count, selection, onClick, subscribed);
        return control;
    }

    /// <summary>
    /// Also called directly by tests that initialise the same control again. The prefix lets them
    /// tell new titles from old ones.
    /// </summary>
    private static void Init(SegmentedControlsV2 control, int count, int selection, Action<int>? onClick = null, bool subscribed = true, string prefix = "Tab ")
    {
        control.Init(new SegmentedControlsSetupV2(Enumerable.Range(0, count).Select(i => prefix + i).ToArray(), onClick, selection, subscribed));
        control.SelectControl(selection, false);
    }

    /// <summary>
    /// Rounds each alpha to a whole digit, so a settled separator reads as 1 when visible and 0
    /// when hidden. No separators give an empty string.
    /// </summary>
    private static string Alphas(SegmentedControlsV2 control) =>
        string.Join(",", control.Separators.Select(s => s.color.a.ToString("0")));

    /// <summary>
    /// With one or two segments the list of separators is empty. With five, selecting segment 2
    /// hides separators 1 and 2, which touch it, and leaves "1,0,0,1".
    /// </summary>
    [Theory]
    [InlineData(1, 0, "")]
    [InlineData(2, 1, "")]
    [InlineData(3, 0, "0,1")]
    [InlineData(5, 2, "1,0,0,1")]
    [InlineData(5, 4, "1,1,1,0")]
    public void SeparatorsShowOnlyBetweenUnselectedNeighboursOfThreeOrMore(int count, int selection, string alphas)
    {
        using var scene = new KitScene();
        var control = Make(scene, count, 0);

        control.SelectControl(selection, true);
        scene.Run(0.5f);

        Assert.Equal(alphas, Alphas(control));
        Assert.Equal(Enumerable.Range(0, count).Select(i => i == selection), control.Items.Select(i => i.SelectionIsOn));
    }

    /// <summary>
    /// The transition takes 0.3 seconds. At 0.15 the highlight, on its way from segment 0 to 2, has
    /// moved 2 × 0.5 = 1 segment width.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.15f, 0.5f)]
    [InlineData(0.3f, 1f)]
    public void TheHighlightSlidesOneSegmentWidthPerIndex(float seconds, float progress)
    {
        using var scene = new KitScene();
        var control = Make(scene, 4, 0);
        var width = (SegmentedControlsTemplates.Width - 2 * SegmentedControlsTemplates.Padding) / 4f;

        control.SelectControl(2, true);
        // Starts the transition without using up any of its time.
        scene.Step(0f);
        scene.Step(seconds);

        Assert.Equal(width, control.Selection!.rect.width, 2);
        Assert.Equal(2 * width * progress, control.Selection.anchoredPosition.x, 2);
        Assert.Equal(progress, control.Items[2].SelectedText!.color.a, 2);
    }

    [Fact]
    public void ReInitKeepsTheItemObjectsAndTakesThemFromTheCacheWhenTheCountGrowsAgain()
    {
        using var scene = new KitScene();
        var control = Make(scene, 4, 1);
        // Copies of both lists, so that the first set of objects can still be compared after the
        // control changes its own.
        var items = control.Items.ToList();
        var separators = control.Separators.ToList();

        Init(control, 4, 3, prefix: "Other ");
        // The same objects in the same order: with an unchanged count only their contents are
        // replaced.
        Assert.Equal(items, control.Items);
        Assert.Equal("Other 2", control.Items[2].DeselectedText!.text);
        Assert.True(control.Items[3].SelectionIsOn);

        Init(control, 2, 0);
        // The surplus item is switched off and kept, not destroyed, which is what allows its reuse
        // below.
        Assert.False(items[3].sceneObject.activeFlag);
        Assert.Empty(control.Separators);

        Init(control, 4, 0);
        // Sets are compared because the order in which objects return from the cache does not
        // matter.
        Assert.Equal(items.ToHashSet(), control.Items.ToHashSet());
        Assert.Equal(separators.ToHashSet(), control.Separators.ToHashSet());
        Assert.All(control.Items, i => Assert.True(i.sceneObject.activeFlag));
    }

    /// <summary>
    /// Init with an unchanged count lays out again on a tablet whose screen has turned, while a
    /// phone keeps its old positions until OnRotate is called.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ATabletRotatedBetweenInitsIsLaidOutAgain(bool tablet, bool laidOut)
    {
        using var scene = new KitScene(tablet, 1200, 1600);
        var control = Make(scene, 3, 0);
        var track = (RectTransform)control.Selection!.parent!;
        var before = ((RectTransform)control.Items[1].transform).anchoredPosition.x;

        scene.Backend.ScreenWidth = 1600;
        scene.Backend.ScreenHeight = 1200;
        ((RectTransform)control.transform).sizeDelta = new Vector2(1500f, SegmentedControlsTemplates.Height);
        // No frame is stepped after the resize, since a step would lay the segments out by itself
        // and hide the difference between tablet and phone.
        Init(control, 3, 0);

        // Segment 1 starts one third of the way along the track, so its position shows which width
        // was used.
        var expected = laidOut ? track.rect.width / 3f : before;
        Assert.Equal(expected, ((RectTransform)control.Items[1].transform).anchoredPosition.x, 2);
        control.OnRotate();
        Assert.Equal(track.rect.width / 3f, ((RectTransform)control.Items[1].transform).anchoredPosition.x, 2);
        Assert.Equal(track.rect.width / 3f, control.Selection.rect.width, 2);
    }

    // A window resized on the desktop, in either orientation and with no rotation call: by the next frame the
    // segments, the separators and the highlight share the new width (they kept the old one, off their places).
    [Theory]
    [InlineData(false, 1500f)]
    [InlineData(false, 600f)]
    [InlineData(true, 1500f)]
    public void AControlThatChangesWidthLaysItsSegmentsOutAgain(bool tablet, float width)
    {
        using var scene = new KitScene(tablet);
        var control = Make(scene, 4, 2);
        var track = (RectTransform)control.Selection!.parent!;

        ((RectTransform)control.transform).sizeDelta = new Vector2(width, SegmentedControlsTemplates.Height);
        scene.Step();

        // The share is read from the track after the step, so it already reflects the new width.
        float share = track.rect.width / 4f;
        Assert.Equal(Enumerable.Range(0, 4).Select(i => share * i), control.Items.Select(i => ((RectTransform)i.transform).anchoredPosition.x), new FloatNear(0.5f));
        Assert.All(control.Items, i => Assert.Equal(share, ((RectTransform)i.transform).rect.width, 1));
        Assert.Equal(Enumerable.Range(1, 3).Select(j => share * j), control.Separators.Select(s => s.rectTransform.anchoredPosition.x), new FloatNear(0.5f));
        // Segment 2 is selected, so the highlight is one share wide and starts two shares along.
        Assert.Equal((share, 2 * share), (control.Selection.rect.width, control.Selection.anchoredPosition.x), new PairNear(0.5f));
    }

    /// <summary>
    /// Treats floats as equal within the tolerance, so that whole sequences can be compared in one
    /// assertion.
    /// </summary>
    private sealed class FloatNear(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) <= tolerance;

        /// <summary>
        /// Equal values need equal hash codes, and closeness chains: at 0.5, 0 matches 0.4 and 0.4
        /// matches 0.8. Only a constant fits every case.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    /// <summary>
    /// Both parts must be within the tolerance on their own; a small error in one does not make up
    /// for a large one in the other.
    /// </summary>
    private sealed class PairNear(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => Math.Abs(a.Item1 - b.Item1) <= tolerance && Math.Abs(a.Item2 - b.Item2) <= tolerance;

        public int GetHashCode((float, float) value) => 0;
    }

    [Fact]
    public void ClicksReachTheHostOnlyWhileSubscribedAndNeverSelect()
    {
        using var scene = new KitScene();
        var clicks = new List<int>();
        var control = Make(scene, 3, 0, clicks.Add, subscribed: false);

        // The control was set up unsubscribed, so this click is lost, as is the last one after
        // Unsubscribe. Only the click on segment 2 between them is reported.
        control.Items[1].Button!.onClick.Invoke();
        control.Subscribe();
        control.Items[2].Button!.onClick.Invoke();
        control.Unsubscribe();
        control.Items[1].Button!.onClick.Invoke();

        Assert.Equal([2], clicks);
        Assert.Equal(0, control.SelectedIndex);
    }

    [Fact]
    public void BadgesAppearWithATextAndHideWhenEmpty()
    {
        using var scene = new KitScene();
        var control = Make(scene, 3, 0);

        // An empty text on a segment that has no badge yet must not create one.
        control.SetControlBadge(0, "", false);
        // Index 9 is out of range for three segments and must be ignored.
        control.SetControlBadge(9, "new", false);
        control.SetControlBadge(1, "new", true);

        Assert.Null(control.Items[0].Badge);
        Assert.True(control.Items[1].Badge!.sceneObject.activeFlag);
        Assert.Equal("new", control.Items[1].Badge!.Text!.text);
        // Clearing the text hides the existing badge but leaves the object in place.
        control.SetControlBadge(1, "", false);
        Assert.False(control.Items[1].Badge!.sceneObject.activeFlag);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SelectingTheSelectedSegmentChangesNothing(bool animated)
    {
        using var scene = new KitScene();
        var control = Make(scene, 4, 1);
        var x = control.Selection!.anchoredPosition.x;

        control.SelectControl(1, animated);
        scene.Run(0.5f);

        // Compared without a tolerance, because the highlight must not move at all.
        Assert.Equal(x, control.Selection.anchoredPosition.x);
        Assert.Equal("0,0,1", Alphas(control));
        Assert.True(control.Items[1].SelectionIsOn);
    }
}
