/*
 * Presses the developer window's level buttons over a running menu and checks the level or the
 * progress that follows. Each test opens the window with Open, enters a number with Type, clicks a
 * button and lets frames pass until the outcome shows. Input is queued and takes effect only when
 * the menu runs, so each key change is followed by a run.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.App.Menu;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests.App.Developer;

// The developer window's level buttons, typed into and pressed as a developer does, over the menu.
public sealed class DebugLevelButtonsTests : IDisposable
{
    private readonly MenuScene _menu = new();

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void Go_to_level_plays_the_typed_level()
    {
        DebugScreenVc screen = Open();

        Type(screen._goToLvlText!, "600");
        _menu.Click(screen._goToLevel!);
        // The level may open in either game scene, and its screen must also be shown before the
        // level data is read.
        _menu.RunUntil(() => SceneLoader.GetActiveScene().buildIndex is (int)Scenes.Game or (int)Scenes.DCGame && _menu.Top is { IsShown: true }, "the level to show");

        LevelManager levels = ProjectServices.Require<LevelManager>();
        // Typed numbers count from one and level ids from zero, so 600 opens id 599.
        Assert.Equal(levels.GetLevelContent(GameModeType.Line, 599)!.uid, levels.GameDataManager!.LevelUid);
    }

    [Fact]
    public void Complete_levels_works_over_frames_with_its_progress_shown_and_returns_to_the_menu()
    {
        DebugScreenVc screen = Open();
        UserProfileManager profile = ProjectServices.Require<UserProfileManager>();
        int before = profile.GetLastCompletedLevelIds(GameModeType.Line);

        Type(screen._completeLvlText!, "150");
        _menu.Click(screen._completeLevels!);
        // Read straight after the click, before the wait, to catch the work unfinished.
        int partway = profile.GetLastCompletedLevelIds(GameModeType.Line);
        string progress = screen._completeLevelsLabel!.text;
        _menu.RunUntil(() => profile.GetLastCompletedLevelIds(GameModeType.Line) == before + 150 && _menu.Top is MenuScreenController { IsShown: true }, "the levels to be completed and the menu to show");

        // The upper bound of 149 fails if all 150 levels are completed within the click itself.
        Assert.InRange(partway, before, before + 149);
        Assert.Matches(@"^Completing \d+ / 150$", progress);
        Assert.Equal(DebugScreenVc.CompleteLevelsLabel, screen._completeLevelsLabel.text);
        Assert.Same(_menu.Menu, _menu.Top);
    }

    /// <summary>
    /// Holds the key for one frame and releases it, then gives the window 0.3 seconds to become the
    /// top one.
    /// </summary>
    private DebugScreenVc Open()
    {
        _menu.Backend.QueueInput(s => s.SetKey(DebugScreenOpener.Key, true));
        _menu.Run(ScreenGame.Frame);
        _menu.Backend.QueueInput(s => s.SetKey(DebugScreenOpener.Key, false));
        _menu.Run(0.3f);
        return Assert.IsType<DebugScreenVc>(_menu.Top);
    }

    // A click on the field, the number as one frame's typed characters, then return.
    private void Type(InputField field, string typed)
    {
        // The field needs the click first, as the characters go to the backend and not to a named
        // field. Return is pressed and released in separate frames so that both states are seen.
        _menu.Click(field);
        _menu.Backend.QueueInput(s =>
        {
            foreach (char c in typed)
            {
                s.AddTypedCharacter(c);
            }
        });
        _menu.Run(ScreenGame.Frame);
        _menu.Backend.QueueInput(s => s.SetKey(KeyCode.Return, true));
        _menu.Run(ScreenGame.Frame);
        _menu.Backend.QueueInput(s => s.SetKey(KeyCode.Return, false));
        _menu.Run(ScreenGame.Frame);
    }
}
