namespace Quillmarsh.ContentBuilder.Levels;

// What one level asks of the grid generator.
public sealed record LevelPlan(
    int GridSize,
    int WordCount,
    double DiagonalShare,
    double ReversedShare,
    int RankWindow,
    int LongestWord,
    int PreferredShortest,
    double ShortWordChance = LevelPlan.DefaultShortWordChance)
{
    // The share of words shorter than the preferred length that a level still takes.
    public const double DefaultShortWordChance = 0.25;

    // Difficulty d runs from 0 (the first level) to 1 (the last): grids grow through the offered sizes,
    // each size fills up with words before the next starts, and diagonal and reversed words come in
    // gradually. A larger grid starts with as many words as the smaller one ended on, so a step up in size
    // is never a step down in words. Early levels draw from the most frequent words only. Languages of
    // short words (Arabic) take fewer short ones as levels grow harder, so late grids are not half filler.
    public static LevelPlan ForDifficulty(double d, IReadOnlyList<int> gridSizes, int poolSize, bool shortWords = false)
    {
        d = Math.Clamp(d, 0, 1);
        var band = d * gridSizes.Count;
        var index = Math.Min(gridSizes.Count - 1, (int)band);
        var withinBand = Math.Clamp(band - index, 0, 1);
        var size = gridSizes[index];
        var most = size + 2;
        var fewest = index == 0 ? Math.Max(3, size - 2) : gridSizes[index - 1] + 2;
        var words = fewest + (int)Math.Round(withinBand * (most - fewest));
        var diagonal = d < 0.04 ? 0 : Math.Min(0.4, (d - 0.04) * 0.6);
        var reversed = d < 0.08 ? 0 : Math.Min(0.45, (d - 0.08) * 0.6);
        var window = Math.Min(poolSize, 200 + (int)(d * Math.Max(0, poolSize - 200)));
        // A word as long as the grid is wide leaves no room to place words the other way, so such words
        // come only in the harder half.
        var longest = d < 0.5 ? size - 1 : size;
        // Harder levels favour longer words, so large grids are not half filler.
        var shortest = Math.Min(longest, d < 0.35 ? 3 : d < 0.7 ? 4 : 5);
        if (shortWords)
        {
            shortest = Math.Min(longest, d < 0.15 ? 3 : d < 0.45 ? 4 : 5);
            return new LevelPlan(size, words, diagonal, reversed, window, longest, shortest, DefaultShortWordChance * (1 - 0.8 * d));
        }
        return new LevelPlan(size, words, diagonal, reversed, window, longest, shortest);
    }

    // The first levels of every line grow at the same pace whatever the line's length (a quarter of the
    // difficulty within about a hundred levels: the second grid size, diagonals and reversed words); the
    // rest is spread evenly over the line.
    public static double LineDifficulty(int id, int count)
    {
        if (count <= 1)
        {
            return 0;
        }
        return 0.25 * (1 - Math.Exp(-id / 40.0)) + 0.75 * (id / (double)(count - 1));
    }

    // Secret levels of the daily goals are mid-range, a little harder the later they come.
    public static double GoalsDifficulty(int id, int count)
    {
        return 0.25 + 0.5 * (count <= 1 ? 0 : id / (double)(count - 1));
    }
}
