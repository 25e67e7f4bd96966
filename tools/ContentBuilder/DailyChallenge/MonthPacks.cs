using System.Text;
using Newtonsoft.Json;
using Quillmarsh.ContentBuilder.Levels;
using Talvonar.ZEZ;

namespace Quillmarsh.ContentBuilder.DailyChallenge;

// One month pack: a level for every day the month can have (29 in February) in every offered language,
// each filed as "<day>_<lang>" and written as the level record's JSON. Days of one week grow harder.
public static class MonthPacks
{
    private const int AttemptsPerLevel = 200;
    private const int RecentLevels = 30;

    public static int DayCount(int month) => DateTime.DaysInMonth(2024, month);

    public static byte[] Build(int month, IReadOnlyList<(LanguageProfile Profile, IReadOnlyList<string> Pool, BlockedWordFinder Blocked)> languages, IReadOnlyList<int> gridSizes)
    {
        var resources = new List<(string Name, byte[] Bytes)>();
        foreach (var (profile, pool, blocked) in languages)
        {
            var recentLevels = new Queue<string[]>();
            var recent = new HashSet<string>(StringComparer.Ordinal);
            for (var day = 1; day <= DayCount(month); day++)
            {
                var level = Make(profile, pool, blocked, gridSizes, month, day, recent);
                recentLevels.Enqueue([.. level.words!.Select(word => word.word!)]);
                if (recentLevels.Count > RecentLevels)
                {
                    recentLevels.Dequeue();
                }
                recent.Clear();
                recent.UnionWith(recentLevels.SelectMany(words => words));
                resources.Add((day + "_" + profile.Code, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(level))));
            }
        }
        return ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED,
            [.. languages.Select(language => (language.Profile.Code, DayCount(month)))],
            resources);
    }

    // Mid-range levels: the first day of each week is the easiest, the seventh the hardest.
    public static double Difficulty(int day) => 0.2 + 0.4 * ((day - 1) % 7) / 6.0;

    private static LevelContent Make(LanguageProfile profile, IReadOnlyList<string> pool, BlockedWordFinder blocked, IReadOnlyList<int> gridSizes, int month, int day, IReadOnlySet<string> recent)
    {
        var plan = LevelPlan.ForDifficulty(Difficulty(day), gridSizes, pool.Count);
        var generator = new GridGenerator(new Random(Seed(profile.Code, month, day)), profile.RightToLeft, blocked);
        for (var attempt = 0; attempt < AttemptsPerLevel; attempt++)
        {
            if (generator.Generate(plan, pool, recent) is { } level)
            {
                return level;
            }
        }
        throw new InvalidOperationException($"no daily level {day}_{profile.Code} for month {month}");
    }

    // A seed that does not depend on the process (string hash codes do).
    private static int Seed(string code, int month, int day)
    {
        var seed = 17;
        foreach (var c in code + "/daily/" + month + "/" + day)
        {
            seed = unchecked(seed * 31 + c);
        }
        return seed;
    }
}
