/*
 * Takes a package through three stages: DownloadTournamentResources puts its bytes into _raw,
 * LoadBundleData turns them into a package object, and BundleData holds the valid result.
 * _downloadingId and _loadingId name the work under way, and the success callbacks compare their
 * own id with the field. ClearAllData empties both fields, so an answer that arrives later no
 * longer matches and is discarded.
 */
namespace Talvonar.Tournaments;

/// <summary>
/// Downloads a tournament's package, keeps its bytes, and loads them into memory when the life cycle asks;
/// at most one download and one memory load at a time, and results no longer needed are thrown away.
/// </summary>
internal sealed class TournamentsResourceLoader
{
    private readonly TournamentsController _controller;
    private readonly TournamentsResourceManager _resources;
    private readonly TournamentsAbResourceManager _bundles;
    private string? _downloadingId;
    private string? _loadingId;
    private RawBundleData? _raw;

    public TournamentsResourceLoader(TournamentsController controller)
    {
        _controller = controller;
        _resources = new TournamentsResourceManager(controller);
        _bundles = new TournamentsAbResourceManager(controller.Data!.RoutineHost);
        BundleData = new TournamentsBundleDataController(controller);
    }

    public TournamentsBundleDataController BundleData { get; }

    public TournamentsResourceManager Resources => _resources;

    public bool IsDownloading => _downloadingId is not null;

    public bool HasDownloadedData => _raw is not null;

    public bool IsLoadingToMemory => _loadingId is not null;

    public void DownloadTournamentResources(BackendSingleResponse singleResponse, Action<string> onSuccess)
    {
        if (_downloadingId is not null)
        {
            return;
        }

        TournamentResponse? record = singleResponse.GetActualTournamentResponse;
        string id = record?.info?.qoms is { Length: > 0 } qoms ? qoms : _controller.AppInfoProvider!.DefaultBundleDataName ?? "";
        // Set before the call because the callbacks may run inside it: DownloadResource refuses an
        // empty id at once, and the fail callback must find the field set to free it. Set
        // afterwards, the field would stay occupied and block later downloads.
        _downloadingId = id;
        _resources.DownloadResource(id, record?.info?.name, (loaded, bytes) =>
        {
            bool needed = _downloadingId == loaded;
            if (needed)
            {
                _downloadingId = null;
            }

            // Empty bytes count as a content error even for a download no longer needed, and the
            // file leaves the cache so that it is not served again.
            if (bytes is not { Length: > 0 })
            {
                TournamentsAnalytics.ContentError(record?.info?.name);
                _resources.UnloadQomsResource(loaded);
            }
            else if (needed)
            {
                _raw = new RawBundleData(loaded, bytes);
                onSuccess(loaded);
            }
            else
            {
                _resources.UnloadQomsResource(loaded);
            }
        }, failed =>
        {
            if (_downloadingId == failed)
            {
                _downloadingId = null;
            }
        });
    }

    public void LoadBundleData(string? eventName, Action callback)
    {
        // Returns without calling back when no bytes are waiting or another load runs, so a caller
        // cannot count on an answer.
        if (_raw is not { rawAbData.Length: > 0, resourceId.Length: > 0 } raw || _loadingId is not null)
        {
            return;
        }

        string id = raw.resourceId;
        _loadingId = id;
        _bundles.LoadBundleData(eventName, raw.rawAbData, data =>
        {
            bool needed = _loadingId == id;
            if (needed)
            {
                _loadingId = null;
            }

            if (!needed)
            {
                // Cleared while loading: the bytes, the cached file and the bundle just opened all
                // go.
                CleanUpAfterLoadToMemory(id);
            }
            else if (data.IsValid)
            {
                // The bytes are released once the package is in memory, which turns
                // HasDownloadedData false. The package is made current before the callback, so the
                // callback can already use it.
                _raw = null;
                BundleData.SetCurrentBundleData(id, data);
                callback();
            }
            else
            {
                TournamentsAnalytics.ContentError(eventName);
                CleanUpAfterLoadToMemory(id);
            }
        }, () =>
        {
            // The bundle manager frees what it opened before reporting a failure, so only the
            // bytes and the cached file are left to remove.
            CleanUpAfterDownload(id);
            if (_loadingId == id)
            {
                _loadingId = null;
            }
        });
    }

    public void CleanUpAfterDownload(string? loadingResourceId)
    {
        _resources.UnloadQomsResource(loadingResourceId);
        _raw = null;
    }

    public void CleanUpAfterLoadToMemory(string? loadingResourceId)
    {
        CleanUpAfterDownload(loadingResourceId);
        _bundles.UnloadData();
    }

    /// <summary>The current package's file stays cached, so a later tournament with the same id is served from the cache.</summary>
    public void ClearAllData()
    {
        // The ids go first, so callbacks still to come see their result as unneeded.
        _downloadingId = null;
        _loadingId = null;
        // Withdraws the package's texts and window settings before its bundle is unloaded below.
        BundleData.SetCurrentBundleData(null, null);
        _raw = null;
        _bundles.UnloadData();
    }
}
