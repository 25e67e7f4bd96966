/*
 * Tests the shipped win-screen host against a level manager loaded with the English levels. The
 * constructor binds that manager in a context and registers it before the test makes its host,
 * which takes no arguments. The test then starts a level and reads the outcome from shared state:
 * the start scene on GameManager and the manager's current game data.
 */
using Talvonar.Core;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.Win;

public sealed class DefaultWinScreenHostTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly LevelManager _levels;
    private readonly ContextBase _services = new();

    public DefaultWinScreenHostTests()
    {
        _levels = ShippedLevels.Loaded(_game, "en");
        _services.Bind(_levels);
        ProjectContext.RegisterContext(_services);
    }

    public void Dispose()
    {
        // The context goes first, so that it no longer offers a level manager that is already
        // disposed.
        ProjectContext.UnregisterContext(_services);
        _levels.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void The_next_level_is_made_current_with_the_win_screen_as_its_source_and_no_rate_prompt_is_due()
    {
        var host = new DefaultWinScreenHost();
        // Starting from another scene makes the later check prove that StartNextLevel itself
        // changed the value.
        GameManager.StartGameScene = GameConsts.Screens.MenuScreen;

        host.StartNextLevel(GameModeType.Line);

        Assert.Equal(GameConsts.Screens.WinScreen, GameManager.StartGameScene);
        Assert.NotNull(_levels.GameDataManager);
        Assert.Equal(GameModeType.Line, _levels.GameDataManager!.GameModeType);
        Assert.False(host.NeedShowRateUs());
        Assert.Equal("win.title.3", host.Localize("win.title.3"));
    }
}
