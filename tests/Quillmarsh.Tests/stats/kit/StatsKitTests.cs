/*
 * Pins the layout, theming, fading and text rules of the small statistics components, with one
 * rule to a test. Most tests make a component on a bare node, fill the fields its method uses,
 * call that method and read the geometry or value it leaves. Pure calculations need no frames,
 * while tests about start-up or animation step the headless game before they look. xUnit makes a
 * new instance, and so a new game, for each test, and Dispose ends it.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Localization;
using Talvonar.Localization;
using Talvonar.Stats;
using Talvonar.Ui;
using Talvonar.Ui.Utils;
using Xunit;

namespace Quillmarsh.Tests.Stats;

// The kit's rules on a headless engine; the components are made on bare nodes.
public sealed class StatsKitTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The RectTransform is added along with the component so that layout code can use it. The
    /// component's fields are not wired, so a test must assign those its method touches.
    /// </summary>
    private static T Made<T>()
        where T : SceneBehaviour => new SceneObject(typeof(T).Name, typeof(RectTransform), typeof(T)).Get<T>()!;

    [Fact]
    public void One_coordinate_of_a_position_or_a_size_is_replaced_and_the_other_kept()
    {
        var rect = (RectTransform)new SceneObject("Rect", typeof(RectTransform)).transform;
        rect.anchoredPosition = new Vector2(3f, 4f);
        rect.sizeDelta = new Vector2(5f, 6f);

        // The four new values all differ, so a setter that wrote to the wrong axis or the wrong
        // property would show up.
        rect.SetAnchoredPositionX(10f);
        rect.SetAnchoredPositionY(20f);
        rect.SetDeltaX(30f);
        rect.SetDeltaY(40f);

        Assert.Equal(new Vector2(10f, 20f), rect.anchoredPosition);
        Assert.Equal(new Vector2(30f, 40f), rect.sizeDelta);
    }

    [Fact]
    public void Applying_the_safe_area_lays_the_updaters_rectangle_out_at_once_until_the_updater_is_gone()
    {
        var screen = new SceneObject("Screen", typeof(RectTransform), typeof(AppliedOnAsk));
        ((RectTransform)screen.transform).sizeDelta = new Vector2(400f, 800f);
        AppliedOnAsk safeArea = screen.Get<AppliedOnAsk>()!;
        var column = new SceneObject("Column", typeof(RectTransform), typeof(VerticalLayoutGroup), typeof(LayoutOnRotateUpdater));
        column.transform.SetParent(screen.transform, false);
        ((RectTransform)column.transform).sizeDelta = new Vector2(400f, 800f);
        // Otherwise the group would stretch the row to fill the column, and its preferred height
        // could not be seen.
        column.Get<VerticalLayoutGroup>()!.childForceExpandHeight = false;
        var row = new SceneObject("Row", typeof(RectTransform), typeof(LayoutElement));
        row.transform.SetParent(column.transform, false);
        LayoutOnRotateUpdater updater = column.Get<LayoutOnRotateUpdater>()!;
        (updater._layoutRectTransform, updater._safeArea) = ((RectTransform)column.transform, safeArea);
        _game.Step();

        row.Get<LayoutElement>()!.preferredHeight = 120f;
        // No step follows, so the new height must come from a layout done at once, while the
        // Applied event is being raised.
        safeArea.Apply();
        Assert.Equal(120f, ((RectTransform)row.transform).rect.height, 0.01f);

        EngineObject.DestroyImmediate(updater);
        row.Get<LayoutElement>()!.preferredHeight = 60f;
        safeArea.Apply();
        // The row asked for 60 but stays at 120: with the updater destroyed the event no longer
        // causes a layout, and no frame has run that could do one.
        Assert.Equal(120f, ((RectTransform)row.transform).rect.height, 0.01f);
    }

    /// <summary>
    /// Raises Applied only when a test calls Apply, so the test decides the moment at which the
    /// updater reacts.
    /// </summary>
    private sealed class AppliedOnAsk : SafeAreaBase
    {
        public override event Action? Applied;

        public override bool IsApplied { get; set; }

        public override void Apply() => Applied?.Invoke();

        public override void OnRotate(TalvScreenOrientation newOrientation)
        {
        }
    }

    [Fact]
    public void The_camera_setter_gives_its_canvas_the_main_camera()
    {
        var cameraObject = new SceneObject("Main Camera", typeof(Camera)) { tag = "MainCamera" };
        var root = new SceneObject("Root", typeof(RectTransform), typeof(Canvas));
        var setter = new SceneObject("Setter", typeof(CameraToCanvasSetter));
        setter.Get<CameraToCanvasSetter>()!._canvas = root.Get<Canvas>();
        // The canvas field has to be set before this step, since the setter acts by itself once
        // frames run.
        _game.Step();

        Assert.Same(cameraObject.Get<Camera>(), root.Get<Canvas>()!.worldCamera);
    }

    [Fact]
    public void The_themed_components_offer_the_modules_own_keys()
    {
        // The comparison includes order, so the options must follow the enum's own order as well
        // as its names.
        Assert.Equal(Enum.GetNames<StatsThemeColorsKey>(), Made<ThemedColorStats>().GetOptions());
        Assert.Equal(Enum.GetNames<StatsThemeSpritesKey>(), Made<ThemedSpriteStats>().GetOptions());
    }

    [Theory]
    // A strip narrower than its viewport never moves.
    [InlineData(1000f, 800f, 0f, 200f, 100f, 0f, null)]
    // Centred already: no move.
    [InlineData(1000f, 2000f, -300f, 200f, 700f, 0f, null)]
    [InlineData(1000f, 2000f, 0f, 200f, 700f, 0f, -300f)]
    // Past the strip's end the target clamps to W - C; before its start to 0.
    [InlineData(1000f, 2000f, 0f, 200f, 1900f, 0f, -1000f)]
    [InlineData(1000f, 2000f, -500f, 200f, 0f, 0f, 0f)]
    [InlineData(1000f, 2000f, 0f, 200f, 800f, 0.5f, -300f)]
    public void A_chip_is_centred_within_the_strip(float viewport, float content, float contentX, float chipWidth, float chipX, float pivot, float? target)
    {
        // The target puts the chip's centre at the viewport's centre. With the pivot at 0, a chip
        // 200 wide at 700 has its centre at 800, so the strip goes to 500 - 800 = -300. With the
        // pivot at 0.5 the chip's x is already its centre, so 800 gives the same. A chip at 1900
        // would need -1500 and is held at 1000 - 2000 = -1000. Null means there is nothing to
        // move.
        Assert.Equal(target, StatsChipCentring.Target(viewport, content, contentX, chipWidth, chipX, pivot));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(8.9f, 0f, 0f)]
    [InlineData(13.5f, 0.5f, 0.5f)]
    [InlineData(18f, 1f, 1f)]
    [InlineData(40f, 1f, 1f)]
    public void The_tab_strip_backing_comes_in_between_nine_and_eighteen_points_of_scroll(float p, float alpha, float blend)
    {
        StatsCompositeTogglesAnimator animator = Made<StatsCompositeTogglesAnimator>();
        // Black and white as the two ends let the blend be read from one channel: red is 0 at the
        // first colour and 1 at the second.
        animator._deselectColorA = Color.black;
        animator._deselectColorB = Color.white;

        (float a, Color deselect) = animator.FiltersLook(p);

        // Both values run from 0 at 9 points to 1 at 18 and are held outside that range; 13.5 is
        // halfway and gives 0.5.
        Assert.Equal(alpha, a, 4);
        Assert.Equal(blend, deselect.r, 4);
    }

    [Theory]
    [InlineData(5f, 0f, 5f)]
    [InlineData(20f, 0f, 9f)]
    public void The_strip_rises_with_the_scroll_until_nine_points(float p, float x, float y)
    {
        StatsCompositeTogglesAnimator animator = Made<StatsCompositeTogglesAnimator>();
        animator._filtersRectTransform = (RectTransform)animator.transform;

        animator.UpdateFiltersPos(p);

        // The height equals the scroll up to 9 and is held there, so 20 still gives 9, while x
        // stays at 0.
        Assert.Equal(new Vector2(x, y), animator._filtersRectTransform.anchoredPosition);
    }

    [Theory]
    [InlineData(5, false, 3, 36f + 3 * 150f + 2 * 16f)]
    [InlineData(4, false, 2, 36f + 2 * 150f + 16f)]
    [InlineData(5, true, 5, 36f + 5 * 150f + 4 * 16f)]
    public void Tablet_sections_lay_lines_in_two_columns_outside_the_modal_form(int count, bool modal, int rows, float height)
    {
        StatsUIConfiguratorGrid grid = Made<StatsUIConfiguratorGrid>();
        grid._element = grid.sceneObject.Add<LayoutElement>();
        // The form is set before Configure because it decides the number of columns, and with it
        // the height.
        grid.SetIsModal(modal);

        grid.Configure(count);

        // Five lines in two columns need 3 rows, the last one half empty. The height is 36, plus
        // 150 for each row, plus 16 between rows: 36 + 450 + 32 = 518. In the modal form there is
        // one column, so 5 lines take 5 rows.
        Assert.Equal((rows, height), (grid.Rows(count), grid._element.preferredHeight));
    }

    [Fact]
    public void An_odd_line_goes_to_the_right_column_of_its_row()
    {
        StatsUIConfiguratorGrid grid = Made<StatsUIConfiguratorGrid>();
        var line = (RectTransform)new SceneObject("Line", typeof(RectTransform)).transform;

        grid.ConfigureItem(line, 3);

        // Index 3 is row 1, right column. Its top lies one row and one gap down, at 150 + 16 =
        // 166, and its bottom 150 lower, at 316. The left edge is 8 past the middle, half of a 16
        // gap between the columns.
        Assert.Equal((new Vector2(0.5f, 1f), new Vector2(8f, -316f), new Vector2(0f, -166f)), (line.anchorMin, line.offsetMin, line.offsetMax));
    }

    [Theory]
    [InlineData(740f, 16)]
    [InlineData(800f, 46)]
    [InlineData(600f, 16)]
    public void Sections_keep_to_their_largest_width_centred(float width, int padding)
    {
        StatsUIConfiguratorSections sections = Made<StatsUIConfiguratorSections>();

        // The largest width is 708: at 800 the remaining 92 is split into 46 a side, and at 740 it
        // leaves exactly 16. Narrower widths keep the 16, so at 600 the section shrinks to 568.
        Assert.Equal(padding, sections.Padding(width));
    }

    [Theory]
    [InlineData(343f + 32f, -32f)]
    [InlineData(500f, -157f)]
    [InlineData(300f, -32f)]
    public void The_period_strip_is_its_largest_size_or_inset_on_narrow_screens(float width, float delta)
    {
        StatsUIConfiguratorSegmented segmented = Made<StatsUIConfiguratorSegmented>();
        segmented._segmentedContainer = (RectTransform)segmented.transform;

        segmented.Configure(width);

        // The size is relative to the given width, and the largest strip is 343: 500 - 157 = 343
        // and 375 - 32 = 343. At 300 the cap does not apply, and the inset of 32 in all leaves
        // 268.
        Assert.Equal(delta, segmented._segmentedContainer.sizeDelta.x, 3);
    }

    [Fact]
    public void Phone_sections_stack_their_lines_under_the_title()
    {
        StatsUIConfiguratorVerticalLayout vertical = Made<StatsUIConfiguratorVerticalLayout>();
        vertical._element = vertical.sceneObject.Add<LayoutElement>();
        vertical._topOffset = 100f;
        vertical._space = 10f;
        var lines = Enumerable.Range(0, 2).Select(i => new SceneObject("Line" + i, typeof(RectTransform), typeof(LayoutElement))).ToList();
        lines[0].Get<LayoutElement>()!.preferredHeight = 150f;
        lines[1].Get<LayoutElement>()!.preferredHeight = 200f;

        vertical.SetPreferredHeight(lines.Select(l => l.Get<LayoutElement>()!).ToList(), lines.Select(l => (RectTransform)l.transform).ToList());

        // The second line starts below the title offset, the first line and one gap: 100 + 150 +
        // 10 = 260, negative because y points up.
        Assert.Equal(new Vector2(0f, -260f), ((RectTransform)lines[1].transform).anchoredPosition);
        // The gap counts between lines only; none is added after the last one, so the total is
        // 460.
        Assert.Equal(100f + 150f + 10f + 200f, vertical._element.preferredHeight);
    }

    [Fact]
    public void A_fader_starts_one_fade_for_one_change()
    {
        CanvasGroupFader fader = Made<CanvasGroupFader>();
        fader._canvasGroup = fader.sceneObject.Add<CanvasGroup>();
        fader._canvasGroup.alpha = 0f;

        fader.SetValue(true, true);
        _game.Step(6);
        // Asks again for the value the fade is already heading to. The alpha read right after must
        // still be midway, so the call neither jumps to the end nor goes back to the start.
        fader.SetValue(true, true);
        float midway = fader._canvasGroup.alpha;
        _game.Step(60);

        Assert.InRange(midway, 0.01f, 0.99f);
        Assert.Equal(1f, fader._canvasGroup.alpha);
        Assert.False(fader.IsFading);
    }

    [Theory]
    [InlineData(20f, 150f)]
    [InlineData(90f, 200f)]
    public void A_phone_line_is_its_description_and_a_fixed_part_high(float description, float height)
    {
        // The fixed part is 110, so a description of 90 gives 200. A description of 20 would give
        // 130, which is raised to the smallest line height, 150.
        Assert.Equal(height, StatsOverallItem.LineHeight(description));
    }

    [Fact]
    public void The_localized_text_waits_for_its_owner_then_shows_its_key_in_each_language_turned_back_for_arabic()
    {
        const string key = "stats_whats_new_text";
        LocalizationController localization = LocalizationTablesTests.StartIn("en");
        var node = new SceneObject("Text", typeof(RectTransform), typeof(GlyphmeshText), typeof(LocalizedTmpTextFieldStats));
        var rect = (RectTransform)node.transform;
        (rect.pivot, rect.anchoredPosition) = (new Vector2(0.2f, 0.5f), new Vector2(30f, 5f));
        GlyphmeshText text = node.Get<GlyphmeshText>()!;
        text.alignment = TextAlignment.TopLeft;
        LocalizedTmpTextFieldStats localized = node.Get<LocalizedTmpTextFieldStats>()!;
        (localized.Key, localized.NeedInversePosition) = (key, true);
        _game.Step();
        // A frame has passed with the key set and the text is still empty, so the owner has to
        // call ManualInit to fill it.
        Assert.True(string.IsNullOrEmpty(text.text), "started by itself");

        localized.ManualInit();
        Assert.Equal(localization.GetValueByKey(key), text.text);

        localization.SetLanguage("ar");
        Assert.Equal(ArabicFixer.Fix(localization.GetValueByKey(key), false, localization.UseHindu), text.text);
        // Arabic mirrors the node: the pivot goes from 0.2 to 1 - 0.2 = 0.8, x from 30 to -30, the
        // scale turns negative and the text aligns to the other side.
        Assert.Equal((TextAlignment.TopRight, -1f, 0.8f, -30f), (text.alignment, rect.localScale.x, rect.pivot.x, rect.anchoredPosition.x));

        localization.SetLanguage("de");
        string german = localization.GetValueByKey(key);
        Assert.Equal(german, text.text);
        // Leaving Arabic must restore the starting values exactly; if the mirroring stuck or were
        // applied to the wrong base, a later change of language would drift.
        Assert.Equal((TextAlignment.TopLeft, 1f, 0.2f, 30f), (text.alignment, rect.localScale.x, rect.pivot.x, rect.anchoredPosition.x));

        EngineObject.DestroyImmediate(localized);
        localization.SetLanguage("en");
        // Once destroyed, the component no longer follows the language, so the German text stays
        // although English is now set.
        Assert.Equal(german, text.text);
    }
}
