/*
 * Answers lookups by key over lists of entries, comparing ordinally, so case matters. Build makes
 * a dictionary that later changes to the list do not reach, while Find walks the list on each call
 * and sees them.
 */
namespace Talvonar.Themes;

/// <summary>Key lookups over a setting's entries: first entry of a key wins.</summary>
internal static class ThemeKeyIndex
{
    public static Dictionary<string, TValue> Build<TEntry, TValue>(List<TEntry> entries, Func<TEntry, TValue> value)
        where TEntry : IKeyElement
    {
        var map = new Dictionary<string, TValue>(StringComparer.Ordinal);
        foreach (TEntry entry in entries)
        {
            if (entry?.Key is { } key)
            {
                // Entries "a" = 1 and "a" = 2 leave 1; Add would throw on the second.
                map.TryAdd(key, value(entry));
            }
        }

        return map;
    }

    public static bool Find<TEntry, TValue>(List<TEntry> entries, string key, Func<TEntry, TValue> value, out TValue found)
        where TEntry : IKeyElement
    {
        foreach (TEntry entry in entries)
        {
            if (entry is not null && string.Equals(entry.Key, key, StringComparison.Ordinal))
            {
                found = value(entry);
                return true;
            }
        }

        found = default!;
        return false;
    }
}
