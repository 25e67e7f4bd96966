/*
 * Covers the win screen's behaviour from opening to leaving, for line, tutorial and goal modes,
 * and how it looks in different themes, languages and windows. Tests open it through WinScene,
 * advance time past the opening animation, and click real buttons. What the screen asked of the
 * game is read from the fake host's Calls, compared as a complete list so that an extra or
 * repeated request fails as well. Layout checks use the images and texts of the last rendered
 * frame, or its pixels.
 */
using Hostbridge;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.Win;

public class WinScreenTests
{
    /// <summary>
    /// A plain widget with a fixed height and a centred label stretched over it. The template runs
    /// its factory for each copy, so one instance can serve for several widgets.
    /// </summary>
    private static readonly ViewTemplate Widget = new("Widget", () =>
    {
        var go = new SceneObject("Widget", typeof(RectTransform), typeof(LayoutElement));
        go.Get<LayoutElement>()!.preferredHeight = 90f;
        var text = new SceneObject("Text", typeof(RectTransform));
        var rect = (RectTransform)text.transform;
        rect.SetParent(go.transform, false);
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        var label = text.Add<Hostbridge.Glyphmesh.GlyphmeshText>();
        label.fontSize = 44f;
        label.alignment = Hostbridge.Glyphmesh.TextAlignment.Center;
        label.SetText("Level 12 solved in 01:42");
        return go;
    });

    [Theory]
    [InlineData("light", 2)]
    [InlineData("dark", 1)]
    [InlineData("light", 0)]
    public void A_won_line_level_shows_a_title_the_preview_its_widgets_and_the_way_on(string theme, int widgets)
    {
        using var scene = new WinScene(theme);
        // Level 12 is stored as the current one, and the next button is expected to offer 13.
        PlayerPrefsManager.SetCurrentLineLevel(12);
        var controller = scene.Open(GameModeType.Line, Enumerable.Repeat(Widget, widgets));

        Assert.Same(controller, scene.Manager.GetTop());
        Assert.Equal("win_screen", controller.ScreenId);
        // No rate entry appears, because RateDue is false unless a test sets it.
        Assert.Equal(["sound show_win_screen"], scene.Host.Calls);
        Assert.Equal(Talvonar.Utils.StatusBarStyle.Light, scene.Host.StatusBar);
        scene.Seconds(0.3f);
        // Scrolling stays locked while the opening animation runs. The wait that follows grows by
        // 0.2 seconds per widget, as more widgets take longer to appear.
        Assert.False(scene.View._scrollRect!.enabled);
        scene.Seconds(1.5f + 0.2f * widgets);
        Assert.True(scene.View._scrollRect!.enabled);

        // The title is one of ten numbered texts, so the test accepts whichever digit was picked.
        Assert.Matches(@"^\[win\.title\.[0-9]\]$", scene.View._title!.text);
        Assert.Equal("[game.mode.line] 13", scene.View._buttonNextText!.text);
        Assert.True(scene.View._mainButton!.sceneObject.activeInTree);

        // Title, preview, then widget, spacer, widget ... and the buttons last.
        var order = scene.View.ScrollContent!.Cast<Transform>().Select(t => t.name).ToList();
        var expected = new List<string> { "Title", "TitleSpace", "LevelPreview", "PreviewSpace" };
        for (int i = 0; i < widgets; i++)
        {
            // A spacer stands between widgets and not before the first: two widgets give Widget,
            // Spacer, Widget, and none leaves the empty space right after the preview.
            expected.AddRange(i == 0 ? ["Widget"] : ["Spacer", "Widget"]);
        }

        expected.Add("DynamicEmptySpace");
        Assert.Equal(expected, order);
        // A widget still fading in would have an alpha below 1, so this shows that the animation
        // has run to its end.
        Assert.All(controller.Widgets, w => Assert.Equal(1f, w.Get<CanvasGroup>()!.alpha));
        Assert.Equal(3, scene.Board.GetInChildren<Canvas>()!.sortingOrder);
        // The board object itself has been moved into the preview; it is not a copy.
        Assert.Same(scene.View._boardPreviewParent, scene.Board.transform.parent);
        Assert.True(scene.View.CanScalePreview);
        scene.Step();
        scene.SaveShot("win-" + theme + "-" + widgets);

        // The back key does nothing here.
        scene.PressEscape();
        Assert.Same(controller, scene.Manager.GetTop());
        Assert.Equal(["sound show_win_screen"], scene.Host.Calls);

        scene.Click(scene.View._nextButton!.Get<RectTransform>()!);
        // The order matters: the next level is chosen before its scene is loaded.
        Assert.Equal(["sound show_win_screen", "next Line", "scene 3"], scene.Host.Calls);
    }

    [Fact]
    public void The_tutorial_win_has_its_own_title_no_menu_button_and_leads_to_the_menu()
    {
        using var scene = new WinScene();
        scene.Open(GameModeType.Tutorial, [Widget]);
        scene.Seconds(2f);

        Assert.Equal("[win.title.tutorial]", scene.View._title!.text);
        Assert.Equal("[win.tutorial.button.continue]", scene.View._buttonNextText!.text);
        Assert.False(scene.View._mainButton!.sceneObject.activeFlag);

        scene.Click(scene.View._nextButton!.Get<RectTransform>()!);
        // No "next" entry comes before the scene, so leaving the tutorial picks no level.
        Assert.Equal(["sound show_win_screen", "scene 2"], scene.Host.Calls);
    }

    [Theory]
    [InlineData(AnalyticsManager.AnalyticsGameMode.Standart, 0)]
    [InlineData(AnalyticsManager.AnalyticsGameMode.Dc, 1)]
    [InlineData(AnalyticsManager.AnalyticsGameMode.Tdg, 3)]
    public void A_due_rate_prompt_is_shown_with_the_placement_of_the_mode(AnalyticsManager.AnalyticsGameMode mode, int placement)
    {
        using var scene = new WinScene();
        scene.Host.RateDue = true;
        scene.Open(GameModeType.TodaysGoals, [], WinScreenMode.TodaysGoals, mode);

        // No time passes between opening and this check, so the prompt has to be requested while
        // the screen opens, after its sound.
        Assert.Equal(["sound show_win_screen", "rate " + placement], scene.Host.Calls);
        Assert.Equal("[tdg_win_screen_title_secret_completed]", scene.View._title!.text);
    }

    [Fact]
    public void The_menu_button_leaves_for_the_menu_after_a_popup_over_the_screen_has_come_and_gone()
    {
        using var scene = new WinScene();
        var controller = scene.Open(GameModeType.Line, [Widget, Widget]);
        scene.Seconds(2.5f);
        // Stands for a popup covering the screen: hiding turns the widgets off and gives the
        // status bar its dark style until the screen is shown again.
        controller.Hide(false, false);
        Assert.All(controller.Widgets, w => Assert.False(w.activeFlag));
        Assert.Equal(Talvonar.Utils.StatusBarStyle.Dark, scene.Host.StatusBar);

        controller.Show(false);
        Assert.All(controller.Widgets, w => Assert.True(w.activeFlag));
        Assert.All(controller.Spacers, s => Assert.True(s.activeFlag));
        // Showing the screen a second time must not repeat the sound or ask for anything else.
        Assert.Equal(["sound show_win_screen"], scene.Host.Calls);

        scene.Click(scene.View._mainButton!.Get<RectTransform>()!);
        Assert.Equal(["sound show_win_screen", "scene 2"], scene.Host.Calls);
    }

    /// <summary>
    /// On a phone the width stays at -1, the value of a layout element whose width was not set. On
    /// a tablet it is 1080 - 144 = 936, although the window is 1536 wide.
    /// </summary>
    [Theory]
    [InlineData(false, -1f)]
    [InlineData(true, 1080f - 144f)]
    public void On_a_tablet_each_widget_keeps_the_phone_column_inside_the_side_margins(bool tablet, float width)
    {
        using var scene = new WinScene(tablet: tablet, width: 1536, height: 2048);
        var controller = scene.Open(GameModeType.Line, [Widget, Widget]);
        Assert.All(controller.Widgets, w => Assert.Equal(width, w.Get<LayoutElement>()!.preferredWidth));
        scene.Seconds(2.5f);
        scene.SaveShot("win-tablet-" + tablet);
    }

    [Theory]
    [InlineData("en", "light")]
    [InlineData("de", "dark")]
    [InlineData("fr", "light")]
    [InlineData("ar", "light")]
    public void The_win_screen_reads_in_the_players_language(string language, string theme)
    {
        using var scene = new WinScene(theme);
        scene.Localization.Code = language;
        // The table has to be in place before the screen opens and fetches its texts.
        scene.Host.Table = FakeWinHost.ShippedTable(language);
        // Arabic text is reshaped before display, so expected texts must pass through the same
        // step to compare equal.
        Func<string, string> shaped = text => language == "ar" ? Talvonar.Localization.ArabicFixer.Fix(text) : text;

        PlayerPrefsManager.SetCurrentLineLevel(12);
        var titles = Enumerable.Range(0, 10).Select(i => shaped(scene.Host.Table["win.title." + i])).ToList();
        scene.Open(GameModeType.Line, [Widget]);
        scene.Seconds(2.5f);

        Assert.Contains(scene.View._title!.text, titles);
        // The mode name and the number are joined first and shaped together, since shaping the
        // parts separately could give another string.
        Assert.Equal(shaped(scene.Host.Table["game.mode.line"] + " 13"), scene.View._buttonNextText!.text);
        // A long translation must still fit the space the title has.
        Assert.False(scene.View._title.isTextOverflowing);
        scene.Step();
        scene.SaveShot("win-" + language + "-" + theme);
    }

    /// <summary>
    /// Unlike Widget, this one draws an image, so it is visible under the fade.
    /// </summary>
    private static ViewTemplate Card(float height) => new("Card", () =>
    {
        var go = new SceneObject("Card", typeof(RectTransform), typeof(LayoutElement), typeof(Image));
        go.Get<LayoutElement>()!.preferredHeight = height;
        return go;
    });

    [Theory]
    [InlineData(false, 1080, 1920)]
    [InlineData(true, 1080, 1920)]
    [InlineData(true, 1536, 2048)]
    public void Both_buttons_stay_on_screen_and_the_cards_show_that_they_scroll_under_them(bool tablet, int width, int height)
    {
        using var scene = new WinScene(tablet: tablet, width: width, height: height);
        PlayerPrefsManager.SetCurrentLineLevel(12);
        var controller = scene.Open(GameModeType.Line, [Card(300f), Card(700f)]);
        scene.Seconds(2.5f);
        AssertButtonsOnScreen(scene, width, height);
        Rect board = ScreenRect(scene.Board._frameRect!);
        Rect first = ScreenRect((RectTransform)controller.Widgets[0].transform);
        // The gap is scaled with the board as drawn: a board 330 high is half of 660 and asks for
        // half of SpaceBetweenWidgets.
        Assert.True(first.yMax <= board.yMin - WinScreen2View.SpaceBetweenWidgets * board.height / 660f, $"the first card {first} touches the board {board}");

        // A card that fills in late grows under the buttons; they keep their place.
        controller.Widgets[0].Get<LayoutElement>()!.preferredHeight = 900f;
        // Gives the layout about fifteen frames to take in the taller card before the buttons are
        // measured again.
        scene.Seconds(0.5f);
        AssertButtonsOnScreen(scene, width, height);
        var buttons = Assert.Single(scene.Backend.LastFrame.VisibleImages(), i => i.Node == scene.View._nextButton!.sceneObject).Rect;
        var fade = Assert.Single(scene.Backend.LastFrame.VisibleImages(), i => i.Node == scene.View._bottomGradient!.sceneObject);
        // The fade has to start at or above the button's upper edge, so it covers the cards and
        // not the button.
        Assert.True(fade.Color.a > 0.5f && fade.Rect.yMin >= buttons.yMax, $"nothing over the cards shows that they go on below: {fade}");
        scene.SaveShot($"win-long-{width}x{height}-{(tablet ? "tablet" : "phone")}");

        // The strip is solid by the buttons and clear at its far edge, so the cards fade out towards the buttons.
        Texture2D shot = scene.Backend.RenderLastFrame();
        // Samples a tenth of the way in from the left edge of the strip.
        int x = (int)(fade.Rect.xMin + fade.Rect.width * 0.1f);
        // Sums the differences in red, green and blue from the fade's own colour; a result near 0
        // means the strip hides what lies behind it.
        float Off(Color c) => Math.Abs(c.r - fade.Color.r) + Math.Abs(c.g - fade.Color.g) + Math.Abs(c.b - fade.Color.b);
        // Both samples lie two pixels inside the strip, clear of its blended border rows.
        Color nearButtons = shot.GetPixel(x, (int)fade.Rect.yMin + 2), farEdge = shot.GetPixel(x, (int)fade.Rect.yMax - 2);
        Assert.True(Off(nearButtons) < 0.1f && Off(farEdge) > 0.2f, $"the fade runs the wrong way: {nearButtons} by the buttons, {farEdge} at its far edge");
    }

    [Theory]
    [InlineData(true, 1920, 1080)]
    [InlineData(true, 1000, 700)]
    [InlineData(false, 1920, 1080)]
    [InlineData(true, 1080, 1920)]
    [InlineData(false, 1080, 1920)]
    public void The_board_preview_ends_above_the_buttons_in_any_window(bool tablet, int width, int height)
    {
        using var scene = new WinScene(tablet: tablet, width: width, height: height);
        PlayerPrefsManager.SetCurrentLineLevel(12);
        scene.Open(GameModeType.Line, [Card(300f)]);
        scene.Seconds(2.5f);

        AssertButtonsOnScreen(scene, width, height);
        var drawn = scene.Backend.LastFrame.VisibleImages();
        // Takes in the images below the frame, so its overhanging picture counts as part of the
        // board.
        var board = drawn.Where(i => i.Node.transform.IsChildOf(scene.Board._frameRect!)).ToList();
        foreach (var button in new[] { scene.View._nextButton!, scene.View._mainButton! })
        {
            Rect rect = ScreenRect((RectTransform)button.transform);
            // Parts are tested one by one, so a failure names the image that covers the button.
            Assert.All(board, part => Assert.False(part.Rect.Overlaps(rect), $"the board {part} covers {button.name} {rect}"));
        }

        Assert.All(board, part => Assert.True(part.Rect.yMax <= height + 0.5f && part.Rect.yMin >= -0.5f, $"the board {part} leaves the window"));
    }

    /// <summary>
    /// Compares what was drawn with the button's full rectangle. A button clipped by a mask or the
    /// window edge would be drawn lower than its full height, which the second check catches even
    /// when the visible piece lies inside the window.
    /// </summary>
    private static void AssertButtonsOnScreen(WinScene scene, int width, int height)
    {
        // Renders once more, so that the frame and the rectangles describe the same layout.
        scene.Step();
        var drawn = scene.Backend.LastFrame.VisibleImages();
        foreach (var button in new[] { scene.View._nextButton!, scene.View._mainButton! })
        {
            Rect full = ScreenRect((RectTransform)button.transform);
            var item = Assert.Single(drawn, i => i.Node == button.sceneObject);
            Assert.True(item.Rect.xMin >= -0.5f && item.Rect.yMin >= -0.5f && item.Rect.xMax <= width + 0.5f && item.Rect.yMax <= height + 0.5f, $"{button.name} lies outside the window: {item}");
            Assert.True(Math.Abs(item.Rect.height - full.height) < 1f, $"{button.name} is cut: {item}");
        }
    }

    /// <summary>
    /// Corner 0 is the lower left and corner 2 the upper right. World units are used as pixels,
    /// which holds for this canvas because it is drawn straight onto the screen.
    /// </summary>
    private static Rect ScreenRect(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    [Fact]
    public void The_board_settles_into_the_preview_from_the_middle_of_the_window_where_the_game_screen_left_it()
    {
        using var scene = new WinScene();
        scene.Open(GameModeType.Line, []);
        RectTransform frame = scene.View._boardPreviewFrame!;
        Vector3 middle = scene.Root.TransformPoint(new Vector3(scene.Root.rect.center.x, scene.Root.rect.center.y, 0f));
        // Checked straight after opening, before a frame has passed, so this is the animation's
        // starting point.
        Assert.Equal(middle.x, frame.position.x, 1);
        Assert.Equal(middle.y, frame.position.y, 1);

        scene.Seconds(1f);
        // After a second the frame rests at its own place in the preview, at full scale.
        Assert.Equal(Vector2.zero, frame.anchoredPosition);
        Assert.Equal(1f, frame.localScale.x, 3);
    }

    [Fact]
    public void The_board_frames_picture_keeps_its_corners_and_its_edge_on_screen_while_the_board_is_scaled_into_the_preview()
    {
        using var scene = new WinScene();
        scene.Open(GameModeType.Line, []);
        float k = scene.Board.BoardRoot!.localScale.x;
        // Makes sure the board really is shrunk; at a scale of 1 the checks below would pass
        // without any correction.
        Assert.InRange(k, 0.1f, 0.99f);
        Assert.Equal(k, scene.Board._frameImage!.pixelsPerUnitMultiplier, 3);

        scene.Seconds(1f);
        Vector2 edge = scene.Board._frameImage.rectTransform.sizeDelta;
        // The outset is divided by the scale to keep its size on screen: at k = 0.5 the picture
        // would need 48 local units to reach the same 24.
        Assert.Equal(WinScene.FrameImageOutset / k, edge.x, 1);
        Assert.Equal(WinScene.FrameImageOutset / k, edge.y, 1);
    }

    [Fact]
    public void An_unknown_look_is_refused_by_name()
    {
        using var scene = new WinScene();
        scene.Open(GameModeType.Line, []);
        // The screen is opened first because SetupBackground is called on its live view. The cast
        // makes a value the enum does not name.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => scene.View.SetupBackground((WinScreenMode)5));
        Assert.Equal("winScreenMode", error.ParamName);
    }
}
