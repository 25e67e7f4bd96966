/*
 * Starts the whole game through ScreenGame and checks that its texts, its levels and its stored
 * language agree on one language. The prepare callback sets the stored preferences and the plugins
 * callback sets the device's languages, so both are in place when the game starts. Vocabulary
 * reads the word list of the expected language from the source content, which gives the level's
 * words something independent to be compared with.
 */
using System.Globalization;
using Hostbridge;
using Quillmarsh.Tests.Gameplay.Screens;
using Quillmarsh.Tests.Ui.Localization;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.App.Localization;

// The game as the desktop starts it, with the device's preferred language set in its plugins.
public sealed class StartLanguageTests
{
    [Theory]
    // device language, stored language (none: a fresh data folder), levels won, the language played, the code stored
    [InlineData("de-AT", null, 0, "de", "de_AT")]
    [InlineData("pt-BR", null, 0, "pt", "pt_BR")]
    [InlineData("", null, 0, "en", "en_")]
    [InlineData("de-AT", "fr", 1, "fr", "fr")]
    public void A_fresh_install_follows_the_device_language_and_a_player_with_a_won_level_keeps_theirs(
        string device, string? stored, int won, string played, string storedAfter)
    {
        using var game = new ScreenGame(null, null, prepare: () =>
        {
            // With the chosen flag gone in every case, the case with a stored language is held to
            // it only by its won level.
            PlayerPrefs.DeleteKey("IsLanguageChoose");
            if (stored is not null)
            {
                PlayerPrefs.SetString("CurrentLanguage", stored);
                PlayerPrefsManager.WinMatrixCount = won;
            }
            else
            {
                PlayerPrefs.DeleteKey("CurrentLanguage");
            }
        }, plugins: host =>
        {
            host.PreferredLanguages.Clear();
            // The invariant culture names no language or country: the game plays English and
            // stores en_, with the separator but nothing after it.
            host.PreferredLanguages.Add(device.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(device));
        });

        ILocalizationController localization = ProjectServices.Require<ILocalizationController>();
        Assert.Equal(played, localization.GetActual());
        // The expected text comes from a table started directly in the expected language, so no
        // translation is written out here.
        Assert.Equal(LocalizationTablesTests.StartIn(played).GetValueByKey("cancel"), localization.GetValueByKey("cancel"));
        Assert.Equal(played, game.Levels.LanguageCode);
        var words = game.Levels.GetLevelContent(GameModeType.Line, 0)!.words!.Select(w => w.word!).ToHashSet();
        (HashSet<string> vocabulary, HashSet<string> firstHere) = Vocabulary(played);
        // An empty set is a subset of any set, so without this check the next one could pass with
        // no words marked for the level.
        Assert.NotEmpty(firstHere);
        // Assert.Subset takes the larger set first: the marked words must all be in the level, and
        // then the level's words must all be in the vocabulary.
        Assert.Subset(words, firstHere);
        Assert.Subset(vocabulary, words);
        Assert.Equal(storedAfter, PlayerPrefsManager.CurrentLangugae);
        // Only a fresh install takes a language; a won level keeps the stored one without choosing it.
        Assert.Equal(stored is null, PlayerPrefsManager.IsLanguageChoose);
    }

    [Fact]
    public void Once_a_level_is_won_a_later_device_language_does_not_change_the_game_s_language()
    {
        string settings;
        // The block disposes the first game before the second starts, so only the settings string
        // passes between them. It is taken after the win count is set and so carries the win.
        using (var first = new ScreenGame(null, null, prepare: () => PlayerPrefs.DeleteKey("IsLanguageChoose"), plugins: host => Prefer(host, "de-AT")))
        {
            PlayerPrefsManager.WinMatrixCount = 1;
            settings = first.StoredSettings;
        }

        using var second = new ScreenGame(null, null, prepare: null, storedSettings: settings, plugins: host => Prefer(host, "fr-FR"));

        Assert.Equal("de", ProjectServices.Require<ILocalizationController>().GetActual());
        Assert.Equal("de_AT", PlayerPrefsManager.CurrentLangugae);
    }

    private static void Prefer(Quillmarsh.Platform.DesktopPluginHost host, string culture)
    {
        host.PreferredLanguages.Clear();
        host.PreferredLanguages.Add(new CultureInfo(culture));
    }

    // The shipped vocabulary of a language, and the words it says first come in the first line level.
    private static (HashSet<string> All, HashSet<string> FirstHere) Vocabulary(string language)
    {
        string root = AppContext.BaseDirectory;
        // Climbs from the test output folder to the one holding the solution. At the root of the
        // drive GetDirectoryName gives null, which ends the loop with the exception.
        while (!File.Exists(Path.Combine(root, "Quillmarsh.sln")))
        {
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("The repository root was not found.");
        }

        // A usable line is a word, one tab and a place; lines with no tab or more than one are
        // skipped. A word placed at Line/0 lands in both sets.
        string[][] entries = File.ReadLines(Path.Combine(root, "content-src", "words", language + ".txt"))
            .Select(line => line.Split('\t'))
            .Where(parts => parts.Length == 2)
            .ToArray();
        return (entries.Select(parts => parts[0]).ToHashSet(), entries.Where(parts => parts[1] == "Line/0").Select(parts => parts[0]).ToHashSet());
    }
}
