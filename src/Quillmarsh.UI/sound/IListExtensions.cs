namespace SoundEngine;

internal static class IListExtensions
{
    /// <summary>
    /// Shuffles in place so that no element keeps its place: every swap partner is drawn from below the
    /// current index only, which makes the result a single cycle.
    /// </summary>
    public static void Shuffle<T>(this IList<T>? list)
    {
        if (list is null || list.Count == 0)
        {
            return;
        }

        for (int i = list.Count - 1; i >= 1; i--)
        {
            int j = Random.Shared.Next(i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
