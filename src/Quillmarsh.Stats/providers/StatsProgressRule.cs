namespace Talvonar.Stats;

/// <summary>The comparison of whole numbers and times against the previous period.</summary>
internal static class StatsProgressRule
{
    /// <param name="countsOne">Whether a value or difference of exactly 1 picks the texts for one (numbers, not times).</param>
    public static StatsProgress Compare(bool absolute, int a, int b, bool isMoreBetter, Func<int, string?> write, bool countsOne, string? equalText)
    {
        if (absolute)
        {
            return new(ProgressType.all, null, 0f, false);
        }

        if (a == b)
        {
            return new(ProgressType.eq, equalText, 1f, countsOne && a == 1);
        }

        if (a != 0 && b != 0)
        {
            int d = Math.Abs(a - b);
            ProgressType type = (a > b) == isMoreBetter ? ProgressType.up : ProgressType.down;
            return new(type, write(d), (float)Math.Min(a, b) / Math.Max(a, b), countsOne && d == 1);
        }

        // Against nothing the direction is only whether there is something now.
        return b == 0
            ? new(ProgressType.up, write(a), 0f, countsOne && a == 1)
            : new(ProgressType.down, write(b), 0f, countsOne && b == 1);
    }
}
