/*
 * Fetches packages through the resources provider and keeps a stored list of the ids it delivered,
 * so their files can still be found in a later run. The constructor compares the stored app
 * version with the running one and, if they differ, invalidates the listed ids. DownloadResource
 * adds to the list, UnloadQomsResource takes from it, and Save writes it whole.
 */
using Talvonar.DataManagement;
using Talvonar.Qoms;

namespace Talvonar.Tournaments;

/// <summary>
/// The content-delivery side of the packages: downloads by content id, and the stored list of downloaded ids,
/// whose files are deleted from the cache when the app's version changes.
/// </summary>
internal sealed class TournamentsResourceManager
{
    public const string CachedResourcesKey = "TournamentsCachedResources";
    public const string AppVersionKey = "TournamentsAppVersion";

    private readonly TournamentsController _controller;
    private readonly CachedResources _cached;

    public TournamentsResourceManager(TournamentsController controller)
    {
        _controller = controller;
        _cached = Store.ReadOrDefault<CachedResources?>(CachedResourcesKey, null) ?? new CachedResources();
        // A stored record can exist and still carry no list, so the list is filled in separately.
        _cached.Resources ??= [];
        string version = controller.AppInfoProvider!.AppVersion;
        if (Store.GetValue(AppVersionKey, "") == version)
        {
            return;
        }

        foreach (string id in _cached.Resources)
        {
            Provider?.InvalidateResource(id);
        }

        _cached.Resources.Clear();
        Save();
        // Written last, so a start broken off during the clean-up finds the old version again and
        // repeats it. With 1.4 stored and 1.5 running, the listed files go once and later starts
        // of 1.5 return early.
        Store.SetValue(AppVersionKey, version);
    }

    public IReadOnlyList<string> CachedIds => _cached.Resources;

    private IDataProvider Store => _controller.Data!.DataProvider;

    private IResourcesProvider? Provider => _controller.Data!.ResourcesProvider;

    public void DownloadResource(string resourceId, string? tournamentName, Action<string, byte[]?> success, Action<string> fail)
    {
        if (string.IsNullOrEmpty(resourceId) || Provider is null)
        {
            // Answers before DownloadResource returns, so the caller's state must be ready before
            // the call.
            fail(resourceId);
            return;
        }

        Provider.GetResourceAsBytesArray(resourceId, bytes =>
        {
            // Listed before success runs, because the callback may reject the bytes and call
            // UnloadQomsResource, which must find the id to remove it.
            if (!_cached.Resources.Contains(resourceId))
            {
                _cached.Resources.Add(resourceId);
                Save();
            }

            success(resourceId, bytes);
        }, () =>
        {
            TournamentsAnalytics.DownLoadError(tournamentName, "");
            fail(resourceId);
        }, 0);
    }

    public void UnloadQomsResource(string? resourceId)
    {
        if (string.IsNullOrEmpty(resourceId))
        {
            return;
        }

        Provider?.InvalidateResource(resourceId);
        // Remove tells whether the id was listed, so the store is written only on a real change.
        if (_cached.Resources.Remove(resourceId))
        {
            Save();
        }
    }

    /// <summary>
    /// Leaves the id in the list, unlike UnloadQomsResource, so the next version change invalidates
    /// it again.
    /// </summary>
    public void InvalidateResource(string? resourceId)
    {
        if (!string.IsNullOrEmpty(resourceId))
        {
            Provider?.InvalidateResource(resourceId);
        }
    }

    private void Save() => Store.SetValue(CachedResourcesKey, _cached);
}
