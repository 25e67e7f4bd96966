namespace Quillmarsh.ContentBuilder.Levels;

// Every level of one language's pack, keyed by "<Mode>/<id>". Each level is made from its own seed, so a
// rebuild from the same word lists gives the same levels; a level whose words repeat an earlier level's
// is made again with the next seed, and so is one whose finished board, fillers drawn as the shipped-content
// test draws them, spells a blocked word in any line.
public sealed class LanguageLevels(LanguageProfile profile, IReadOnlyList<string> words, IReadOnlyList<int> gridSizes, BlockedWordFinder blocked, BoardCheck? board = null)
{
    private readonly BoardCheck _board = board ?? BoardCheck.None;

    private const int AttemptsPerLevel = 200;

    // The first tries ask for every word of the plan and its diagonal and reversed shares, the next ones
    // for every word, so word counts follow the plan.
    private const int PlanAttempts = 50;
    private const int FullAttempts = 150;

    // Words of this many previous levels are not taken again while others fit.
    private const int RecentLevels = 30;

    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);
    private readonly Queue<string[]> _recentLevels = new();
    private readonly HashSet<string> _recent = new(StringComparer.Ordinal);

    // The tutorial's level: one word down, one across, one diagonal and a last one across, on the
    // smallest grid, from the most common short words. Its screen explains the words in that order.
    public LevelContent Tutorial()
    {
        var size = gridSizes[0];
        var random = new Random(Seed(GameModeType.Tutorial, 0));
        var shortWords = words.Take(200).Where(word => word.Length <= size - 1 && word.Length >= 3).ToList();
        var down = new Direction(0, -1);
        var across = new Direction(1, 0);
        var diagonal = new Direction(1, -1);
        if (profile.RightToLeft)
        {
            across = across.Mirrored;
            diagonal = diagonal.Mirrored;
        }
        for (var attempt = 0; ; attempt++)
        {
            var level = TutorialAttempt(random, shortWords, size, [down, across, diagonal, across]);
            if (level != null || attempt > AttemptsPerLevel)
            {
                return level ?? throw new InvalidOperationException("no tutorial level for " + profile.Code);
            }
        }
    }

    public IEnumerable<(string Key, LevelContent Level)> All()
    {
        yield return ("Tutorial/0", Tutorial());
        foreach (var mode in (GameModeType[])[GameModeType.Line, GameModeType.TodaysGoals])
        {
            var count = GameConsts.GetLevelsCount(profile.Code, mode);
            for (var id = 0; id < count; id++)
            {
                var d = mode == GameModeType.Line ? LevelPlan.LineDifficulty(id, count) : LevelPlan.GoalsDifficulty(id, count);
                yield return (mode + "/" + id, Make(mode, id, LevelPlan.ForDifficulty(d, gridSizes, words.Count, profile.ShortWords, LevelPlan.Dither(id))));
            }
        }
    }

    private LevelContent Make(GameModeType mode, int id, LevelPlan plan)
    {
        var random = new Random(Seed(mode, id));
        var generator = new GridGenerator(random, profile.RightToLeft, blocked);
        for (var attempt = 0; attempt < AttemptsPerLevel; attempt++)
        {
            var level = generator.Generate(plan, words, _recent, everyWord: attempt < FullAttempts, keepShares: attempt < PlanAttempts);
            if (level != null && _board.FirstBlocked(mode, level, id) == null && _seen.Add(LevelPackValidator.Signature(level)))
            {
                Remember(level);
                return level;
            }
        }
        throw new InvalidOperationException($"no level {mode}/{id} for {profile.Code}");
    }

    private void Remember(LevelContent level)
    {
        _recentLevels.Enqueue([.. level.words!.Select(word => word.word!)]);
        if (_recentLevels.Count > RecentLevels)
        {
            _recentLevels.Dequeue();
        }
        _recent.Clear();
        _recent.UnionWith(_recentLevels.SelectMany(words => words));
    }

    private LevelContent? TutorialAttempt(Random random, List<string> pool, int size, Direction[] steps)
    {
        var grid = new char[size, size];
        var placed = new List<LevelWord>();
        foreach (var step in steps)
        {
            var word = pool[random.Next(pool.Count)];
            if (placed.Any(other => other.word!.Contains(word) || word.Contains(other.word!)))
            {
                return null;
            }
            var fits = Enumerable.Range(0, size * size)
                .Select(cell => (X: cell % size, Y: cell / size))
                .Where(cell => Fits(grid, word, cell.X, cell.Y, step))
                .ToList();
            if (fits.Count == 0)
            {
                return null;
            }
            var (x, y) = fits[random.Next(fits.Count)];
            if (!GridGenerator.TryWrite(grid, blocked, word, x, y, step))
            {
                return null;
            }
            placed.Add(new LevelWord { word = word, XP = (short)x, YP = (short)y, XD = (short)step.X, YD = (short)step.Y });
        }
        var level = new LevelContent { words = [.. placed], heigth = (short)size, width = (short)size };
        return _board.FirstBlocked(GameModeType.Tutorial, level, 0) == null && _seen.Add(LevelPackValidator.Signature(level)) ? level : null;
    }

    // The tutorial keeps its words apart, so the finger's hint for one word never runs over another.
    private static bool Fits(char[,] grid, string word, int x, int y, Direction step)
    {
        var size = grid.GetLength(0);
        for (var k = 0; k < word.Length; k++)
        {
            var (cx, cy) = (x + k * step.X, y + k * step.Y);
            if (cx < 0 || cx >= size || cy < 0 || cy >= size || grid[cy, cx] != '\0')
            {
                return false;
            }
        }
        return true;
    }

    // A seed that does not depend on the process (string hash codes do).
    private int Seed(GameModeType mode, int id)
    {
        var seed = 17;
        foreach (var c in profile.Code + "/" + mode + "/" + id)
        {
            seed = unchecked(seed * 31 + c);
        }
        return seed;
    }
}
