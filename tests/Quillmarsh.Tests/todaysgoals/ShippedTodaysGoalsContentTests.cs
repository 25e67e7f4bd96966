/*
 * Checks the content packages that lie in the test's output folder under content/TodaysGoals,
 * reading them with the module's own zez reader. One test looks inside the balance package for
 * gaps between its sequence and its segments, the other follows index.json to each listed level
 * package and checks the level numbers in it.
 */
using Newtonsoft.Json.Linq;
using TodaysGoals.Caching;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

public sealed class ShippedTodaysGoalsContentTests
{
    /// <summary>
    /// A language left out here isn't counted when the level limit is worked out below.
    /// </summary>
    private static readonly string[] Languages = ["ar", "de", "en", "es", "fr", "it", "pt", "ru"];

    private readonly TodaysGoalsZezResourcesManager _reader = new();

    [Fact]
    public void The_shipped_balance_package_is_complete_for_every_day_of_a_month()
    {
        string file = Content("balance.zez");
        var segments = (JArray)JObject.Parse(_reader.GetResourceString(file, "Balance"))["Segments"]!;
        var tasks = (JArray)JObject.Parse(_reader.GetResourceString(file, "Sequence"))["Tasks"]!;

        Assert.True(tasks.Count >= 93);
        Assert.Contains(segments, s => (bool)s["IsDefault"]!);
        // Gathers each task's own Id and its alternatives in Alt, since either may be the one
        // played, and drops repeats.
        string[] ids = [.. tasks.SelectMany(t => ((JArray)t["Alt"]!).Select(a => (string)a!).Append((string)t["Id"]!)).Distinct()];
        // A key missing from a JObject reads as null, so this fails for any segment that lacks any
        // one of the ids.
        Assert.All(segments, s => Assert.All(ids, id => Assert.NotNull(s["Tasks"]![id])));
        Assert.NotEmpty((JObject)JObject.Parse(_reader.GetResourceString(file, "Settings"))["Content"]!);
        Assert.NotEmpty((JArray)JObject.Parse(_reader.GetResourceString(file, "Rewards"))["Content"]!);
    }

    [Fact]
    public void Every_listed_level_package_names_todays_goals_levels_that_every_language_has()
    {
        var index = JObject.Parse(File.ReadAllText(Content("index.json")));
        // The smallest count over the languages sets the limit: with counts of 500 and 300, a
        // level numbered 300 or more fails.
        int levels = Languages.Min(language => GameConsts.GetLevelsCount(language, GameModeType.TodaysGoals));

        foreach (JToken package in (JArray)index["content"]!)
        {
            string url = (string)package["url"]!;
            Assert.True(TodaysGoalsCachePath.IsSafeName(url), url);
            // The leading slash has to go, or Path.Combine would take the url as a rooted path and
            // drop the content folder.
            var entries = (JArray)JObject.Parse(_reader.GetResourceString(Content(url.TrimStart('/')), "Content"))["Content"]!;
            Assert.NotEmpty(entries);
            // The level number stands before the first colon, so "12:x" gives 12; numbering starts
            // at 0.
            Assert.All(entries, e => Assert.InRange(int.Parse(((string)e!).Split(':')[0]), 0, levels - 1));
        }
    }

    private static string Content(string path) => Path.Combine(AppContext.BaseDirectory, "content", "TodaysGoals", path);
}
