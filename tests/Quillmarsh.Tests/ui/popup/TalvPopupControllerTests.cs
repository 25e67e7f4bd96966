/*
 * Tests the alert popup through a real WindowsManager, with English or Arabic texts, fonts and
 * themes loaded as content. The constructor sets up localization, fonts and themes before
 * initializing the manager, which holds the alert's template as its one window. Open shows an
 * alert whose buttons write to _clicks and normally steps until its opening has finished; the
 * tests then read the view, press its buttons or close it. Several tests look at what an alert
 * leaves behind for the next one, since the view is used again.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Rendering;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Localization;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Themes;
using Talvonar.Ui;
using TalvUI.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Ui.Popup;

public sealed class TalvPopupControllerTests : IDisposable
{
    private readonly UiTestScene _scene = new(typeof(WindowsManager));
    private readonly WindowsManager _manager;
    private readonly LocalizationController _localization;
    /// <summary>
    /// Button actions append here, so both which ones ran and in what order can be checked.
    /// </summary>
    private readonly List<string> _clicks = [];

    public TalvPopupControllerTests()
    {
        _localization = LocalizationTablesTests.StartIn("en");
        new TmpFontsController(_localization, FontAssets.LoadSettings(), new TmpFontsControllerSetup()).Initialize();
        new ThemeManager().Init(new PlayerPrefsDataProvider(new NimbicJsonProvider()), ThemesCatalogFiles.Load(Path.Combine(AppContext.BaseDirectory, "content"), _ => null));
        _manager = _scene.Root.Get<WindowsManager>()!;
        _manager.Initialize(new UiSceneSettings(new DevicePrefabs { Windows = [TalvPopupTemplate.Create()] }), new LocalizationListener(_localization));
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_two_button_alert_shows_its_texts_and_runs_the_callers_actions()
    {
        TalvPopupView view = Open(twoButtons: true);

        Assert.Equal(("No connection", "Check your internet connection and try again."), (view.Title!.text, view.Text!.text));
        Assert.Equal(("Try again", "Cancel"), (view.Button1Text!.text, view.Button2Text!.text));
        Assert.True(view.Button2Container!.activeFlag);
        Assert.Equal("no_internet_popup", _manager.GetTop()!.ScreenId);
        view._button2!.onClick.Invoke();
        // The alert was given no back action of its own, so Escape runs the first button's; hence
        // "second" and then "first".
        _manager.OnEscape!();
        Assert.Equal(["second", "first"], _clicks);
    }

    /// <summary>
    /// The order counts only when overriding is on: 111 beats the layer's 50, 10 falls below it,
    /// and 111 without the override is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, 111, true)]
    [InlineData(false, 111, false)]
    [InlineData(true, 10, false)]
    public void The_callers_drawing_order_puts_the_alert_over_or_under_a_layer_drawn_at_50(bool overrideSorting, int order, bool onTop)
    {
        var layer = new SceneObject("Layer", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        layer.Get<Canvas>()!.sortingOrder = 50;
        var cover = KitTemplates.Node("Cover", (RectTransform)layer.transform, typeof(Image));
        // The cover fills its layer, so it overlaps the alert wherever that is drawn.
        KitTemplates.Stretch(cover);
        var data = new TalvPopupData("no_internet_title", "no_internet_text", "no_internet_popup", new TalvPopupButtonData("retry", null), null, overrideSorting, order);

        _manager.Open<TalvPopupController, TalvPopupData>(data, true);
        _scene.Step(30);

        List<OnScreenItem> drawn = _scene.Backend.LastFrame.Visible();
        int title = drawn.FindIndex(i => i.Text == "No connection");
        int covered = drawn.FindIndex(i => i.Node == cover.sceneObject);
        // The visible items come in drawing order, so the higher index is the one on top.
        Assert.Equal(onTop, title > covered);
    }

    [Fact]
    public void A_one_button_alert_hides_the_second_button()
    {
        TalvPopupView view = Open(twoButtons: false);

        Assert.False(view.Button2Container!.activeFlag);
        view._button1!.onClick.Invoke();
        Assert.Equal(["first"], _clicks);
    }

    [Fact]
    public void In_arabic_the_texts_are_shaped_at_once_and_their_lines_ordered_at_the_end_of_the_frame()
    {
        _localization.SetLanguage("ar");
        // Opened without a step, so the texts are read before the end of the frame has reordered
        // their lines.
        TalvPopupView view = Open(twoButtons: true, step: false);
        string text = ArabicSupport.Fix(_localization.GetValueByKey("no_internet_text"));

        Assert.Equal(ArabicSupport.Fix(_localization.GetValueByKey("no_internet_title")), view.Title!.text);
        Assert.Equal(text, view.Text!.text);
        _scene.Step(30);

        // A single line has nothing to reorder, so the text changes exactly when it wraps to more
        // than one line.
        Assert.Equal(view.Text.textInfo.lineCount > 1, view.Text.text != text);
        // Lines stored as "C\nB\nA" are reversed and joined to "ABC" to recover the shaped text.
        // Spaces are dropped on both sides because a line break can take the place of one.
        Assert.Equal(text.Replace(" ", ""), string.Concat(view.Text.text.Split('\n').Reverse()).Replace(" ", ""));
        _scene.Backend.SaveLastFrame(Path.Combine(AppContext.BaseDirectory, "alert-popup-ar.png"));
    }

    [Fact]
    public void A_switch_to_arabic_mirrors_the_open_window_and_its_texts_turn_back()
    {
        TalvPopupView view = Open(twoButtons: true);

        _localization.SetLanguage("ar");

        // The window is flipped by a scale of -1, and the title is flipped again inside it: -1 ×
        // -1 = 1, so its letters read normally.
        Assert.Equal((-1f, -1f), (view.transform.localScale.x, view.Title!.transform.localScale.x));
        Assert.Equal(TextAlignment.Center, view.Title.alignment);
        _localization.SetLanguage("en");
        Assert.Equal((1f, 1f), (view.transform.localScale.x, view.Title.transform.localScale.x));
    }

    [Theory]
    [InlineData(1080, ContentSizeFitter.FitMode.PreferredSize)]
    [InlineData(700, ContentSizeFitter.FitMode.MinSize)]
    public void The_body_takes_its_preferred_width_only_where_the_screen_has_room(int screenWidth, ContentSizeFitter.FitMode fit)
    {
        _scene.Backend.ScreenWidth = screenWidth;
        // The reference width follows the screen width, so the canvas really is 700 units wide in
        // the narrow case rather than scaled to fit. The step then lets the canvas take the new
        // size before the alert measures it.
        _scene.Root.Get<CanvasScaler>()!.referenceResolution = new Vector2(screenWidth, 1920f);
        _scene.Step();

        Assert.Equal(fit, Open(twoButtons: false).ContentSizeFitter!.horizontalFit);
    }

    [Fact]
    public void Hiding_puts_back_the_backdrop_alpha_and_the_body_for_the_next_show()
    {
        TalvPopupView view = Open(twoButtons: false);
        var animation = view.Get<TalvPopupAnimation>()!;
        // Read once the opening has finished, so this is the backdrop's full alpha and not a value
        // from the fade.
        float backAlpha = animation._back!.color.a;

        _manager.Back();
        _scene.Step(30);

        Assert.Equal(backAlpha, animation._back.color.a);
        Assert.Equal((1f, 1f), (animation._content!.alpha, animation._content.transform.localScale.x));
    }

    [Fact]
    public void An_alert_opened_again_while_the_last_one_closes_dims_the_screen_as_much()
    {
        TalvPopupView view = Open(twoButtons: false);
        var animation = view.Get<TalvPopupAnimation>()!;
        float backAlpha = animation._back!.color.a;

        _manager.Back();
        // Far shorter than the 30 given to a full close, so the second alert opens while the
        // backdrop is still fading.
        _scene.Step(6);
        Open(twoButtons: true);

        // The half-faded alpha must not be taken for the full one, or each interrupted close would
        // leave a paler backdrop.
        Assert.Equal(backAlpha, animation._back.color.a, 3);
        Assert.Equal((1f, 1f), (animation._content!.alpha, animation._content.transform.localScale.x));
        Assert.True(_manager.GetTop()!.IsSubscribed);
        _manager.Back();
        // A full close and a third opening follow, because a wrong alpha remembered by the second
        // alert could show only at the next one.
        _scene.Step(30);
        Open(twoButtons: false);
        Assert.Equal(backAlpha, animation._back.color.a, 3);
    }

    /// <summary>
    /// Shows the no-internet alert and returns its view. Without twoButtons the second button's
    /// data is null; with step false the view comes back before any frame has run.
    /// </summary>
    private TalvPopupView Open(bool twoButtons, bool step = true)
    {
        var data = new TalvPopupData(
            "no_internet_title",
            "no_internet_text",
            "no_internet_popup",
            new TalvPopupButtonData("retry", () => _clicks.Add("first")),
            twoButtons ? new TalvPopupButtonData("cancel", () => _clicks.Add("second")) : null);
        Assert.NotNull(_manager.Open<TalvPopupController, TalvPopupData>(data, true));
        if (step)
        {
            _scene.Step(30);
        }

        return _manager.GetView<TalvPopupView>()!;
    }
}
