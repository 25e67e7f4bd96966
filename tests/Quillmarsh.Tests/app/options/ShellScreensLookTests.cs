using Talvonar.Themes;
using Xunit;

namespace Quillmarsh.Tests.App.Options;

public sealed class ShellScreensLookTests
{
    [Theory]
    [InlineData(false, 1080, 1920, null, 0)]
    [InlineData(true, 1536, 2048, null, 1)]
    [InlineData(false, 1920, 1080, "ar", 0)]
    [InlineData(true, 2048, 1536, "ar", 1)]
    public void Shots(bool tablet, int width, int height, string? language, int theme)
    {
        using var scene = new ShellScreensScene(tablet, width, height, language, plugins: p => p.IsEuRegion = tablet);
        ThemeManager.ThemeStatic = theme;
        var name = $"/tmp/shell-{(tablet ? "tablet" : "phone")}-{width}x{height}-{language ?? "en"}-{theme}";
        scene.OpenOptions();
        scene.Screenshot(name + "-options.png");
        scene.Click(scene.Window<OptionsScreenVc>()._content!._settingsButton!);
        scene.Screenshot(name + "-settings.png");
        scene.Click(scene.Window<SettingsScreenVc>()._content!.back!);
        scene.Click(scene.Window<OptionsScreenVc>()._content!._aboutButton!);
        scene.Screenshot(name + "-about.png");
    }
}
