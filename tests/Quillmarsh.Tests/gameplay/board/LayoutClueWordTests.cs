/*
 * Checks how clue words are laid out in columns, put in title case and coloured, and how a phone
 * board is divided into cells. LayoutClueWord creates its columns and texts under the given parent
 * from two templates and deals the words out row by row. The last row is filled up with single
 * spaces, so texts may hold more entries than there are words.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class LayoutClueWordTests : IDisposable
{
    private static readonly ViewTemplate Column = new("clue-column", () => new SceneObject("Column", typeof(RectTransform)));
    private static readonly ViewTemplate Text = new("clue-text", () => new SceneObject("Text", typeof(RectTransform), typeof(GlyphmeshText)));

    private readonly HeadlessGame _game = new();
    private readonly Transform _parent = new SceneObject("Clues", typeof(RectTransform)).transform;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(10, 4)]
    public void Words_spread_over_columns_with_blanks_filling_the_last_row(int count, int columns)
    {
        string[] words = Enumerable.Range(0, count).Select(i => "WORD" + (char)('A' + i)).ToArray();
        var clues = new LayoutClueWord(words, Column, Text, _parent, null, 30f, CultureInfo.InvariantCulture);
        // Division rounded up: 5 words in 3 columns give (5 + 2) / 3 = 2 rows, so 6 texts with one
        // blank.
        int rows = (count + columns - 1) / columns;
        Assert.Equal(columns, clues.ColumnCount);
        Assert.Equal(columns * rows, clues.texts.Count);
        for (int k = 0; k < clues.texts.Count; k++)
        {
            Assert.Equal(k < count ? "Word" + (char)('a' + k) : " ", clues.texts[k].text);
            Assert.Equal(_parent.GetChild(k % columns), clues.texts[k].transform.parent);
        }
    }

    [Fact]
    public void Title_case_follows_the_level_language_and_one_word_takes_its_colour()
    {
        CultureInfo machine = CultureInfo.CurrentCulture;
        try
        {
            // Turkish casing pairs i with İ and ı with I. With the machine set to it, the English
            // word shows that the given culture is used and not the current one.
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            var english = new LayoutClueWord(["ISLAND"], Column, Text, _parent, null, 30f, LevelCulture.For("en"));
            Assert.Equal("Island", english.texts[0].text);
            var turkish = new LayoutClueWord(["İZMİR"], Column, Text, _parent, null, 30f, LevelCulture.For("tr"));
            Assert.Equal("İzmir", turkish.texts[0].text);
            english.SetOneWord("INK", new ByteColor(255, 0, 0, 255));
            Assert.Equal(("Ink", new Color(1f, 0f, 0f, 1f)), (english.texts[0].text, english.texts[0].color));
        }
        finally
        {
            // The culture would otherwise carry over to code that runs later on this thread.
            CultureInfo.CurrentCulture = machine;
        }
    }

    [Fact]
    public void The_one_word_shown_keeps_its_colour_over_a_tween_its_text_was_running()
    {
        var clues = new LayoutClueWord(["LAMP"], Column, Text, _parent, null, 30f, CultureInfo.InvariantCulture);
        // A one second tween to blue is under way when the word changes; left running, it would go
        // on pulling the text away from red.
        clues.texts[0].ColorTo(new Color(0f, 0f, 1f, 1f), 1f);
        _game.Step(10);

        clues.SetOneWord("INK", new ByteColor(255, 0, 0, 255));
        _game.Step(60);
        Assert.Equal(("Ink", new Color(1f, 0f, 0f, 1f)), (clues.texts[0].text, clues.texts[0].color));
    }

    [Fact]
    public void A_phone_board_divides_its_rectangle_by_the_grid_size()
    {
        var board = (RectTransform)new SceneObject("Board", typeof(RectTransform)).transform;
        board.sizeDelta = new Vector2(600f, 450f);
        // The cell size is 600 / 6 by 450 / 6, so cells need not be square.
        BoardInfo info = BoardInfo.CreateBoardInfo(board, new BaseGameModeSettings { gridSize = 6 }, null, null);
        Assert.Equal((6, 6, new Vector2(100f, 75f)), (info.Row, info.Column, info.Size));
    }
}
