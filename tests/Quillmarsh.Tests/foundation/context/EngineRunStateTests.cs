using Hostbridge;
using Quillmarsh.Tests.Ui.Themes;
using SoundEngine;
using Talvonar.Core.DI;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Themes;
using Xunit;

namespace Quillmarsh.Tests;

/// <summary>A second engine in one process starts with none of the first one's services, themes, language, mutes, theme handlers or game session flags.</summary>
public sealed class EngineRunStateTests
{
    [Fact]
    public void NothingTheFirstEngineSetUpLeaksIntoTheSecond()
    {
        int heard = 0;
        using (var first = new HeadlessGame())
        {
            new ThemeManager().Init(new PlayerPrefsDataProvider(new NimbicJsonProvider()), ThemesTests.Catalog());
            ThemeManager.OnThemeChanged += () => heard++;
            PlaybackController.AddSoundMuteReason("first");
            _ = new Quillmarsh.Tests.Ui.PinnedLanguage(arabic: true);
            Assert.NotNull(Talvonar.Localization.LocalizationControllerBase.Instance);
            Assert.True(ThemeManager.ThemeCount > 0);
            Assert.True(PlaybackController.SoundMute);
            // The first menu scene has been shown: that game's later menu scenes open the main menu.
            GameManager.IsGameStartInMenuScreen = true;
            GameManager.IsGameScreen = true;
        }

        using var second = new HeadlessGame();
        Assert.Equal(-1, ThemeManager.ThemeCount);
        Assert.False(PlaybackController.SoundMute);
        Assert.False(GameManager.IsGameStartInMenuScreen);
        Assert.False(GameManager.IsGameScreen);
        Assert.False(ProjectContext.IsProjectContext);
        Assert.Null(Talvonar.Localization.LocalizationControllerBase.Instance);
        new ThemeManager().Init(new PlayerPrefsDataProvider(new NimbicJsonProvider()), ThemesTests.Catalog());
        ThemeManager.ThemeStatic = 1;
        Assert.Equal(0, heard);
    }
}
