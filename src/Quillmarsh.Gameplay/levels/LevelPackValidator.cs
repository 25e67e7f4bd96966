using System.Globalization;
using Talvonar.ZEZ;

namespace Quillmarsh;

// Checks a shipped level pack through the game's own reader: every level the counts promise is there and
// reads back, and every level is a fair puzzle (square grid of an offered size, words inside it on the eight
// directions, crossings that agree, upper-case words, no two levels alike). Gives what is wrong.
public static class LevelPackValidator
{
    private static readonly GameModeType[] PackedModes = [GameModeType.Tutorial, GameModeType.Line, GameModeType.TodaysGoals];

    // The tutorial screen always plays the first tutorial level, so that is the only one packed.
    private static int PackedCount(string language, GameModeType mode)
    {
        return mode == GameModeType.Tutorial ? 1 : GameConsts.GetLevelsCount(language, mode);
    }

    public static List<string> Validate(string path, string language, IReadOnlyCollection<int> gridSizes)
    {
        var problems = new List<string>();
        using var pack = new ZezResourceManager(path);
        if (!pack.IsInitialized)
        {
            return ["the pack does not open"];
        }
        var culture = CultureInfo.GetCultureInfo(language);
        var signatures = new HashSet<string>(StringComparer.Ordinal);
        var expected = 0;
        foreach (var mode in PackedModes)
        {
            var count = PackedCount(language, mode);
            expected += count;
            for (var id = 0; id < count; id++)
            {
                var key = mode + "/" + id;
                var level = pack.GetResourceLevel(key);
                if (level == null)
                {
                    problems.Add(key + ": missing or unreadable");
                    continue;
                }
                problems.AddRange(Check(level, gridSizes, culture).Select(problem => key + ": " + problem));
                if (!signatures.Add(Signature(level)))
                {
                    problems.Add(key + ": repeats an earlier level");
                }
            }
            if (pack.GetResourceBytes(mode + "/" + count) != null)
            {
                problems.Add(mode + "/" + count + ": a level beyond the count");
            }
        }
        using var parser = new ZEZPackageParser();
        if (parser.Initialize(path) && parser.Resources.Count != expected)
        {
            problems.Add($"the pack holds {parser.Resources.Count} resources, {expected} expected");
        }
        return problems;
    }

    public static IEnumerable<string> Check(LevelContent level, IReadOnlyCollection<int> gridSizes, CultureInfo culture)
    {
        if (!IsOfferedGrid(level, gridSizes))
        {
            yield return $"grid {level.width}x{level.heigth} is not an offered square";
            yield break;
        }
        if (level.words == null || level.words.Length == 0)
        {
            yield return "no words";
            yield break;
        }
        var grid = new char[level.heigth, level.width];
        foreach (var word in level.words)
        {
            var text = word.word;
            if (string.IsNullOrEmpty(text) || text != text.ToUpper(culture))
            {
                yield return $"word '{text}' is empty or not upper-case";
                continue;
            }
            if (word.XD is < -1 or > 1 || word.YD is < -1 or > 1 || (word.XD == 0 && word.YD == 0))
            {
                yield return $"{text} steps ({word.XD}, {word.YD})";
                continue;
            }
            for (var k = 0; k < text.Length; k++)
            {
                var (x, y) = (word.XP + k * word.XD, word.YP + k * word.YD);
                if (x < 0 || x >= level.width || y < 0 || y >= level.heigth)
                {
                    yield return $"{text} leaves the grid at ({x}, {y})";
                    break;
                }
                if (grid[y, x] != '\0' && grid[y, x] != text[k])
                {
                    yield return $"{text} crosses '{grid[y, x]}' with '{text[k]}' at ({x}, {y})";
                }
                grid[y, x] = text[k];
            }
        }
    }

    /// <summary>Every word has letters and a step of the eight directions, and its last letter is still on the board.</summary>
    public static bool WordsInsideGrid(LevelContent level)
    {
        foreach (var word in level.words ?? [])
        {
            var length = word?.word?.Length ?? 0;
            if (word == null || length == 0 || word.XD is < -1 or > 1 || word.YD is < -1 or > 1 || (word.XD == 0 && word.YD == 0))
            {
                return false;
            }
            // A straight line leaves the board only at one of its ends, so the two ends decide.
            long lastX = word.XP + (long)(length - 1) * word.XD;
            long lastY = word.YP + (long)(length - 1) * word.YD;
            if (word.XP < 0 || word.XP >= level.width || word.YP < 0 || word.YP >= level.heigth
                || lastX < 0 || lastX >= level.width || lastY < 0 || lastY >= level.heigth)
            {
                return false;
            }
        }
        return true;
    }

    public static bool IsOfferedGrid(LevelContent level, IReadOnlyCollection<int> gridSizes)
    {
        return level.width == level.heigth && gridSizes.Contains(level.width);
    }

    // The grid size and the sorted words: two levels with the same signature are the same puzzle.
    public static string Signature(LevelContent level)
    {
        return level.width + ":" + string.Join(",", (level.words ?? []).Select(word => word.word).Order(StringComparer.Ordinal));
    }
}
