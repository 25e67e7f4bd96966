using System.Globalization;
using Hostbridge;
using Newtonsoft.Json.Linq;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Levels;

// The level content the game ships with, as committed under content/.
public sealed class ShippedContentTests
{
    private static readonly string[] Offered = ["en", "de", "ru", "fr", "es", "it", "pt", "ar"];

    public static readonly TheoryData<string> Languages = new(Offered);

    private static string Content(params string[] path) => Path.Combine([AppContext.BaseDirectory, "content", .. path]);

    private static readonly int[] GridSizes = ShippedLevelsSettings.GridSizes();

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_pack_holds_every_promised_level_as_a_fair_puzzle(string language)
    {
        using var engine = new LevelTestEngine();

        var problems = LevelPackValidator.Validate(Content("Levels", language + ".zez"), language, GridSizes);

        Assert.Empty(problems.Take(10));
    }

    [Fact]
    public void The_version_list_names_every_pack()
    {
        var info = EngineJson.FromJson<LevelVersionInfo>(File.ReadAllText(Content("LevelVersion", "LevelVersion.txt")));

        Assert.Equal(Offered.Order(), info.levelsVersion.Select(entry => entry.uid).Order());
        Assert.All(info.levelsVersion, entry => Assert.True(entry.version > 0));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Filler_letters_are_the_languages_own_upper_case_letters(string language)
    {
        using var engine = new LevelTestEngine(contentDirectory: Content());
        var letters = Resources.Find<TextResource>("BoardLetters/" + language)!.text;
        var culture = CultureInfo.GetCultureInfo(language);

        Assert.True(letters.Length >= 26, letters);
        Assert.All(letters, letter => Assert.True(char.IsLetter(letter) && char.ToUpper(letter, culture) == letter, $"'{letter}'"));
    }

    [Fact]
    public void The_adaptive_table_has_rows_of_sensible_segments()
    {
        var rows = (JArray)JObject.Parse(File.ReadAllText(Content("AdaptiveLogic", "AdaptiveLogic.json")))["json"]!;

        Assert.NotEmpty(rows);
        Assert.All(rows, row =>
        {
            Assert.True((int)row["count"]! > 0);
            Assert.True((float)row["fastSegment"]! < (float)row["mediumSegment"]! && (float)row["mediumSegment"]! < (float)row["slowSegment"]!);
        });
    }
}
