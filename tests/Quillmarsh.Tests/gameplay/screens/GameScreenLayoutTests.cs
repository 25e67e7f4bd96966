/*
 * Checks where the parts of the game screens land for different window sizes, device kinds and
 * safe areas. Most tests open a scene, let it settle and compare the drawn rectangles of one
 * frame; Parts collects those of the classic screen and Inside does the containment check. Several
 * also find a word, since parts that lie well apart do not prove that the board still responds.
 * Insets must be set in the action passed to the scene, before its layout is made.
 */
using Hostbridge;
using Hostbridge.Rendering;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens;

public sealed class GameScreenLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(600, 800)]
    [InlineData(360, 1200)]
    public void Words_are_found_after_the_window_shrinks(int width, int height)
    {
        using var game = new GameScreenScene();
        // The size changes after the scene is built, so this covers a resize and not a start in a
        // small window.
        game.Backend.ScreenWidth = width;
        game.Backend.ScreenHeight = height;
        game.Run(0.2f);

        foreach (string word in game.Level.AllAvailableWords.Take(2).ToList())
        {
            game.Find(word);
            game.Run(0.5f);
            Assert.True(game.Level.AllWords.GetNode(word).IsWordFind, word);
        }
    }

    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1080, 1440, false)]
    [InlineData(1080, 1440, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1200, 1200, false)]
    public void Board_word_list_and_hint_button_stay_apart_and_on_screen(int width, int height, bool tablet)
    {
        using var game = new GameScreenScene(width: width, height: height, tablet: tablet);
        game.Run(0.2f);
        var drawn = Parts(game);

        Rect screen = new(0f, 0f, width, height);
        // The item's own text is the failure message, so a failing case names the part that left
        // the screen.
        Assert.All(drawn.All, item => Assert.True(Inside(item.Rect, screen), item.ToString()));
        // The hint button must cover neither letters nor words, while the words and the top bar
        // must stay off the board's panel.
        Assert.All(drawn.Cells.Concat(drawn.Clues), item => Assert.False(item.Rect.Overlaps(drawn.Hint.Rect), item + " under " + drawn.Hint));
        Assert.All(drawn.Clues, clue => Assert.False(clue.Rect.Overlaps(drawn.Panel.Rect), clue + " on " + drawn.Panel));
        Assert.All(drawn.Bar, item => Assert.False(item.Rect.Overlaps(drawn.Panel.Rect), item + " on " + drawn.Panel));

        string word = game.Level.AllAvailableWords[0];
        game.Find(word);
        Assert.True(game.Level.AllWords.GetNode(word).IsWordFind);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1440)]
    [InlineData(1080, 1920)]
    public void The_one_word_screen_keeps_its_card_board_and_hint_button_apart_in_any_window(int width, int height)
    {
        // The scene opens at its own size and is resized afterwards, unlike the classic test
        // above, which starts at the given size.
        using var game = new OneWord.OneWordScene(OneWordScenes.BuildDcGame);
        game.Backend.ScreenWidth = width;
        game.Backend.ScreenHeight = height;
        game.Run(0.2f);
        var items = game.Backend.LastFrame.Visible();
        OnScreenItem Drawn(SceneObject node) => Assert.Single(items, i => i.Node == node);
        var view = game.View;
        var cells = view.BoardView.BoardCells.Cast<BoardCell>().Select(c => Drawn(c.TextMesh.sceneObject)).ToList();
        var card = Drawn(view.transform.Find("ClueCard")!.sceneObject);
        var panel = Drawn(view.BoardView.ParentBoardTransform!.Find("Panel")!.sceneObject);
        var hint = Drawn(view.hitButton!.sceneObject);

        Rect screen = new(0f, 0f, width, height);
        Assert.All(cells.Append(card).Append(panel).Append(hint), item => Assert.True(Inside(item.Rect, screen), item.ToString()));
        Assert.All(cells.Append(card), item => Assert.False(item.Rect.Overlaps(hint.Rect), item + " under " + hint));
        Assert.False(card.Rect.Overlaps(panel.Rect), card + " on " + panel);

        string word = game.Level.AllAvailableWords[0];
        game.Find(word);
        // No frames run after Find, so the round must count the word at once.
        Assert.Equal(1, game.Screen.Flow!.Round.FoundCount);
    }

    [Theory]
    [InlineData(1080, 1920, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(1536, 2048, true)]
    [InlineData(1920, 1080, true)]
    public void A_long_word_in_the_list_stays_whole_on_one_line_inside_its_column(int width, int height, bool tablet)
    {
        // Asks for a level with a long word. The Contains check below confirms there is one, so
        // the test cannot pass on short words alone.
        using var game = new GameScreenScene(width: width, height: height, tablet: tablet, longWord: 10);
        game.Run(0.5f);
        // The picture is for looking at after a failure; nothing below reads it.
        game.Backend.SaveLastFrame(Path.Combine(AppContext.BaseDirectory, $"long-word-{width}x{height}-{tablet}.png"));
        var items = game.Backend.LastFrame.VisibleTexts();
        var words = game.Level.AllAvailableWords.Select(w => game.View.FindClueWord(w)!).ToList();
        Assert.Contains(words, w => w.text.Length >= 10);
        var drawn = words.Select(w => Assert.Single(items, i => i.Node == w.sceneObject)).ToList();
        foreach (var word in words)
        {
            // Brings textInfo up to date with the current text and width before its lines are
            // counted.
            word.ForceMeshUpdate();
            Assert.True(word.textInfo.lineCount == 1, $"\"{word.text}\" is broken over {word.textInfo.lineCount} lines");
        }

        for (int i = 0; i < drawn.Count; i++)
        {
            // Starting at i + 1 takes each pair once and never compares a word with itself.
            for (int j = i + 1; j < drawn.Count; j++)
            {
                // Widened by 8 on both sides, so words in one row need a gap and not just separate
                // edges: a word from 100 to 300 is tested as 92 to 308.
                Rect apart = new(drawn[i].Rect.x - 8f, drawn[i].Rect.y, drawn[i].Rect.width + 16f, drawn[i].Rect.height);
                Assert.False(apart.Overlaps(drawn[j].Rect), $"{drawn[i]} runs into {drawn[j]}");
            }
        }
    }

    [Fact]
    public void A_landscape_window_puts_the_word_list_beside_the_board()
    {
        using var game = new GameScreenScene(width: 1920, height: 1080, tablet: false);
        game.Run(0.2f);
        var drawn = Parts(game);

        Assert.All(drawn.Clues.Append(drawn.Hint), item => Assert.True(item.Rect.xMin > drawn.Panel.Rect.xMax, item.ToString()));
    }

    [Fact]
    public void The_safe_area_keeps_the_top_bar_and_the_hint_button_off_the_notch_and_the_home_bar()
    {
        const int top = 160, bottom = 200;
        List<OnScreenItem> full;
        // The scene without insets is measured and closed before the second opens. Its parts are
        // the control for the last assertion.
        using (var plain = new GameScreenScene())
        {
            full = Parts(plain).All.ToList();
        }

        using var game = new GameScreenScene(() =>
        {
            // As the desktop program sets them from "--safe-area".
            SafeAreaInsets.Use(new SafeAreaInsets(top, bottom, 0, 0));
            ScreenUtils.SafeAreaDetector = new SafeAreaDetectorHostbridge();
        });
        var inset = Parts(game);

        // y counts up from the bottom edge, so the area starts at 200 and is 1920 - 160 - 200 =
        // 1560 high.
        Rect safe = new(0f, bottom, 1080f, 1920f - top - bottom);
        Assert.All(inset.All, item => Assert.True(Inside(item.Rect, safe), item.ToString()));
        // Without this the test would prove nothing on a layout that clears the insets anyway.
        Assert.True(full.Any(item => !Inside(item.Rect, safe)), "the plain screen already keeps off the insets");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void A_side_inset_keeps_a_landscape_screen_off_that_side_in_either_reading_direction(string language)
    {
        // The inset belongs to the window's left side, so it must not change sides when the Arabic
        // screen is mirrored.
        const int left = 240;
        using var game = new GameScreenScene(() =>
        {
            SafeAreaInsets.Use(new SafeAreaInsets(0, 0, left, 0));
            ScreenUtils.SafeAreaDetector = new SafeAreaDetectorHostbridge();
        }, language: language, width: 1920, height: 1080, tablet: false);

        Assert.All(Parts(game).All, item => Assert.True(item.Rect.xMin >= left - 0.5f, item.ToString()));
    }

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding: an edge at -0.4 still counts as inside
    /// a screen that starts at 0.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;

    /// <summary>
    /// Reads a single frame, so the rectangles belong together; run the scene after a change before
    /// calling this.
    /// </summary>
    private static ScreenParts Parts(GameScreenScene game)
    {
        var items = game.Backend.LastFrame.Visible();
        // Fails if the part is missing from the frame or drawn more than once.
        OnScreenItem Drawn(SceneObject node) => Assert.Single(items, i => i.Node == node);
        var view = game.View;
        var cells = view.BoardView.BoardCells.Cast<BoardCell>().Select(c => Drawn(c.TextMesh.sceneObject)).ToList();
        var clues = game.Level.AllAvailableWords.Select(w => Drawn(view.FindClueWord(w)!.sceneObject)).ToList();
        // Buttons may be drawn through their children, so everything below each of the three nodes
        // counts as part of the bar.
        var bar = new[] { view.timer!.sceneObject, view.backButton!.sceneObject, view.pauseButton!.sceneObject }
            .SelectMany(node => items.Where(i => i.Node == node || i.Node.transform.IsChildOf(node.transform))).ToList();
        var panel = Drawn(view.BoardView.ParentBoardTransform!.Find("Panel")!.sceneObject);
        var hint = Drawn(view.hitButton!.sceneObject);
        return new ScreenParts(cells, clues, bar, panel, hint);
    }

    private sealed record ScreenParts(List<OnScreenItem> Cells, List<OnScreenItem> Clues, List<OnScreenItem> Bar, OnScreenItem Panel, OnScreenItem Hint)
    {
        public IEnumerable<OnScreenItem> All => Cells.Concat(Clues).Concat(Bar).Append(Panel).Append(Hint);
    }
}
