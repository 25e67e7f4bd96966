namespace Talvonar.Extensions;

// DistinctBy is the framework's own (System.Linq): the same rules, and a second one would make every call ambiguous.
internal static class SystemCollectionsGenericIEnumerableExt
{
    /// <summary>The element with the largest key; among equal largest keys the first.</summary>
    public static T MaxElement<T, TKey>(this IEnumerable<T> source, Func<T, TKey> predicate)
        where TKey : IComparable<TKey> => SelectByKey(source, predicate, static (best, key) => key.CompareTo(best) > 0);

    public static T MaxElement<T>(this IEnumerable<T> source, Func<T, int> predicate) =>
        SelectByKey(source, predicate, static (best, key) => key > best);

    public static T MaxElement<T>(this IEnumerable<T> source, Func<T, float> predicate) =>
        SelectByKey(source, predicate, static (best, key) => key > best);

    /// <summary>The element with the smallest key; among equal smallest keys the first.</summary>
    public static T MinElement<T, TKey>(this IEnumerable<T> source, Func<T, TKey> predicate)
        where TKey : IComparable<TKey> => SelectByKey(source, predicate, static (best, key) => key.CompareTo(best) < 0);

    public static T MinElement<T>(this IEnumerable<T> source, Func<T, int> predicate) =>
        SelectByKey(source, predicate, static (best, key) => key < best);

    public static T MinElement<T>(this IEnumerable<T> source, Func<T, float> predicate) =>
        SelectByKey(source, predicate, static (best, key) => key < best);

    /// <summary>Starts with the first element; a later one replaces the choice when condition(choice, element) holds.</summary>
    public static T SelectByCondition<T>(this IEnumerable<T> source, Func<T, T, bool> condition)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(condition);
        return Select(source, static e => e, condition);
    }

    /// <summary>An element drawn uniformly from those passing the test; the default when none does.</summary>
    public static T? Random<T>(this IEnumerable<T> collection, Func<T, bool> test, T? defaultValue = default)
    {
        T[] passing = collection.Where(test).ToArray();
        return passing.Length == 0 ? defaultValue : passing[System.Random.Shared.Next(passing.Length)];
    }

    private static T SelectByKey<T, TKey>(IEnumerable<T> source, Func<T, TKey> predicate, Func<TKey, TKey, bool> replaces)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(predicate);
        return Select(source, predicate, replaces);
    }

    private static T Select<T, TKey>(IEnumerable<T> source, Func<T, TKey> keyOf, Func<TKey, TKey, bool> replaces)
    {
        using IEnumerator<T> e = source.GetEnumerator();
        if (!e.MoveNext())
        {
            throw new ArgumentException("no elements");
        }

        T best = e.Current;
        TKey bestKey = keyOf(best);
        while (e.MoveNext())
        {
            TKey key = keyOf(e.Current);
            if (replaces(bestKey, key))
            {
                best = e.Current;
                bestKey = key;
            }
        }

        return best;
    }
}
