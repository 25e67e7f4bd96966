/*
 * Triggers the test crash twice in a running game and checks that each one is only logged as an
 * error. A system that counts frames shows that the engine keeps stepping afterwards and was not
 * asked to quit.
 */
using Hostbridge;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class CrashTestClassesTests
{
    [Fact]
    public void The_test_crash_is_logged_as_an_error_and_the_game_goes_on()
    {
        using var game = new PluginGame();
        var frames = 0;
        game.Game.Engine.AddSystem(FramePhase.Input, () => frames++);

        ApplicationUtils.TestCrash();
        ApplicationUtils.TestCrash();
        game.Game.Step(3);

        Assert.Equal(
            Enumerable.Repeat("[crash] Uncaught exception on the main thread: java.lang.RuntimeException: This is a test crash, ignore.", 2),
            game.Game.Messages(LogType.Error));
        Assert.False(game.Game.Engine.QuitRequested);
        Assert.Equal(3, frames);
    }
}
