/*
 * Checks that the font styles in the shared level settings reach the board letters, the clue words
 * and the one word card, and that letters keep a steady share of their cells on different screens.
 * The styles take effect when a game screen is built, so the tests change them first and then load
 * or build the scene. A style is turned into a font asset through TmpFontsController and compared
 * by reference with the one the text uses.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Gameplay.Screens;
using Quillmarsh.Tests.Gameplay.Screens.OneWord;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

/// <summary>The board's letters and the clue words in the faces and sizes the grid's settings give.</summary>
public sealed class BoardFontsTests
{
    // A style each that no screen drew these texts in before.
    private const ProjectFontStyle BoardStyle = ProjectFontStyle.Title2Default;
    private const ProjectFontStyle ClueStyle = ProjectFontStyle.FootnoteDefault;
    private const ProjectFontStyle OneWordStyle = ProjectFontStyle.CalloutDefault;

    [Fact]
    public void The_board_and_the_word_list_take_the_font_styles_of_the_grids_settings()
    {
        using var game = new GameScreenScene(gridSize: 6);
        foreach (BaseGameModeSettings grid in ProjectServices.Require<LevelsSettings>().availableLevelsGameModes)
        {
            grid._boardFontStyle = BoardStyle;
            grid._clueFontStyle = ClueStyle;
        }

        // The level again, in a game screen built with those settings.
        SceneLoader.LoadScene((int)Scenes.Game);
        game.Run(0.5f);

        var fonts = ProjectServices.Require<TmpFontsController>();
        var board = fonts.GetFont(BoardStyle)!.Asset;
        var clues = fonts.GetFont(ClueStyle)!.Asset;
        // If this style shared its asset with BodyBold, the check on the cells could pass even
        // with the setting ignored.
        Assert.NotSame(board, fonts.GetFont(ProjectFontStyle.BodyBold)!.Asset);
        Assert.All(game.View.BoardView.BoardCells.Cast<BoardCell>(), cell => Assert.Same(board, cell.TextMesh.font));
        // Assert.All passes on an empty list, so the words must be shown to exist first.
        Assert.NotEmpty(game.View.ClueWords!.texts);
        Assert.All(game.View.ClueWords.texts, text => Assert.Same(clues, text.font));
    }

    [Fact]
    public void The_one_word_card_takes_the_one_word_font_style_of_the_grids_settings()
    {
        // The callback builds the scene itself, so the style is in place before the card is
        // created.
        using var game = new OneWordScene(() =>
        {
            foreach (BaseGameModeSettings grid in ProjectServices.Require<LevelsSettings>().availableLevelsGameModes)
            {
                grid._oneWordClueFontStyle = OneWordStyle;
            }

            OneWordScenes.BuildDcGame();
        });

        var fonts = ProjectServices.Require<TmpFontsController>();
        var expected = fonts.GetFont(OneWordStyle)!.Asset;
        Assert.NotSame(expected, fonts.GetFont(ProjectFontStyle.HeadlineBold)!.Asset);
        Assert.Same(expected, Assert.Single(game.View.ClueWords!.texts).font);
    }

    [Fact]
    public void A_grid_settings_font_styles_default_to_the_title_styles()
    {
        var grid = new BaseGameModeSettings();
        Assert.Equal(ProjectFontStyle.Title3Default, grid.BoardFontStyle);
        Assert.Equal(ProjectFontStyle.Title3Default, grid.ClueFontStyle);
        Assert.Equal(ProjectFontStyle.Title1Default, grid.OneWordClueFontStyle);
    }

    // The letters' size is the grid's setting, made for the cells the device's board has.
    [Theory]
    [InlineData(1920, 700, false, 5)]
    [InlineData(1080, 1920, false, 8)]
    [InlineData(540, 960, false, 10)]
    [InlineData(1080, 1920, true, 5)]
    [InlineData(1920, 1080, true, 10)]
    public void The_letters_fill_the_same_share_of_their_cells_on_phones_and_tablets(int width, int height, bool tablet, int gridSize)
    {
        using var game = new GameScreenScene(width: width, height: height, tablet: tablet, gridSize: gridSize);
        game.Run(0.5f);

        var texts = game.Backend.LastFrame.VisibleTexts();
        var cells = game.View.BoardView.BoardCells.Cast<BoardCell>().ToList();
        var corners = new Vector3[4];
        ((RectTransform)cells[0].transform).GetWorldCorners(corners);
        // GetWorldCorners starts at the bottom left and goes clockwise, so corner 2 minus corner 0
        // gives the cell's height.
        float cell = corners[2].y - corners[0].y;
        // Letters differ in height, so the tallest stands for the font size; Single also fails if
        // a cell's letter is missing from the frame or drawn twice. In a cell 100 high the tallest
        // must measure 36 to 80.
        float tallest = cells.Select(c => Assert.Single(texts, t => t.Node == c.TextMesh.sceneObject).Rect.height).Max();
        Assert.InRange(tallest / cell, 0.36f, 0.8f);
    }
}
