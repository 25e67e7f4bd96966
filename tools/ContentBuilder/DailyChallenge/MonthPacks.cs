using System.Text;
using Newtonsoft.Json;
using Quillmarsh.ContentBuilder.Levels;
using Talvonar.ZEZ;

namespace Quillmarsh.ContentBuilder.DailyChallenge;

// One month pack: a level for every day the month can have (29 in February) in every offered language,
// each filed as "<day>_<lang>" and written as the level record's JSON. Days of one week grow harder. The
// packs repeat every year, so the year is one ring of days: no day takes a word of the 30 days before it
// while others fit, across month ends and from December into January too, counted in the calendar days of
// a leap year and of a common year alike.
public static class MonthPacks
{
    private const int AttemptsPerLevel = 200;
    private const int RecentLevels = 30;

    public static int DayCount(int month) => DateTime.DaysInMonth(2024, month);

    public sealed record Language(LanguageProfile Profile, IReadOnlyList<string> Pool, BlockedWordFinder Blocked, BoardCheck Board);

    // Every day of the year in every language, keyed by "<month>/<day>_<lang>".
    public static Dictionary<string, LevelContent> Year(IReadOnlyList<Language> languages, IReadOnlyList<int> gridSizes)
    {
        var days = Enumerable.Range(1, 12).SelectMany(month => Enumerable.Range(1, DayCount(month)).Select(day => (Month: month, Day: day))).ToList();
        var leapDay = days.IndexOf((2, 29));
        var levels = new Dictionary<string, LevelContent>(StringComparer.Ordinal);
        foreach (var language in languages)
        {
            var words = new string[days.Count][];
            for (var index = 0; index < days.Count; index++)
            {
                // Days already made within the window of this one; near the year's end that takes in the
                // first days of January, made first.
                var recent = new HashSet<string>(StringComparer.Ordinal);
                for (var other = 0; other < days.Count; other++)
                {
                    if (other != index && words[other] is { } earlier && Near(index, other, days.Count, leapDay))
                    {
                        recent.UnionWith(earlier);
                    }
                }
                var (month, day) = days[index];
                var level = Make(language, gridSizes, month, day, recent);
                words[index] = [.. level.words!.Select(word => word.word!)];
                levels[Key(month, day, language.Profile.Code)] = level;
            }
        }
        return levels;
    }

    // Whether two days of the ring lie within the window of each other in a leap year or in a common year,
    // which has no 29 February (in a common year 1 March comes 30 days after 30 January).
    private static bool Near(int one, int other, int ring, int leapDay)
    {
        if (Distance(one, other, ring) <= RecentLevels)
        {
            return true;
        }
        int Common(int index) => index > leapDay ? index - 1 : index;
        return one != leapDay && other != leapDay && Distance(Common(one), Common(other), ring - 1) <= RecentLevels;
    }

    private static int Distance(int one, int other, int ring)
    {
        var gap = Math.Abs(one - other) % ring;
        return Math.Min(gap, ring - gap);
    }

    public static byte[] Build(int month, IReadOnlyList<Language> languages, IReadOnlyDictionary<string, LevelContent> year)
    {
        var resources = new List<(string Name, byte[] Bytes)>();
        foreach (var language in languages)
        {
            for (var day = 1; day <= DayCount(month); day++)
            {
                var level = year[Key(month, day, language.Profile.Code)];
                resources.Add((day + "_" + language.Profile.Code, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(level))));
            }
        }
        return ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED,
            [.. languages.Select(language => (language.Profile.Code, DayCount(month)))],
            resources);
    }

    private static string Key(int month, int day, string code) => month + "/" + day + "_" + code;

    // Mid-range levels: the first day of each week is the easiest, the seventh the hardest.
    public static double Difficulty(int day) => 0.2 + 0.4 * ((day - 1) % 7) / 6.0;

    // The seed the shipped-content test fills a day's board from.
    public static int FillerSeed(int month, int day) => month * 100 + day;

    private static LevelContent Make(Language language, IReadOnlyList<int> gridSizes, int month, int day, IReadOnlySet<string> recent)
    {
        var profile = language.Profile;
        var plan = LevelPlan.ForDifficulty(Difficulty(day), gridSizes, language.Pool.Count, profile.ShortWords, LevelPlan.Dither(month * 31 + day));
        var generator = new GridGenerator(new Random(Seed(profile.Code, month, day)), profile.RightToLeft, language.Blocked);
        for (var attempt = 0; attempt < AttemptsPerLevel; attempt++)
        {
            if (generator.Generate(plan, language.Pool, recent, everyWord: attempt < AttemptsPerLevel * 3 / 4, keepShares: attempt < AttemptsPerLevel / 4) is { } level
                && language.Board.FirstBlocked(GameModeType.DC, level, FillerSeed(month, day)) == null)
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
