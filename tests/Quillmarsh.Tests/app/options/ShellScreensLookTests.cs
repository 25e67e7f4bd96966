/*
 * Opens options, settings and about in one game and checks every label for overflow and mirroring.
 * The cases mix device class, orientation, language and theme, and the EU region is switched on so
 * that the privacy rows are measured too.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Talvonar.Themes;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.App.Options;

public sealed class ShellScreensLookTests
{
    [Theory]
    [InlineData(false, 1080, 1920, null, 0)]
    [InlineData(true, 1536, 2048, "de", 1)]
    [InlineData(false, 1920, 1080, "ar", 0)]
    [InlineData(true, 2048, 1536, "ar", 1)]
    public void Every_text_of_the_three_screens_fits_its_box_and_reads_the_right_way_round(bool tablet, int width, int height, string? language, int theme)
    {
        using var scene = new ShellScreensScene(tablet, width, height, language, plugins: p => p.IsEuRegion = true);
        // Set before the first screen opens, so each screen is opened under this theme.
        ThemeManager.ThemeStatic = theme;
        var localization = ProjectContext.GetInstance<ILocalizationController>()!;

        var options = scene.OpenOptions();
        Check(options, "options.title");
        scene.Click(options._content!._settingsButton!);
        Check(scene.Window<SettingsScreenVc>(), "settings.title");
        // Back returns to the options screen, whose about button is clicked next.
        scene.Click(scene.Window<SettingsScreenVc>()._content!.back!);
        scene.Click(options._content._aboutButton!);
        Check(scene.Window<AboutScreenVc>(), "about.title");

        void Check(AbstractWindowViewController window, string titleKey)
        {
            var labels = window.GetAllInChildren<GlyphmeshText>();
            // Arabic titles are stored plain but may be shown reshaped, so either form proves the
            // right screen was found.
            Assert.Contains(labels, l => l.text == localization.GetValueByKey(titleKey) || l.text == ArabicFixer.Fix(localization.GetValueByKey(titleKey)));
            // Empty labels have nothing to fit or read, so they are left out.
            Assert.All(labels.Where(l => l.text.Length > 0), label =>
            {
                Assert.False(label.isTextOverflowing, $"{label.text} does not fit {label.rectTransform.rect}");
                Assert.True(label.transform.lossyScale.x > 0f, label.text + " is drawn mirrored");
            });
        }
    }
}
