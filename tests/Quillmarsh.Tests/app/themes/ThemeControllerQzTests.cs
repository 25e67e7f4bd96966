/*
 * Checks on a running game that the bound theme controller is initialised, has themes, and ignores
 * a further Initialize.
 */
using Quillmarsh.Tests.Gameplay.Screens;
using Xunit;

namespace Quillmarsh.Tests.App.Themes;

/// <summary>The game's theme controller as the start-up binds it.</summary>
public sealed class ThemeControllerQzTests
{
    [Fact]
    public void The_theme_controller_starts_once_and_says_so()
    {
        using var game = new ScreenGame("en", null, () => { });
        var themes = ProjectServices.Require<ThemeControllerQz>();
        int raised = 0;
        themes.Initialized += _ => raised++;

        themes.Initialize();

        Assert.True(themes.IsInitialized);
        // The handler was added after the start, so zero means that the second call did not raise
        // the event again.
        Assert.Equal(0, raised);
        Assert.True(Talvonar.Themes.ThemeManager.ThemeCount > 0);
    }
}
