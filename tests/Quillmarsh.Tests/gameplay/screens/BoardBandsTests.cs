/*
 * Compares the drawn bands with the board cells in world space. Each test sets the window and
 * device kind through Window before its scene starts, brings up a band by finding a word or asking
 * for a hint, and passes it to AssertSpans. That check needs only the band's corners and the
 * centres of the word's first and last cells, so it holds for any direction.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Core.DI;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens;

// The bands a found word and a hint leave on the board cover the word's cells, no more and no less: caps
// centred on its end letters. A window off the reference size and a tablet's board keep them exact.
public sealed class BoardBandsTests
{
    /// <summary>
    /// 918 by 1632 is 1080 by 1920 scaled by 0.85, so the shape stays and only the scale changes.
    /// </summary>
    public static TheoryData<bool, int, int> Windows => new()
    {
        { false, 1080, 1920 },
        { false, 918, 1632 },
        { true, 918, 1632 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_found_words_band_spans_the_word(bool tablet, int width, int height)
    {
        using var game = new GameScreenScene(() => Window(tablet, width, height));
        var words = game.Level.AllAvailableWords.ToList();
        // The last word is left out because finding it would complete the level.
        foreach (var word in words.Take(words.Count - 1))
        {
            game.Find(word);
            game.Run(0.5f);
            var node = game.Level.AllWords.GetNode(word);
            // Bands of earlier words stay on the board, so the right one is picked by its root,
            // which sits on the centre of the word's first cell.
            var band = game.View.LineTransform.GetAllInChildren<SelectedLine>()
                .Single(l => l.sceneObject.activeFlag && Near(l.rootTransform!.position, Centre(game, node.StartPositionOnBoard)));
            AssertSpans(game, node, band.lineImage!.rectTransform);
        }
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, -1, false)]
    [InlineData(1, 0, false)]
    [InlineData(1, -1, false)]
    [InlineData(0, -1, true)]
    [InlineData(-1, 1, true)]
    public void A_hints_band_spans_its_word(int dx, int dy, bool tablet)
    {
        using var game = new GameScreenScene(() => Window(tablet, 918, 1632));
        var levels = ProjectContext.GetInstance<LevelManager>()!;
        var direction = new Vector2Int(dx, dy);
        // Takes the first level whose first word runs the wanted way; First throws if none of the
        // 500 does. The "is var" pattern always matches and only gives the level a name.
        int id = Enumerable.Range(0, 500).First(i => new GameDataManager(GameModeType.Line, levels.GetLevelContent(GameModeType.Line, i)!, "en") is var level
            && level.AllAvailableWords.Count > 0 && level.AllWords.GetNode(level.AllAvailableWords[0]).Direction == direction);
        // The scene opened on another level, so the chosen one is started and the game scene
        // loaded again.
        levels.StartLevelById(GameModeType.Line, id);
        SceneHelper.LoadScene(Scenes.Game);
        game.Run(0.5f);

        game.Click(game.View.hitButton!);
        game.Run(1.5f);

        var node = game.Level.AllWords.GetNode(game.Level.AllAvailableWords[0]);
        var hint = Assert.Single(game.View.HintTransform.GetAllInChildren<HintLine>());
        AssertSpans(game, node, hint.capsuleTransform!);
    }

    private static void Window(bool tablet, int width, int height)
    {
        ScreenUtils.DeviceTypeDetector = new FixedDevice(tablet);
        var backend = (HeadlessBackend)Engine.Current!.Backend;
        (backend.ScreenWidth, backend.ScreenHeight) = (width, height);
    }

    private static void AssertSpans(GameScreenScene game, TreeNode node, RectTransform capsule)
    {
        var corners = new Vector3[4];
        capsule.GetWorldCorners(corners);
        // Corners 0, 1 and 3 give two adjacent sides. The longer is taken as the length, whichever
        // way the band is turned.
        float a = (corners[3] - corners[0]).magnitude;
        float b = (corners[1] - corners[0]).magnitude;
        var (length, thickness) = (Math.Max(a, b), Math.Min(a, b));
        var start = Centre(game, node.StartPositionOnBoard);
        var end = Centre(game, node.EndPositionOnBoard);
        var middle = (corners[0] + corners[2]) * 0.5f;

        // Each round cap reaches half a thickness past its end letter: centres 300 apart and a
        // band 80 thick make a length of 380.
        Assert.Equal((end - start).magnitude + thickness, length, 1f);
        Assert.True(Near(middle, (start + end) * 0.5f), $"{node.Word}: band centred at {middle}, word at {(start + end) * 0.5f}");
    }

    private static Vector3 Centre(GameScreenScene game, Vector2Int cell) => game.View.BoardView.BoardCells[cell.y, cell.x].RootTextTransform.position;

    private static bool Near(Vector3 a, Vector3 b) => (a - b).magnitude < 1f;
}
