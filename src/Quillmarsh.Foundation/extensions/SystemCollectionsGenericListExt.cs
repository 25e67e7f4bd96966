namespace Talvonar.Extensions;

internal static class SystemCollectionsGenericListExt
{
    /// <summary>Lazily yields consecutive new lists of <paramref name="partSize"/> items, the last one shorter.</summary>
    public static IEnumerable<List<T>> SplitList<T>(this List<T> list, int partSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(partSize, 1);
        return Split(list, partSize);
    }

    private static IEnumerable<List<T>> Split<T>(List<T> list, int partSize)
    {
        for (int start = 0; start < list.Count; start += partSize)
        {
            yield return list.GetRange(start, Math.Min(partSize, list.Count - start));
        }
    }
}
