/*
 * Drives the about screen through ShellScreensScene, which opens the windows, clicks their buttons
 * and records opened addresses and plugin calls. The tests follow the link rows to the browser,
 * the version line through localisation and formatting, the privacy rows through a change of
 * region, and the two ways of leaving the screen. Each test builds its own scene and disposes it
 * at the end.
 */
using Hostbridge;
using Quillmarsh.Tests.App.Options;
using Talvonar.Localization;
using TalvUI.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.App.About;

public sealed class AboutScreenTests
{
    public static TheoryData<string, string> Links => new()
    {
        { "more games", GameConsts.StoreLink },
        { "website", GameConsts.SiteLink },
        { "social", GameConsts.SocialLink },
        { "terms", GameConsts.TermsLink },
        { "privacy policy", GameConsts.PrivacyPolicyLink },
        { "licences", GameConsts.LicensesLink },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Each_link_hands_its_page_to_the_machines_web_browser(string row, string address)
    {
        using var scene = new ShellScreensScene();
        var opened = scene.RecordOpenedAddresses();
        var about = scene.OpenAbout();

        scene.Click(Row(about._content!, row));

        // Addresses are compared as Uri values, so both sides are normalised alike. The
        // single-element list also rules out a second opening, and the about screen must stay on
        // top.
        Assert.Equal([new Uri(address)], opened);
        Assert.Same(about, scene.Windows.GetTop());
    }

    [Theory]
    [InlineData(null, "Version {0}")]
    [InlineData("ar", "الإصدار {0}")]
    public void The_version_line_is_the_localised_format_with_the_apps_version(string? language, string format)
    {
        using var scene = new ShellScreensScene(language: language);
        var about = scene.OpenAbout();

        // The expected text passes through the same shaping as the label, so the comparison is
        // made on displayed text and not on the raw localised format.
        Assert.Equal(ScreenText.Shaped(string.Format(format, Application.version)), about._content!._version!.text);
    }

    /// <summary>
    /// With one argument, {1} would make string.Format throw, so the raw format is expected
    /// instead. A format without a placeholder is shown unchanged, and an empty one gives the bare
    /// version, 2.1, and not a blank line.
    /// </summary>
    [Theory]
    [InlineData("Version {0}", "2.1", "Version 2.1")]
    [InlineData("Version", "2.1", "Version")]
    [InlineData("Version {1}", "2.1", "Version {1}")]
    [InlineData("", "2.1", "2.1")]
    public void A_format_that_does_not_take_the_version_shows_as_it_is(string format, string version, string shown)
    {
        Assert.Equal(shown, AboutScreenVc.VersionText(format, version));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_privacy_settings_row_shows_outside_the_eu_region_and_focus_asks_again(bool eu)
    {
        using var scene = new ShellScreensScene(plugins: p => p.IsEuRegion = eu);
        var content = scene.OpenAbout()._content!;
        Assert.All(content._privacyObjects, row => Assert.Equal(!eu, row.activeInTree));

        // The region changes while the screen is open. With eu false the rows start visible, the
        // region becomes true, and after the refocus they must be hidden.
        scene.Plugins.IsEuRegion = !eu;
        scene.Refocus();

        Assert.All(content._privacyObjects, row => Assert.Equal(eu, row.activeInTree));
    }

    [Fact]
    public void Privacy_settings_reports_and_opens_the_privacy_rights()
    {
        using var scene = new ShellScreensScene();
        scene.Click(scene.OpenAbout()._content!._privacySettings!);

        Assert.Equal(["privacy_right"], scene.SettingsActions());
        Assert.Equal(1, scene.CallsOf("ShowPrivacySettings"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Done_returns_to_the_menu_in_one_step_and_back_to_the_options_screen(bool tablet)
    {
        using var scene = new ShellScreensScene(tablet, tablet ? 1536 : 1080, tablet ? 2048 : 1920);
        var about = scene.OpenAbout();
        var options = scene.Window<OptionsScreenVc>();
        // First way out: the back button uncovers the same options window that was open before.
        scene.Click(about._content!._backButton!);
        Assert.Same(options, scene.Windows.GetTop());
        Assert.True(options.IsShown && !about.IsShown);

        scene.Click(options._content!._aboutButton!);
        // Second way out, after reopening the screen from the options: one click on Done must
        // close both the about and the options windows, leaving the menu on top.
        scene.Click(about._doneButtons[0]!);

        Assert.IsType<MenuScreenController>(scene.Windows.GetTop());
        Assert.False(scene.Windows.IsOpened<OptionsScreenVc>() || scene.Windows.IsOpened<AboutScreenVc>());
        Assert.True(scene.Menu.IsShown);
    }

    /// <summary>
    /// Turns a row name from Links into its button. \"licences\" is matched by the default arm, so
    /// a new name in Links without an arm here would click the licences button.
    /// </summary>
    private static SimpleButton Row(AboutScreenContent content, string row) => row switch
    {
        "more games" => content._moreGames!,
        "website" => content._visitTalv!,
        "social" => content._facebook!,
        "terms" => content._termsOfService!,
        "privacy policy" => content._privacyPolicy!,
        _ => content._licenses!,
    };
}
