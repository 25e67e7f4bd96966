/*
 * Writes to dictionaries without failing on a key that is already present, and maintains those
 * whose values are lists. Adding creates a missing list through GetOrAddList; removing never
 * creates one.
 */
namespace Talvonar.Extensions;

internal static class SystemCollectionsGenericIDictionaryExt
{
    /// <summary>
    /// The indexer replaces an existing value, where Add would throw on a duplicate key.
    /// </summary>
    public static void AddSafely<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue value) => map[key] = value;

    public static void AddSafelyToList<TKey, TValue>(this IDictionary<TKey, List<TValue>?> map, TKey key, TValue value) =>
        map.GetOrAddList(key).Add(value);

    /// <summary>The key's list; a new empty one is stored when the key is new or maps to none.</summary>
    public static List<TValue> GetOrAddList<TKey, TValue>(this IDictionary<TKey, List<TValue>?> map, TKey key)
    {
        if (map.TryGetValue(key, out List<TValue>? list) && list is not null)
        {
            return list;
        }

        list = new List<TValue>();
        // Stored before it is returned, so items the caller adds are seen through the map.
        map[key] = list;
        return list;
    }

    /// <summary>
    /// Takes out the first equal item only, and an emptied list stays under its key; false when
    /// nothing was removed.
    /// </summary>
    public static bool RemoveSafelyFromList<TKey, TValue>(this IDictionary<TKey, List<TValue>?> map, TKey key, TValue value) =>
        map.TryGetValue(key, out List<TValue>? list) && list is not null && list.Remove(value);
}
