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

    // Words on the last level of the line, for each cell of the largest grid's side (13 on a 10 x 10 grid).
    private const double LastWordsPerSide = 1.3;

    // How many more words the languages of short words take on the largest grid than the others.
    private const double ShortWordsExtra = 0.4;

    // Words a step up in grid size adds at once, so a larger grid's first levels hold more words than the
    // smaller grid's last whatever way their counts round.
    private const double SizeStep = 0.5;

    // Difficulty d runs from 0 (the first level) to 1 (the last): grids grow through the offered sizes and
    // diagonal and reversed words come in gradually. The smallest grid fills up with words first; from there
    // on the word count keeps rising evenly to the last level, across the steps in size too, so a step up in
    // size is never a step down in words and no long stretch of levels holds one count. The count is a
    // fraction: the level's dither (0 to 1, spread evenly over neighbouring levels) rounds it up or down, so
    // the average rises level by level. Early levels draw from the most frequent words only. Languages of
    // short words (Arabic) take fewer three-letter ones as levels grow harder and more words on larger
    // grids, so their late grids are as full as the others'.
    public static LevelPlan ForDifficulty(double d, IReadOnlyList<int> gridSizes, int poolSize, bool shortWords = false, double dither = 0.5)
    {
        d = Math.Clamp(d, 0, 1);
        var band = d * gridSizes.Count;
        var index = Math.Min(gridSizes.Count - 1, (int)band);
        var withinBand = Math.Clamp(band - index, 0, 1);
        var size = gridSizes[index];
        var words = (int)Math.Floor(PlannedWords(d, gridSizes, shortWords) + Math.Clamp(dither, 0, 0.999));
        if (index == 0)
        {
            var first = Math.Max(3, size - 2);
            words = first + (int)Math.Round(withinBand * (size + 2 - first));
        }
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
            // Their words of five letters and more are too few for the larger grids' many words, so four
            // letters stay the preferred shortest to the end.
            shortest = Math.Min(longest, d < 0.15 ? 3 : 4);
            return new LevelPlan(size, words, diagonal, reversed, window, longest, shortest, DefaultShortWordChance * (1 - 0.8 * d));
        }
        return new LevelPlan(size, words, diagonal, reversed, window, longest, shortest);
    }

    // The planned word count past the smallest grid: from as many words as the smallest grid ends on (its
    // side plus two) up to the last level's, in even steps and a small step more at each larger grid.
    public static double PlannedWords(double d, IReadOnlyList<int> gridSizes, bool shortWords = false)
    {
        var start = 1.0 / gridSizes.Count;
        var rise = Math.Clamp((d - start) / (1 - start), 0, 1);
        var band = Math.Clamp((int)(d * gridSizes.Count), 1, gridSizes.Count - 1);
        var steps = SizeStep * (gridSizes.Count - 2);
        var first = gridSizes[0] + 2.0;
        var last = gridSizes[^1] * LastWordsPerSide;
        var count = first + rise * (last - first - steps) + SizeStep * (band - 1);
        return shortWords ? count * (1 + ShortWordsExtra * rise) : count;
    }

    // Dithers spread evenly over consecutive ids (the golden-ratio sequence), so any run of levels rounds
    // its word counts up about as often as the fractions ask.
    public static double Dither(int id)
    {
        var value = id * 0.6180339887498949;
        return value - Math.Floor(value);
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
