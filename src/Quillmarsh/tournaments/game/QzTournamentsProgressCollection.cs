/*
 * Stores each progress record under its own key and keeps a second, stored list of those keys. The
 * list is loaded once in the constructor, then updated in memory and written back when a key is
 * added or removed.
 */
using Talvonar.DataManagement;
using Talvonar.Tournaments;

namespace Quillmarsh;

/// <summary>Per-tournament progress records in the key-value store, with the list of keys written so far.</summary>
internal sealed class QzTournamentsProgressCollection : ITournamentsProgressCollection
{
    public const string IdsKey = "TournamentsProgressIdsKey";
    public const string KeyInfix = "TournamentsProgress_";

    private readonly IDataProvider _data;
    private readonly LiveOpsDataIds _ids;

    public QzTournamentsProgressCollection(IDataProvider data)
    {
        _data = data;
        _ids = data.ReadOrDefault<LiveOpsDataIds?>(IdsKey, null) ?? new LiveOpsDataIds();
        _ids.ids ??= new List<string>();
    }

    /// <summary>
    /// Progress of type TournamentsEventProgress with id "7" gets
    /// "TournamentsEventProgressTournamentsProgress_7". Renaming a progress class therefore loses
    /// sight of its stored records.
    /// </summary>
    public static string Key<T>(string id) => typeof(T).Name + KeyInfix + id;

    public T? GetProgress<T>(string id)
        where T : class =>
        _data.GetValue<T?>(Key<T>(id), null);

    public void SetProgress<T>(string id, T progress)
        where T : class
    {
        string key = Key<T>(id);
        _data.SetValue(key, progress);
        // The list is written only for a new key; overwriting a known record leaves it alone.
        if (!_ids.ids!.Contains(key))
        {
            _ids.ids.Add(key);
            _data.SetValue(IdsKey, _ids);
        }
    }

    public bool DeleteProgress<T>(string id)
        where T : class
    {
        string key = Key<T>(id);
        // A key missing from the list returns false without touching the store.
        if (!_ids.ids!.Remove(key))
        {
            return false;
        }

        _data.Delete<T>(key);
        _data.SetValue(IdsKey, _ids);
        return true;
    }
}
