/*
 * Opens the tournaments tutorial popup under different languages and themes, and checks its
 * mirroring, its title and the contrast of its text. A scope starts the module, the theme is
 * chosen, a tournament is set running and only then is the tutorial opened. The checks read the
 * popup's objects and the last drawn frame.
 */
using Hostbridge;
using Hostbridge.Imaging;
using Quillmarsh.Tests.Ui.Localization;
using Talvonar.Localization;
using Talvonar.Themes;
using Talvonar.Tournaments.UI;
using Xunit;

namespace Quillmarsh.Tests.Tournaments.Popups;

public sealed class PopUpLooksTests
{
    [Theory]
    [InlineData("en", 0, "How tournaments work")]
    [InlineData("en", 1, "How tournaments work")]
    [InlineData("ar", 1, "كيف تعمل البطولات")]
    public void The_tutorial_is_drawn_in_the_theme_and_the_language_with_a_mirrored_window_whose_labels_still_read_forwards(
        string language, int theme, string title)
    {
        bool arabic = language == "ar";
        using var popups = new TournamentsPopupsScope(arabic);
        if (arabic)
        {
            new LocalizationController(LocalizationFixture.Provider(LocalizationFixture.Files(LocalizationFixture.File("ar", isDefault: true, isArabic: true)), "ar")).Initialize();
        }

        var themes = new ThemeManager();
        themes.Init(popups.Scope.Store, ThemesCatalogFiles.Load(DataPaths.Content, ThemeColors.ManifestSprite));
        themes.Theme = theme;
        popups.Running();

        TournamentsTutorialPopUpVc popup = popups.OpenTutorial()!;

        Assert.Equal(arabic ? -1f : 1f, popup.transform.localScale.x);
        Assert.Contains(popups.Texts(), t => ArabicFixer.Fix(title, false, false) == t || t == title);
        // lossyScale multiplies the scales of all parents, so under an Arabic window at -1 the
        // label needs a -1 of its own to come out positive.
        Assert.True(popup.ActiveButtonNextText!.transform.lossyScale.x > 0f, "the button label reads backwards");
        // The page's text and the card under it come from the same theme, so the text stands out.
        Color card = popup.transform.Find("Card")!.Get<Hostbridge.UI.Image>()!.color;
        Color ink = popup.Slides[0].GetAllInChildren<LocalizedTmpTextField>().Single(f => f.Key == "tournaments_tutorial_title").Get<Hostbridge.Glyphmesh.GlyphmeshText>()!.color;
        Assert.True(MathF.Abs(Luminance(card) - Luminance(ink)) > 0.4f, $"text {ink} on card {card}");
        Shot(popups, $"tournaments-tutorial-{language}-{theme}");
    }

    /// <summary>
    /// The weights add up to 1, so black gives 0 and white gives 1; the 0.4 asked for above is a
    /// gap on that scale.
    /// </summary>
    private static float Luminance(Color c) => 0.2126f * c.r + 0.7152f * c.g + 0.0722f * c.b;

    private static void Shot(TournamentsPopupsScope popups, string name)
    {
        // Pictures are written only when the variable names a folder; unset or empty, the test
        // leaves no files.
        if (Environment.GetEnvironmentVariable("QUILLMARSH_TEST_SHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), popups.Backend.RenderLastFrame().EncodeToPNG());
        }
    }
}
