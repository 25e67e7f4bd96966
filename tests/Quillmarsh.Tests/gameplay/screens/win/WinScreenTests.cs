using Hostbridge;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.Win;

public class WinScreenTests
{
    private static readonly ViewTemplate Widget = new("Widget", () =>
    {
        var go = new GameObject("Widget", typeof(RectTransform), typeof(LayoutElement));
        go.GetComponent<LayoutElement>()!.preferredHeight = 90f;
        var text = new GameObject("Text", typeof(RectTransform));
        var rect = (RectTransform)text.transform;
        rect.SetParent(go.transform, false);
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        var label = text.AddComponent<Hostbridge.Glyphmesh.GlyphmeshText>();
        label.fontSize = 44f;
        label.alignment = Hostbridge.Glyphmesh.TextAlignmentOptions.Center;
        label.SetText("Level 12 solved in 01:42");
        return go;
    });

    private static (WinScreen2Controller, bool[]) Open(WinScene scene, GameModeType mode, int widgets, WinScreenMode look = WinScreenMode.Default)
    {
        var levels = new LevelsSettings { _titleSettingses = [new GameTitleSettings { gameModeType = GameModeType.Line, gameModeTextKey = "mode.line" }] };
        var controller = new WinScreen2Controller(scene.View, scene.Host, scene.Host, levels, new Random(3));
        controller.Open(new WinScreen2Settings(Enumerable.Repeat(Widget, widgets).ToList(), look, scene.Board, AnalyticsManager.AnalyticsGameMode.Standart, mode));
        bool[] done = [false];
        controller.OnSubscribe();
        controller.OnShow(() => done[0] = true);
        return (controller, done);
    }

    [Theory]
    [InlineData("light", 2)]
    [InlineData("dark", 1)]
    [InlineData("light", 0)]
    public void A_won_line_level_shows_a_title_the_preview_its_widgets_and_the_way_on(string theme, int widgets)
    {
        using var scene = new WinScene(theme);
        PlayerPrefsManager.SetCurrentLineLevel(12);
        var (controller, done) = Open(scene, GameModeType.Line, widgets);

        Assert.Equal(["sound 8"], scene.Host.Calls);
        Assert.Equal(Talvonar.Utils.StatusBarStyle.Light, scene.Host.StatusBar);
        scene.Seconds(0.3f);
        Assert.False(done[0]);
        scene.Seconds(1.5f + 0.2f * widgets);
        Assert.True(done[0]);

        string title = scene.View._title!.text;
        Assert.Matches(@"^\[win\.title\.[0-9]\]$", title);
        Assert.Equal("[mode.line] 13", scene.View._buttonNextText!.text);
        Assert.True(scene.View._mainButton!.gameObject.activeInHierarchy);

        // Title, preview, then widget, spacer, widget ... and the buttons last.
        var order = scene.View.ScrollContent!.Cast<Transform>().Select(t => t.name).ToList();
        var expected = new List<string> { "Title", "TitleSpace", "LevelPreview" };
        for (int i = 0; i < widgets; i++)
        {
            expected.Add(i == 0 ? "Widget" : "Spacer");
            if (i > 0)
            {
                expected.Add("Widget");
            }
        }

        expected.AddRange(["DynamicEmptySpace", "Buttons"]);
        Assert.Equal(expected, order);
        Assert.All(controller.Widgets, w => Assert.Equal(1f, w.GetComponent<CanvasGroup>()!.alpha));
        Assert.Equal(3, scene.Board.GetComponentInChildren<Canvas>()!.sortingOrder);
        Assert.True(scene.View.CanScalePreview);
        Assert.Null(scene.Host.Escape);
        scene.Step();
        scene.SaveShot("win-" + theme + "-" + widgets);

        scene.Click(scene.View._nextButton!.GetComponent<RectTransform>()!);
        Assert.Equal(["sound 8", "next Line", "scene 3"], scene.Host.Calls);
    }

    [Fact]
    public void The_tutorial_win_has_its_own_title_no_menu_button_and_leads_to_the_menu()
    {
        using var scene = new WinScene();
        Open(scene, GameModeType.Tutorial, 1);
        scene.Seconds(2f);

        Assert.Equal("[win.title.tutorial]", scene.View._title!.text);
        Assert.Equal("[win.tutorial.button.continue]", scene.View._buttonNextText!.text);
        Assert.False(scene.View._mainButton!.gameObject.activeSelf);

        scene.Click(scene.View._nextButton!.GetComponent<RectTransform>()!);
        Assert.Equal(["sound 8", "scene 2"], scene.Host.Calls);
    }

    [Theory]
    [InlineData(AnalyticsManager.AnalyticsGameMode.Standart, 0)]
    [InlineData(AnalyticsManager.AnalyticsGameMode.Dc, 1)]
    [InlineData(AnalyticsManager.AnalyticsGameMode.Tdg, 3)]
    public void A_due_rate_prompt_is_shown_with_the_placement_of_the_mode(AnalyticsManager.AnalyticsGameMode mode, int placement)
    {
        using var scene = new WinScene();
        scene.Host.RateDue = true;
        var controller = new WinScreen2Controller(scene.View, scene.Host, scene.Host, new LevelsSettings());
        controller.Open(new WinScreen2Settings([], WinScreenMode.TodaysGoals, scene.Board, mode, GameModeType.TodaysGoals));
        controller.OnShow(null);

        Assert.Equal(["sound 8", "rate " + placement], scene.Host.Calls);
        Assert.Equal("[tdg_win_screen_title_secret_completed]", scene.View._title!.text);
    }

    [Fact]
    public void The_menu_button_leaves_for_the_menu_and_a_later_show_only_shows_the_widgets_again()
    {
        using var scene = new WinScene();
        var (controller, _) = Open(scene, GameModeType.Line, 2);
        scene.Seconds(2.5f);
        controller.OnHide();
        Assert.All(controller.Widgets, w => Assert.False(w.activeSelf));

        bool again = false;
        controller.OnShow(() => again = true);
        Assert.True(again);
        Assert.All(controller.Widgets, w => Assert.True(w.activeSelf));
        Assert.Equal(["sound 8"], scene.Host.Calls);

        scene.Click(scene.View._mainButton!.GetComponent<RectTransform>()!);
        Assert.Equal(["sound 8", "scene 2"], scene.Host.Calls);
    }

    [Fact]
    public void An_unknown_look_is_refused_by_name()
    {
        using var scene = new WinScene();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => scene.View.SetupBackground((WinScreenMode)5));
        Assert.Equal("winScreenMode", error.ParamName);
    }
}
