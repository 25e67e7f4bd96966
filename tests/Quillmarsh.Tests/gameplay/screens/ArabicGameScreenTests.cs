/*
 * Checks how the game screens draw Arabic: the window is mirrored by a negative x scale, and its
 * texts must be turned back, shaped into joined letter forms, and as bold and large as Latin ones.
 * Each test opens a scene in a language and looks up a label's drawn item in the last frame by its
 * scene object. For sizes, ListSize and CardSize open a scene per language and pass their texts to
 * Measure, and AssertLikeLatin holds the Arabic results against the English ones. The remaining
 * tests play on, with a hint or a found word, and check what is drawn or marked afterwards.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Rendering;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens;

public sealed class ArabicGameScreenTests
{
    [Fact]
    public void The_timed_screen_in_arabic_reads_right_inside_the_mirrored_window()
    {
        // The timer introduction holds the clock, so the timer still shows its full time.
        using var game = new GameScreenScene(tutorialShown: false, language: "ar");
        var localization = ProjectContext.GetInstance<ILocalizationController>()!;
        var texts = game.Backend.LastFrame.VisibleTexts();
        // Assert.Single fails both when a label is not drawn and when it is drawn twice.
        OnScreenItem Drawn(Component label) => Assert.Single(texts, t => t.Node == label.sceneObject);
        // lossyScale multiplies the scales of all parents, so a label in this window needs a
        // second negative scale of its own to come out positive and readable.
        Assert.True(game.View.transform.lossyScale.x < 0f);

        var timer = Drawn(game.View.timer!);
        // One digit rule for the whole screen: the timer's digits are the level number's.
        Assert.Equal(localization.UseHindu ? "\u0660\u0662:\u0660\u0660" : "02:00", timer.Text);
        string level = localization.UseHindu ? "\u0661" : "1";
        Assert.Equal(level + " " + ArabicFixer.Fix(localization.GetValueByKey("game.mode.line")), Drawn(game.View.levelCaption!).Text);

        var cells = game.View.BoardView.BoardCells.Cast<BoardCell>().Select(c => Drawn(c.TextMesh)).ToList();
        // The range holds Arabic presentation forms, so a cell showing the plain letter from the
        // level data would fail, as would one showing two characters.
        Assert.All(cells, cell => Assert.Matches("^[\uFE80-\uFEFC]$", cell.Text));

        var clues = game.Level.AllAvailableWords.Select(w => (word: w, drawn: Drawn(game.View.FindClueWord(w)!))).ToList();
        Assert.All(clues, clue => Assert.Equal(ArabicFixer.Fix(clue.word), clue.drawn.Text));
        Assert.All(new[] { timer }.Concat(cells).Concat(clues.Select(c => c.drawn)), item => Assert.True(item.Node.transform.lossyScale.x > 0f, item.ToString()));
    }

    // The Arabic file reserves far more line than its letters take: fitted to the word list's rows its words came
    // out about two thirds of the Latin size, and in the regular face for a bold style.
    [Fact]
    public void Arabic_words_in_the_list_and_on_the_one_word_card_are_bold_and_as_large_as_latin_ones()
    {
        // The smallest English word is the yardstick for the list, so word length alone does not
        // decide the comparison.
        float latinList = ListSize("en").Min(c => c.Size), latinCard = CardSize("en").Size;

        var arabicList = ListSize("ar");
        Assert.All(arabicList, clue => AssertLikeLatin(clue, latinList));
        AssertLikeLatin(CardSize("ar"), latinCard);
    }

    private static List<(string Text, string Font, float Size, float Ink)> ListSize(string language)
    {
        using var game = new GameScreenScene(language: language);
        var texts = game.Backend.LastFrame.VisibleTexts();
        // ToList makes the measuring happen now; a lazy sequence would run only after the scene
        // has been disposed.
        return game.Level.AllAvailableWords.Select(w => Measure(game.View.FindClueWord(w)!, texts)).ToList();
    }

    private static (string Text, string Font, float Size, float Ink) CardSize(string language)
    {
        using var card = new OneWord.OneWordScene(OneWordScenes.BuildDcGame, language: language);
        card.Run(0.5f);
        return Measure(card.Windows.GetView<DCGameScreenView>()!.ClueWords!.texts[0], card.Backend.LastFrame.VisibleTexts());
    }

    /// <summary>
    /// Size is the font size set on the text and Ink the height it takes up in the frame. Both are
    /// kept because a large font size can still come out small once scaled.
    /// </summary>
    private static (string Text, string Font, float Size, float Ink) Measure(GlyphmeshText clue, List<OnScreenItem> texts)
    {
        OnScreenItem drawn = Assert.Single(texts, t => t.Node == clue.sceneObject);
        return (drawn.Text ?? "", clue.font!.name, clue.fontSize, drawn.Rect.height);
    }

    private static void AssertLikeLatin((string Text, string Font, float Size, float Ink) clue, float latin)
    {
        Assert.EndsWith("Bold", clue.Font, StringComparison.Ordinal);
        // With Latin words at 40, an Arabic one needs a font size of at least 38 and a drawn
        // height of at least 34.
        Assert.True(clue.Size >= 0.95f * latin, $"\"{clue.Text}\" is drawn at {clue.Size}, Latin words at {latin}");
        Assert.True(clue.Ink >= 0.85f * latin, $"\"{clue.Text}\" is {clue.Ink} high, Latin words are drawn at {latin}");
    }

    [Theory]
    [InlineData("ar", "\uFEE5\uFEFC\uFECB\uFE87")] // إعلان, shaped
    [InlineData("de", "Video")]
    [InlineData("ru", "\u0412\u0438\u0434\u0435\u043E")]
    [InlineData("en", "Ad")]
    public void The_hint_badge_reads_unmirrored_with_the_screens_digits_and_its_ad_label_in_the_language_inside_the_badge(string language, string ad)
    {
        using var game = new GameScreenScene(language: language);
        var localization = ProjectContext.GetInstance<ILocalizationController>()!;
        var counter = game.View.hitButton!.CounterText!;
        OnScreenItem Badge() => Assert.Single(game.Backend.LastFrame.VisibleTexts(), t => t.Node == counter.sceneObject);
        // The badge starts with the number of hints, one here, and the expected digit changes only
        // for Arabic.
        Assert.Equal(localization.UseHindu && language == "ar" ? "\u0661" : "1", Badge().Text);
        Assert.True(counter.transform.lossyScale.x > 0f);

        // Using the only hint turns the badge from a number into the ad label checked next.
        game.Click(game.View.hitButton);
        game.Run(0.5f);

        Assert.Equal(ad, Badge().Text);
        Assert.True(counter.transform.lossyScale.x > 0f);
        OnScreenItem circle = Assert.Single(game.Backend.LastFrame.VisibleImages(), i => i.Node == counter.transform.parent!.sceneObject);
        // The badge is round: the label's corners keep a margin inside the circle, not only inside its square.
        Rect label = Badge().Rect;
        // All four corners must lie within the radius less 4: in a badge 60 wide, no corner may be
        // more than 26 from the centre.
        float radius = circle.Rect.width / 2f;
        foreach (Vector2 corner in new[] { label.min, label.max, new Vector2(label.xMin, label.yMax), new Vector2(label.xMax, label.yMin) })
        {
            Assert.True((corner - circle.Rect.center).magnitude <= radius - 4f, $"the label {Badge()} reaches the edge of its badge {circle.Rect}");
        }
    }

    [Fact]
    public void The_letters_of_a_found_word_fly_to_the_list_unmirrored()
    {
        using var game = new GameScreenScene(language: "ar");
        string word = game.Level.AllAvailableWords[0];

        game.Find(word);
        game.Run(0.2f);

        // Inactive texts under the same parent are left out, so the count below is of the letters
        // in flight, one per character of the word.
        var letters = game.View.animationTransform!.GetAllInChildren<Hostbridge.Glyphmesh.GlyphmeshText>().Where(t => t.sceneObject.activeInTree).ToList();
        Assert.Equal(word.Length, letters.Count);
        Assert.All(letters, letter => Assert.True(letter.transform.lossyScale.x > 0f, letter.text + " reads mirrored"));
    }

    [Fact]
    public void An_arabic_word_is_found_by_its_letters_while_the_cells_show_their_drawn_forms()
    {
        using var game = new GameScreenScene(language: "ar");
        // The word comes from the level in plain letters, while the cells show shaped ones, so a
        // search that compared the drawn text would not find it.
        string word = game.Level.AllAvailableWords[0];

        game.Find(word);
        game.Run(1f);

        var node = game.Level.AllWords.GetNode(word);
        Assert.True(node.IsWordFind);
        // Board cells are indexed by row and then column, hence y before x.
        Assert.True(game.View.BoardView.BoardCells[node.StartPositionOnBoard.y, node.StartPositionOnBoard.x].IsFindLetter);
    }
}
