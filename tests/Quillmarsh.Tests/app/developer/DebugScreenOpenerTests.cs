/*
 * Presses the developer key in a game scene that has no developer window and checks that nothing
 * changes: no error is logged, and the top window and the escape handler stay the same objects.
 */
using Hostbridge;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.App.Developer;

public sealed class DebugScreenOpenerTests
{
    // The level's and the tutorial's scene carry no developer window: the key must leave their screen as it was.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void F12_in_a_scene_without_the_developer_window_does_nothing(bool tutorialShown)
    {
        using var game = new GameScreenScene(tutorialShown: tutorialShown);
        IWindowController screen = game.Windows.GetTop()!;
        // Kept to compare by reference, so even an equal handler assigned anew would fail.
        Action? back = game.Windows.OnEscape;
        var errors = new List<string>();
        void Keep(string message, string stack, LogType type)
        {
            if (type == LogType.Error)
            {
                errors.Add(message);
            }
        }

        Application.logReceivedOnAnyThread += Keep;
        game.Backend.QueueInput(s => s.SetKey(DebugScreenOpener.Key, true));
        game.Run(ScreenGame.Frame);
        game.Backend.QueueInput(s => s.SetKey(DebugScreenOpener.Key, false));
        game.Run(0.3f);
        // The log event is static and would go on calling Keep after this test if the handler
        // stayed attached.
        Application.logReceivedOnAnyThread -= Keep;

        Assert.Empty(errors);
        Assert.Same(screen, game.Windows.GetTop());
        Assert.Same(back, game.Windows.OnEscape);
    }
}
