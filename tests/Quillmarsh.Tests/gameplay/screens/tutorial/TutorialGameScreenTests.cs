/*
 * Plays the tutorial level in a headless scene and checks what the player gets: hint texts, the
 * pointing finger, the guide line, the word list and the way to the win screen or the menu. Each
 * test builds its own OneWordScene, takes the tutorial view from its windows, finds words through
 * game.Find or queued pointer input, and steps the engine so that routines and animations advance
 * before it asserts. Pointer tests turn board cells into positions with Point, and input queued on
 * the backend takes effect only through the engine steps that follow it. Device type, window size
 * and saved progress are set in beforeStart where a test needs them from the first frame.
 */
using Hostbridge;
using Hostbridge.Rendering;
using Quillmarsh.Tests.Gameplay.Screens.OneWord;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.Tutorial;

public sealed class TutorialGameScreenTests
{
    [Fact]
    public void The_tutorial_guides_the_finger_word_by_word_to_the_win_screen()
    {
        using var game = new OneWordScene(TutorialScenes.BuildGame);
        var view = game.Windows.GetView<TutorialGameScreenView>()!;
        // The words are copied to a list, so the loop below doesn't depend on the level's own
        // collection while finds change the level's state.
        var words = game.Level.AllAvailableWords.ToList();
        Assert.Equal((GameModeType.Tutorial, "TutorialScreen"), (game.Level.GameModeType, game.First.ScreenId));
        // Taken before any find, so that each later hint can be told apart from the opening one.
        string start = view.HintText;

        // The finger is expected up after this wait, and again after the 2.5 s that follow each
        // find. With three words the check in the loop reads shown, shown, hidden.
        game.Run(1.5f);
        for (int i = 0; i < words.Count; i++)
        {
            // On the last word the finger leaves the player room to try first.
            Assert.True((i < words.Count - 1) == view.IsFingerShown, i + " of " + words.Count);
            game.Find(words[i]);
            Assert.True(game.Level.AllWords.GetNode(words[i]).IsWordFind, words[i]);
            // Long enough for the praise to give way to the explanation that comes two seconds
            // after a find, so the next pass starts from a settled hint.
            game.Run(2.5f);
            Assert.NotEqual(start, view.HintText);
        }

        game.Run(5f);
        Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
        Assert.True(PlayerPrefsManager.IsFirstTutorCompleteSession);
    }

    // A window that is not the reference 1080 x 1920, and a tablet's board of smaller cells: the line must
    // measure the finger against the board on screen. The first drag starts before the finger first shows.
    [Theory]
    [InlineData(false, 1080, 1920, false)]
    [InlineData(false, 918, 1632, false)]
    [InlineData(false, 918, 1632, true)]
    [InlineData(true, 918, 1632, false)]
    [InlineData(true, 918, 1632, true)]
    [InlineData(true, 1080, 1920, true)]
    public void Each_word_is_taken_when_dragged_as_the_hand_shows_or_back(bool tablet, int width, int height, bool backwards)
    {
        // The callback can't use the game variable, which is still unassigned while its own
        // initializer runs, so it reaches the backend through Engine.Current.
        using var game = new OneWordScene(TutorialScenes.BuildGame, beforeStart: () =>
        {
            ScreenUtils.DeviceTypeDetector = new FixedDevice(tablet);
            var backend = (HeadlessBackend)Engine.Current!.Backend;
            (backend.ScreenWidth, backend.ScreenHeight) = (width, height);
        });
        var view = game.Windows.GetView<TutorialGameScreenView>()!;
        foreach (var word in game.Level.AllAvailableWords.ToList())
        {
            var node = game.Level.AllWords.GetNode(word);
            // Dragging backwards only swaps the two cells. The word keeps its own start and end,
            // and the same node must come out as found.
            var (from, to) = backwards ? (node.EndPositionOnBoard, node.StartPositionOnBoard) : (node.StartPositionOnBoard, node.EndPositionOnBoard);
            // The points are worked out anew for each word from the cells' present positions, so
            // they follow whatever window size and cell size the row has set.
            MouseDrag(game, Point(view, from), Point(view, to));
            Assert.True(node.IsWordFind, word + (backwards ? " backwards" : ""));
            // Gives the tutorial time to move on to its next word before the next drag begins.
            game.Run(2.5f);
        }

        game.Run(5f);
        Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
    }

    // A quick flick: down on one end of the word, over the other at the next frame, let go at the one after; on the
    // mirrored Arabic board too, whichever end it starts from.
    [Theory]
    [InlineData("en", false)]
    [InlineData("en", true)]
    [InlineData("ar", false)]
    [InlineData("ar", true)]
    public void Each_word_is_taken_by_a_quick_flick_either_way(string language, bool backwards)
    {
        using var game = new OneWordScene(TutorialScenes.BuildGame, language: language);
        var view = game.Windows.GetView<TutorialGameScreenView>()!;
        game.Run(1.5f);
        // Misses are gathered instead of asserted at once, so that one run names every word and
        // direction that failed.
        var missed = new List<string>();
        foreach (var word in game.Level.AllAvailableWords.ToList())
        {
            var node = game.Level.AllWords.GetNode(word);
            var (from, to) = backwards ? (node.EndPositionOnBoard, node.StartPositionOnBoard) : (node.StartPositionOnBoard, node.EndPositionOnBoard);
            // Three inputs for three frames: pressed at the first cell, still held at the last,
            // released at the last. No frame has the pointer over the letters between.
            foreach (var (point, held) in new[] { (Point(view, from), true), (Point(view, to), true), (Point(view, to), false) })
            {
                game.Backend.QueueInput(s =>
                {
                    s.SetPointer(point);
                    s.SetButton(0, held);
                });
                // One step for each queued input, so that the press, the move and the release
                // arrive in separate frames and aren't merged into one.
                game.Engine.Step(OneWordScene.Frame);
            }

            if (!node.IsWordFind)
            {
                missed.Add(word + " along " + node.Direction);
                // A missed word is found directly, so the tutorial still goes on to the next word
                // and the remaining flicks are tested under the same conditions.
                game.Find(word);
            }

            game.Run(2.5f);
        }

        Assert.Empty(missed);
    }

    // The guide line starts again from the letter the finger is on at each end of its way, fading as it goes.
    [Fact]
    public void The_guide_line_starts_again_from_each_end_of_the_word()
    {
        using var game = new OneWordScene(TutorialScenes.BuildGame);
        var view = game.Windows.GetView<TutorialGameScreenView>()!;
        var node = game.Level.AllWords.GetNode(game.Level.AllAvailableWords[0]);
        // The index in this array is what gets recorded below: 0 for the word's first letter, 1
        // for its last.
        var ends = new[] { Point(view, node.StartPositionOnBoard), Point(view, node.EndPositionOnBoard) };
        var starts = new List<int>();
        for (float t = 0f; t < 4.5f; t += OneWordScene.Frame)
        {
            game.Engine.Step(OneWordScene.Frame);
            // SingleOrDefault throws if two lines are active at once, so this also checks that at
            // most one guide line shows. Null means that no line is shown in this frame.
            var line = view.LineTransform.GetAllInChildren<SelectedLine>().SingleOrDefault(l => l.sceneObject.activeFlag);
            if (line != null)
            {
                var root = line.rootTransform!.position;
                // The line's root marks where it starts. It counts as being at an end when it is
                // less than one unit away, and FindIndex gives -1 when it is at neither.
                int at = Array.FindIndex(ends, e => (new Vector2(root.x, root.y) - e).magnitude < 1f);
                // Only a change of end is recorded, since the line keeps its root for many frames.
                // Frames that read 0, 0, 0, 1, 1, 0 leave 0, 1, 0.
                if (at >= 0 && (starts.Count == 0 || starts[^1] != at))
                {
                    starts.Add(at);
                }
            }
        }

        // Two full trips there and back are enough. Take drops a further start that may still fit
        // into the 4.5 seconds.
        Assert.Equal([0, 1, 0, 1], starts.Take(4));
    }

    // The guide line follows the finger no further than the word's last letter, on a tablet's board too.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_guide_line_never_reaches_past_the_word(bool tablet)
    {
        using var game = new OneWordScene(TutorialScenes.BuildGame, beforeStart: () => ScreenUtils.DeviceTypeDetector = new FixedDevice(tablet));
        var view = game.Windows.GetView<TutorialGameScreenView>()!;
        var node = game.Level.AllWords.GetNode(game.Level.AllAvailableWords[0]);
        // BoardCells is indexed by row and then column, so y comes before x.
        var start = view.BoardView.BoardCells[node.StartPositionOnBoard.y, node.StartPositionOnBoard.x].RootTextTransform.position;
        var end = view.BoardView.BoardCells[node.EndPositionOnBoard.y, node.EndPositionOnBoard.x].RootTextTransform.position;
        float longest = 0f;
        float thickness = 0f;
        var corners = new Vector3[4];
        for (float t = 0f; t < 4f; t += OneWordScene.Frame)
        {
            game.Engine.Step(OneWordScene.Frame);
            if (view.LineTransform.GetAllInChildren<SelectedLine>().SingleOrDefault(l => l.sceneObject.activeFlag) is { } line)
            {
                // Corners run from bottom left through top left and top right to bottom right, so
                // 0 to 3 is one side and 0 to 1 the other. The longer side is taken as the length,
                // which works whichever way the line is laid out. The maximum over the frames is
                // its furthest reach.
                line.lineImage!.rectTransform.GetWorldCorners(corners);
                float a = (corners[3] - corners[0]).magnitude;
                float b = (corners[1] - corners[0]).magnitude;
                (longest, thickness) = (Math.Max(longest, Math.Max(a, b)), Math.Min(a, b));
            }
        }

        float word = (end - start).magnitude + thickness;
        // The lower bound shows that the line does get to the last letter, the upper one that it
        // doesn't overshoot. For 480 the accepted range is 478 to 481.
        Assert.InRange(longest, word - 2f, word + 1f);
    }

    /// <summary>
    /// Being on the backdrop is a passing state: the board's root is first put under the backdrop
    /// and later under the win window's preview. The test therefore looks at the parent after every
    /// single step instead of running to the end.
    /// </summary>
    [Fact]
    public void On_the_last_word_the_board_moves_onto_the_backdrop_and_on_to_the_win_screen()
    {
        using var game = new OneWordScene(TutorialScenes.BuildGame);
        var view = game.Windows.GetView<TutorialGameScreenView>()!;
        // The same board object is carried from the tutorial window to the win window, so this
        // reference stays good for the checks made after the move.
        var board = view._boardOnWin!;
        foreach (var word in game.Level.AllAvailableWords.ToList())
        {
            game.Find(word);
            game.Run(2.5f);
        }

        bool moved = false;
        // The cap of 600 frames ends the loop if the win screen never opens, and the type check
        // below then reports it.
        for (int frame = 0; frame < 600 && game.Windows.GetTop() is not WinScreen2Controller; frame++)
        {
            game.Engine.Step(OneWordScene.Frame);
            if (board.BoardRoot!.parent == view._bgScreen!.transform)
            {
                moved = true;
                // While it lies on the backdrop the board's canvas must hold the tutorial's
                // sorting order in each frame, not just in the first one.
                Assert.Equal(BoardWinMove.TutorialSortOrder, board._boardContentCanvas!.sortingOrder);
            }
        }

        Assert.True(moved, "the board never moved onto the backdrop");
        Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
        // The window is already on top when the loop ends, but the board still needs time to reach
        // its place in the preview.
        game.Run(3f);
        var win = game.Windows.GetView<WinScreen2View>()!;
        Assert.Same(win._boardPreviewParent, board.BoardRoot!.parent);
        // The preview sits centred in its place, clear of the button under it.
        var corners = new Vector3[4];
        board.BoardRoot.GetWorldCorners(corners);
        var button = new Vector3[4];
        ((Hostbridge.UI.RectTransform)win._nextButton!.transform).GetWorldCorners(button);
        // Corner 0 is the bottom left and corner 1 the top left, with y growing upwards, so the
        // board's lower edge must lie above the button's upper edge.
        Assert.True(corners[0].y > button[1].y, $"the preview reaches down to {corners[0].y}, the button's top is {button[1].y}");
    }

    // The last word found while the one before is still flying: both flights land after the last find. A second
    // win then took the board back off the win screen (gap 1 s) or stretched it over the preview (0.1 s).
    [Theory]
    [InlineData("ar", 0.1f)]
    [InlineData("ar", 1f)]
    [InlineData("en", 1f)]
    [InlineData("ar", 2.5f)]
    public void The_board_settles_in_the_win_preview_however_soon_the_last_word_follows_the_one_before(string language, float gap)
    {
        using var game = new OneWordScene(TutorialScenes.BuildGame, language: language);
        var view = game.Windows.GetView<TutorialGameScreenView>()!;
        var board = view._boardOnWin!;
        var words = game.Level.AllAvailableWords.ToList();
        // The short gap comes only after the last word but one. With three words the waits are 2.5
        // s, the gap, and 2.5 s.
        for (int i = 0; i < words.Count; i++)
        {
            game.Find(words[i]);
            game.Run(i == words.Count - 2 ? gap : 2.5f);
        }

        game.RunUntil(() => game.Windows.GetTop() is WinScreen2Controller, "the win screen");
        // Leaves time for any late flight to land and do its work, so the board is measured only
        // after everything that could still move it.
        game.Run(5f);
        var win = game.Windows.GetView<WinScreen2View>()!;
        Assert.Same(win._boardPreviewParent, board.BoardRoot!.parent);
        // Both are measured in world space, because the board's own size and scale alone wouldn't
        // tell how large it is drawn under its new parent.
        Rect drawn = WorldRect(board.BoardRoot), preview = WorldRect(win._boardPreviewParent!);
        // Centred on the preview and as wide, give or take the frame around the cells.
        bool fits = (drawn.center - preview.center).magnitude < 2f && Math.Abs(drawn.width - preview.width) < 0.1f * preview.width;
        Assert.True(fits, $"the board is drawn at {drawn}, the preview is {preview}");
    }

    /// <summary>
    /// Builds an upright box from the smallest and largest corner coordinates instead of trusting
    /// the corner order, so a mirrored rectangle still gets a positive width.
    /// </summary>
    private static Rect WorldRect(Hostbridge.UI.RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        float xMin = corners.Min(c => c.x), yMin = corners.Min(c => c.y);
        return new Rect(xMin, yMin, corners.Max(c => c.x) - xMin, corners.Max(c => c.y) - yMin);
    }

    /// <summary>
    /// Gives the pointer position of a cell's letter. The cell holds the column in x and the row in
    /// y, while BoardCells wants the row first, and the world position is used as the pointer
    /// position without conversion.
    /// </summary>
    private static Vector2 Point(TutorialGameScreenView view, Vector2Int cell)
    {
        var world = view.BoardView.BoardCells[cell.y, cell.x].RootTextTransform.position;
        return new Vector2(world.x, world.y);
    }

    // As a mouse moves: a few pixels a frame from the press to the release.
    private static void MouseDrag(OneWordScene game, Vector2 from, Vector2 to)
    {
        // Rounding up keeps each move at 6 pixels or less: a drag of 100 pixels takes 17 steps of
        // about 5.9. The two points must differ, because the step count is a divisor below.
        int steps = (int)MathF.Ceiling((to - from).magnitude / 6f);
        // The loop includes both ends, so the press lands exactly on the first point and the last
        // held frame exactly on the second.
        for (int i = 0; i <= steps; i++)
        {
            var point = Vector2.Lerp(from, to, (float)i / steps);
            game.Backend.QueueInput(s =>
            {
                s.SetPointer(point);
                s.SetButton(0, true);
            });
            game.Engine.Step(OneWordScene.Frame);
        }

        // The button is let go in a frame of its own with the pointer left where it was, so the
        // end point has been seen as held before the touch ends.
        game.Backend.QueueInput(s => s.SetButton(0, false));
        game.Engine.Step(OneWordScene.Frame);
    }

    /// <summary>
    /// Leaves the tutorial after one word, by either way out. Both must load the menu and also mark
    /// the tutorial as completed, just as finishing it does.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tutorial_is_skipped_to_the_menu_by_its_button_or_the_escape_key(bool escape)
    {
        using var game = new OneWordScene(TutorialScenes.BuildGame);
        var view = game.Windows.GetView<TutorialGameScreenView>()!;
        game.Find(game.Level.AllAvailableWords[0]);
        game.Run(1f);

        if (escape)
        {
            game.PressEscape();
        }
        else
        {
            game.Click(view.skipButton!);
        }

        game.Run(0.5f);
        Assert.Equal((int)Scenes.Menu, SceneLoader.GetActiveScene().buildIndex);
        Assert.True(PlayerPrefsManager.IsFirstTutorCompleteSession);
    }

    // Once the last word is found the level is ending: skip, the escape key and the board do nothing more, and the
    // board's win animation goes on to the win screen.
    [Theory]
    [InlineData("escape")]
    [InlineData("skip")]
    [InlineData("drag")]
    public void After_the_last_word_nothing_leaves_or_selects_on_the_way_to_the_win_screen(string act)
    {
        using var game = new OneWordScene(TutorialScenes.BuildGame);
        var view = game.Windows.GetView<TutorialGameScreenView>()!;
        foreach (var word in game.Level.AllAvailableWords.ToList())
        {
            game.Find(word);
        }

        // Short enough to act while the level is still ending, before the win screen has taken
        // over.
        game.Run(0.3f);
        switch (act)
        {
            case "escape":
                game.PressEscape();
                break;
            case "skip":
                game.Click(view.skipButton!);
                break;
            default:
                // Lines of found words may still be active, so the count before the drag is the
                // baseline and not zero.
                int lines = ActiveLines(view);
                var cells = view.BoardView.BoardCells;
                var from = cells[0, 0].RootTextTransform.position;
                var to = cells[0, 2].RootTextTransform.position;
                game.Backend.QueueInput(s =>
                {
                    s.SetPointer(new Vector2(from.x, from.y));
                    s.SetButton(0, true);
                });
                // The press gets its own frames before the pointer moves, so that a board still
                // taking input would see a proper start of a selection.
                game.Run(0.1f);
                game.Backend.QueueInput(s => s.SetPointer(new Vector2(to.x, to.y)));
                game.Run(0.1f);
                // Compared while the button is still held, because a selection in progress would
                // show its line now and could drop it on release.
                Assert.Equal(lines, ActiveLines(view));
                game.Backend.QueueInput(s => s.SetButton(0, false));
                break;
        }

        // Waiting for either ending makes a wrong exit to the menu stop here at once, and the type
        // check then fails on it instead of the wait running out.
        game.RunUntil(() => game.Windows.GetTop() is WinScreen2Controller || SceneLoader.GetActiveScene().buildIndex == (int)Scenes.Menu, "the end of the tutorial");
        Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
    }

    /// <summary>
    /// Inactive line objects are filtered out, so only lines that are switched on count.
    /// </summary>
    private static int ActiveLines(TutorialGameScreenView view) =>
        view.LineTransform.GetAllInChildren<SelectedLine>().Count(l => l.sceneObject.activeFlag);

    /// <summary>
    /// With the completion flag set before the scene starts, the first controller must be the
    /// ordinary game screen's and not the tutorial's.
    /// </summary>
    [Fact]
    public void A_completed_tutorial_leaves_the_game_scene_to_the_normal_screen()
    {
        using var game = new OneWordScene(TutorialScenes.BuildGame, beforeStart: () => PlayerPrefsManager.IsFirstTutorCompleteSession = true);
        Assert.IsType<GameScreenController>(game.First);
    }

    [Fact]
    public void In_arabic_the_tutorials_texts_are_shaped_arabic_and_read_unmirrored()
    {
        using var game = new OneWordScene(TutorialScenes.BuildGame, language: "ar");
        game.Run(0.5f);

        var view = game.Windows.GetView<TutorialGameScreenView>()!;
        string title = Talvonar.Localization.LocalizationControllerBase.Instance!.GetValueByKey("game.mode.tutorial");
        // The label holds shaped text, so the localized title has to go through the same fixer
        // before the two can be compared.
        Assert.Equal(Talvonar.Localization.ArabicFixer.Fix(title, false, true), view.gameModeText!.text);
        // A Latin letter here would mean that a raw key or an English text had reached the panel.
        Assert.DoesNotContain(view.hintText!.text, char.IsAsciiLetter);
        // lossyScale combines the scales of all parents. Under a parent mirrored with -1 the text
        // needs a -1 of its own to come out positive and readable.
        Assert.True(view.hintText.transform.lossyScale.x > 0f, "the hint reads mirrored");
        Assert.True(view.gameModeText.transform.lossyScale.x > 0f, "the title reads mirrored");
    }

    // The tutorial's last step asks for "the last word", so every word of the list must show, clear of its hint panel.
    [Theory]
    [InlineData(false, 1080, 1920)]
    [InlineData(true, 1600, 900)]
    [InlineData(true, 1920, 1080)]
    [InlineData(true, 1080, 1440)]
    [InlineData(false, 1920, 1080)]
    public void Every_word_of_the_list_shows_whole_clear_of_the_hint_panel_in_any_window(bool tablet, int width, int height)
    {
        using var game = new OneWordScene(TutorialScenes.BuildGame, beforeStart: () =>
        {
            ScreenUtils.DeviceTypeDetector = new FixedDevice(tablet);
            var backend = (HeadlessBackend)Engine.Current!.Backend;
            (backend.ScreenWidth, backend.ScreenHeight) = (width, height);
        });
        game.Run(1f);
        var view = game.Windows.GetView<TutorialGameScreenView>()!;
        var items = game.Backend.LastFrame.Visible();
        // Single fails both when the node isn't drawn and when it is drawn more than once, so a
        // hidden clue can't slip through the checks below.
        OnScreenItem Drawn(SceneObject node) => Assert.Single(items, i => i.Node == node);
        var panel = Drawn(view.backGroundHint!.sceneObject);
        var board = Drawn(view.BoardView.ParentBoardTransform!.Find("Panel")!.sceneObject);

        var screen = new Rect(0f, 0f, width, height);
        foreach (string word in game.Level.AllAvailableWords)
        {
            var clue = Drawn(view.FindClueWord(word)!.sceneObject);
            // All four edges are checked, so a clue that is only partly cut off by the window
            // fails too.
            Assert.True(clue.Rect.xMin >= 0f && clue.Rect.xMax <= screen.xMax && clue.Rect.yMin >= 0f && clue.Rect.yMax <= screen.yMax, clue.ToString());
            Assert.False(clue.Rect.Overlaps(panel.Rect), clue + " under " + panel);
            Assert.False(clue.Rect.Overlaps(board.Rect), clue + " on " + board);
        }

        var finger = Drawn(view.Finger!.sceneObject);
        Assert.True(board.Rect.Contains(Tip(finger)), finger + " away from " + board);
    }

    /// <summary>
    /// The size changes while the finger is already guiding, unlike the tests that set it before
    /// the start. The finger has to follow the new layout rather than stay where it was.
    /// </summary>
    [Fact]
    public void After_the_window_turns_wide_the_finger_goes_on_over_the_moved_board()
    {
        using var game = new OneWordScene(TutorialScenes.BuildGame, beforeStart: () => ScreenUtils.DeviceTypeDetector = new FixedDevice(true));
        var view = game.Windows.GetView<TutorialGameScreenView>()!;
        game.Run(1.5f);
        Assert.True(view.IsFingerShown);

        (game.Backend.ScreenWidth, game.Backend.ScreenHeight) = (1920, 1080);
        game.Run(0.6f);

        // The frame is read only after the resize has had its 0.6 s, so the finger and the board
        // both come from the same new layout.
        var items = game.Backend.LastFrame.Visible();
        var finger = Assert.Single(items, i => i.Node == view.Finger!.sceneObject);
        var board = Assert.Single(items, i => i.Node == view.BoardView.ParentBoardTransform!.Find("Panel")!.sceneObject);
        Assert.True(board.Rect.Contains(Tip(finger)), finger + " away from " + board);
    }

    // The fingertip, where the image's pivot is.
    private static Vector2 Tip(OnScreenItem finger) =>
        new(finger.Rect.xMin + 0.35f * finger.Rect.width, finger.Rect.yMin + 0.9f * finger.Rect.height);
}
