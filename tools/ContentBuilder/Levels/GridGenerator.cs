namespace Quillmarsh.ContentBuilder.Levels;

// Lays a plan's words into a square grid: each word on a straight line, crossing another only where both
// carry the same letter. Words are tried longest first; a word that finds no place is left out. No place is
// taken where the word, read either way or run together with its neighbours on a line, spells a blocked word.
public sealed class GridGenerator(Random random, bool rightToLeft, BlockedWordFinder blocked)
{
    // With every word required, a level one word short of the plan is given up too, and with the shares
    // kept, one short of its diagonal or reversed words; so the first tries keep to the plan and later ones
    // may settle for less.
    public LevelContent? Generate(LevelPlan plan, IReadOnlyList<string> pool, IReadOnlySet<string> recent, bool everyWord = false, bool keepShares = false)
    {
        var words = PickWords(plan, pool, recent);
        var grid = new char[plan.GridSize, plan.GridSize];
        var placed = new List<LevelWord>();
        foreach (var word in words.OrderByDescending(word => word.Length))
        {
            if (placed.Count == plan.WordCount)
            {
                break;
            }
            var direction = PickDirection(plan, placed);
            var placement = Alternatives(direction).Distinct().Select(step => Place(grid, word, step)).FirstOrDefault(found => found != null);
            if (placement is { } start)
            {
                placed.Add(new LevelWord { word = word, XP = (short)start.X, YP = (short)start.Y, XD = (short)start.Step.X, YD = (short)start.Step.Y });
            }
        }
        if (placed.Count < (everyWord ? plan.WordCount : Math.Max(3, plan.WordCount - 1)))
        {
            return null;
        }
        // Full grids leave little room for a diagonal word; such a level is tried again while tries remain.
        if (keepShares && (placed.Count(word => word.XD != 0 && word.YD != 0) < (int)(plan.DiagonalShare * plan.WordCount)
            || placed.Count(IsReversed) < (int)(plan.ReversedShare * plan.WordCount)))
        {
            return null;
        }
        return new LevelContent { words = [.. placed], heigth = (short)plan.GridSize, width = (short)plan.GridSize };
    }

    // Spare words beyond the count stand in for words that find no place. No word lies inside another one,
    // forwards or backwards, so finding one never finds the other. The window counts words that fit the
    // grid, so small grids draw from as many words as large ones; words of the last levels are passed over
    // while others remain.
    private List<string> PickWords(LevelPlan plan, IReadOnlyList<string> pool, IReadOnlySet<string> recent)
    {
        const int Spares = 4;
        const int Tries = 600;
        var chosen = new List<string>();
        var fitting = pool.Where(word => word.Length <= plan.LongestWord).Take(plan.RankWindow).ToList();
        for (var tries = 0; tries < Tries && chosen.Count < plan.WordCount + Spares; tries++)
        {
            var word = fitting[random.Next(fitting.Count)];
            if ((tries < Tries / 2 && recent.Contains(word))
                || (word.Length < plan.PreferredShortest && random.NextDouble() >= plan.ShortWordChance)
                || chosen.Any(other => Overlaps(word, other)))
            {
                continue;
            }
            chosen.Add(word);
        }
        return chosen;
    }

    private static bool Overlaps(string a, string b)
    {
        var reversed = new string(b.Reverse().ToArray());
        return a.Contains(b, StringComparison.Ordinal) || b.Contains(a, StringComparison.Ordinal)
            || a.Contains(reversed, StringComparison.Ordinal) || reversed.Contains(a, StringComparison.Ordinal);
    }

    // Diagonal and reversed words come at the plan's shares; across and down (and the two diagonals) take
    // turns, so a level does not end up all one way. A diagonal or reversed word that found no place on a
    // crowded grid raises the chance for the next word, so full grids keep their shares.
    private Direction PickDirection(LevelPlan plan, List<LevelWord> placed)
    {
        var diagonals = placed.Count(word => word.XD != 0 && word.YD != 0);
        var reversals = placed.Count(IsReversed);
        var set = random.NextDouble() < plan.DiagonalShare * (placed.Count + 1) - diagonals ? Direction.Diagonal : Direction.Straight;
        var direction = set.MinBy(candidate => placed.Count(word => SameLine(word, candidate)) * 2 + random.Next(2));
        if (random.NextDouble() < plan.ReversedShare * (placed.Count + 1) - reversals)
        {
            direction = direction.Reversed;
        }
        // Right-to-left languages read a forward word from the higher column to the lower.
        return rightToLeft ? direction.Mirrored : direction;
    }

    private bool IsReversed(LevelWord word)
    {
        var forward = new Direction(rightToLeft ? -word.XD : word.XD, word.YD);
        return !Direction.Straight.Contains(forward) && !Direction.Diagonal.Contains(forward);
    }

    private bool SameLine(LevelWord word, Direction direction)
    {
        var forward = rightToLeft ? direction.Mirrored : direction;
        return (word.XD == forward.X && word.YD == forward.Y) || (word.XD == -forward.X && word.YD == -forward.Y);
    }

    // A word that finds no place the chosen way tries the other line of the same kind, read the same way
    // (forwards or reversed), before a straight line; so crowded late grids keep their diagonal and reversed
    // words.
    private IEnumerable<Direction> Alternatives(Direction direction)
    {
        var forward = rightToLeft ? direction.Mirrored : direction;
        var reversed = !Direction.Straight.Contains(forward) && !Direction.Diagonal.Contains(forward);
        var kind = Direction.Diagonal.Contains(forward) || Direction.Diagonal.Contains(forward.Reversed) ? Direction.Diagonal : Direction.Straight;
        yield return direction;
        foreach (var set in (Direction[][])[kind, Direction.Straight])
        {
            foreach (var candidate in set)
            {
                var step = reversed ? candidate.Reversed : candidate;
                step = rightToLeft ? step.Mirrored : step;
                if (step != direction)
                {
                    yield return step;
                }
            }
        }
    }

    // Every position where the word fits; half the time the one that crosses most other words. The word is
    // written at the position returned.
    private (int X, int Y, Direction Step)? Place(char[,] grid, string word, Direction step)
    {
        var size = grid.GetLength(0);
        var fits = new List<(int X, int Y, int Crossings)>();
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var crossings = Crossings(grid, word, x, y, step);
                if (crossings >= 0)
                {
                    fits.Add((x, y, crossings));
                }
            }
        }
        if (fits.Count == 0)
        {
            return null;
        }
        if (random.NextDouble() < 0.5)
        {
            var most = fits.Max(fit => fit.Crossings);
            fits.RemoveAll(fit => fit.Crossings < most);
        }
        while (fits.Count > 0)
        {
            var pick = random.Next(fits.Count);
            var (px, py, _) = fits[pick];
            if (TryWrite(grid, blocked, word, px, py, step))
            {
                return (px, py, step);
            }
            fits.RemoveAt(pick);
        }
        return null;
    }

    // Writes the word unless a blocked word would then run through one of its letters; undone if so.
    public static bool TryWrite(char[,] grid, BlockedWordFinder blocked, string word, int x, int y, Direction step)
    {
        var before = new char[word.Length];
        for (var k = 0; k < word.Length; k++)
        {
            before[k] = grid[y + k * step.Y, x + k * step.X];
        }
        Write(grid, word, x, y, step);
        var clean = Enumerable.Range(0, word.Length).All(k => !blocked.RunsThrough(grid, y + k * step.Y, x + k * step.X));
        if (!clean)
        {
            for (var k = 0; k < word.Length; k++)
            {
                grid[y + k * step.Y, x + k * step.X] = before[k];
            }
        }
        return clean;
    }

    // The number of letters the word would share with words already placed, or -1 when it leaves the grid,
    // meets a different letter or would lie entirely on another word.
    private static int Crossings(char[,] grid, string word, int x, int y, Direction step)
    {
        var size = grid.GetLength(0);
        var endX = x + (word.Length - 1) * step.X;
        var endY = y + (word.Length - 1) * step.Y;
        if (endX < 0 || endX >= size || endY < 0 || endY >= size)
        {
            return -1;
        }
        var shared = 0;
        for (var k = 0; k < word.Length; k++)
        {
            var cell = grid[y + k * step.Y, x + k * step.X];
            if (cell == word[k])
            {
                shared++;
            }
            else if (cell != '\0')
            {
                return -1;
            }
        }
        return shared == word.Length ? -1 : shared;
    }

    private static void Write(char[,] grid, string word, int x, int y, Direction step)
    {
        for (var k = 0; k < word.Length; k++)
        {
            grid[y + k * step.Y, x + k * step.X] = word[k];
        }
    }
}
