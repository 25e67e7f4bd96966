namespace Talvonar.Extensions;

public static class SystemCollectionsGenericIListExt
{
    /// <summary>Adds the item when it is not none and not yet contained; true when added.</summary>
    public static bool AddOnce<T>(this IList<T> list, T item)
    {
        if (item is null || list.Contains(item))
        {
            return false;
        }

        list.Add(item);
        return true;
    }

    /// <summary>Adds the item when it is not none and the test holds for every item already in the list.</summary>
    public static bool AddOnce<T>(this IList<T> list, T item, Func<T, bool> test)
    {
        if (item is null || !list.All(test))
        {
            return false;
        }

        list.Add(item);
        return true;
    }

    public static T? GetFirstAndRemove<T>(this IList<T> list, T? defaultValue = default) => list.GetValueAndRemove(0, defaultValue);

    public static T? GetLastAndRemove<T>(this IList<T> list, T? defaultValue = default) => list.GetValueAndRemove(list.Count - 1, defaultValue);

    public static T? GetValueAndRemove<T>(this IList<T> list, int index, T? defaultValue = default)
    {
        if (index < 0 || index >= list.Count)
        {
            return defaultValue;
        }

        T value = list[index];
        list.RemoveAt(index);
        return value;
    }

    /// <summary>An item at a uniformly drawn position; the default for an empty list.</summary>
    public static T? Random<T>(this IList<T> list, T? defaultValue = default) =>
        list.Count == 0 ? defaultValue : list[System.Random.Shared.Next(list.Count)];
}
