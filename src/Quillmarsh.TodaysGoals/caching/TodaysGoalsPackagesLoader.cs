/*
 * Fetches level and balance packages as coroutines and stores them through the saver. The two
 * entry methods check the index and the disk to decide whether a download is needed and whether it
 * replaces a file in use, then run Load with a save callback that carries that decision. Load
 * tries hosts until a save succeeds, the hosts run out or writes fail too often. Some paths, such
 * as a package already up to date, end without calling onError or onComplete.
 */
using System.Collections;
using Talvonar.Core;
using Talvonar.Networking;
using TodaysGoals.Analytics;
using TodaysGoals.Backend;

namespace TodaysGoals.Caching;

/// <summary>Downloads one package with failover over the hosts and hands it to the saver.</summary>
internal sealed class TodaysGoalsPackagesLoader
{
    /// <summary>A package whose write keeps failing is fetched again this many times in one pass, then given up.</summary>
    public const int MaxWriteAttempts = 3;

    private readonly TodaysGoalsCacheDataRepository _repository;
    private readonly TodaysGoalsBackendApi _backendApi;
    private readonly TodaysGoalsPackagesSaver _saver;

    public TodaysGoalsPackagesLoader(TodaysGoalsCacheDataRepository repository, TodaysGoalsBackendApi backendApi, TodaysGoalsPackagesSaver saver)
    {
        _repository = repository;
        _backendApi = backendApi;
        _saver = saver;
    }

    internal IEnumerator LoadContentPackage(TodaysGoalsCdnContainer cdnContainer, int sequence, string? modelPath, string? updatedAt, Action<IFallbackData> onError, Action onComplete)
    {
        if (string.IsNullOrEmpty(modelPath))
        {
            onError(new PackageFallbackData(new ServerFallbackData { Url = "", Message = "", ServerCode = 200 }, ""));
            yield break;
        }

        bool toUpdate = false;
        // With the file present, equal stamps mean nothing to do, and different stamps send the
        // new bytes to a side file. A listed package whose file is gone is downloaded in place.
        if (_repository.Data.ContentPackagesVersions!.TryGetValue(sequence, out KeyValuePair<string, string> listed) && _repository.IsFileExists(listed.Key))
        {
            if (listed.Value == updatedAt)
            {
                yield break;
            }

            toUpdate = true;
        }

        // A version already waiting for the swap blocks further downloads of this sequence,
        // whatever its stamp, until ApplyUpdates clears the list.
        if (_repository.Data.ContentPackagesToUpdates!.ContainsKey(sequence))
        {
            yield break;
        }

        yield return Load(cdnContainer, modelPath, updatedAt, onError, onComplete, bytes => _saver.TrySaveContentPackage(toUpdate, modelPath, updatedAt ?? "", bytes, sequence));
    }

    internal IEnumerator LoadBalancePackage(TodaysGoalsCdnContainer cdnContainer, string? modelPath, string? updatedAt, Action<IFallbackData> onError, Action onComplete)
    {
        if (string.IsNullOrEmpty(modelPath))
        {
            onError(new PackageFallbackData(new ServerFallbackData { Url = "", Message = "", ServerCode = TodaysGoalsBackendApi.NoResultCode }, ""));
            yield break;
        }

        KeyValuePair<string?, string?> version = _repository.Data.BalancePackageVersion;
        bool exists = _repository.IsBalanceExist();
        // Path, stamp and file must all agree to skip the download, so a changed path alone is
        // enough to start one.
        if (version.Key == modelPath && version.Value == updatedAt && exists)
        {
            yield break;
        }

        bool toUpdate = exists;
        yield return Load(cdnContainer, modelPath, updatedAt, onError, onComplete, bytes => _saver.TrySaveBalancePackage(toUpdate, modelPath, updatedAt ?? "", bytes));
    }

    private IEnumerator Load(TodaysGoalsCdnContainer hosts, string url, string? updatedAt, Action<IFallbackData> onError, Action onComplete, Func<byte[], bool> save)
    {
        // IsSafeStamp refuses null, so a package without a stamp is reported to analytics and not
        // requested.
        if (!TodaysGoalsCachePath.IsSafeName(url) || !TodaysGoalsCachePath.IsSafeStamp(updatedAt))
        {
            TodaysGoalsCachePath.ReportInvalid(url, updatedAt);
            yield break;
        }

        PackageFallbackData? error = null;
        int writeFailures = 0;
        while (hosts.HasValues())
        {
            string host = hosts.Get();
            string full = TodaysGoalsBackendApi.Combine(host, TodaysGoalsPath.RemoveSlashOnStartOfLine(url));
            byte[]? bytes = null;
            TlNetworkRequestFailedResult? failed = null;
            bool done = false;
            // Each callback sets its result and done together; the loop below gives up one frame
            // at a time until one has run.
            _backendApi.RequestResource(full, b => (bytes, done) = (b, true), f => (failed, done) = (f, true));
            while (!done)
            {
                yield return null;
            }

            if (failed is not null)
            {
                error = new PackageFallbackData(new ServerFallbackData { Url = full, Message = failed.Reason.ToString(), ServerCode = (int)failed.ResponseCode }, url);
                // The container belongs to the caller, so this removal outlasts the current load.
                hosts.Remove(host);
                continue;
            }

            if (save(bytes!))
            {
                onComplete();
                // If one host fails and the next delivers, onComplete runs first and onError
                // follows with the last failure. A call to onError therefore does not prove that
                // the package is missing.
                if (error is not null)
                {
                    onError(error);
                }

                yield break;
            }

            // The host stays in the container, since its download worked. With a limit of 3, the
            // first two failed writes go round again and the third reports and stops.
            if (++writeFailures >= MaxWriteAttempts)
            {
                TodaysGoalsAnalytics.SendGameHandledException(TodaysGoalsCachePath.Source, ExceptionReason.write_exception, url, "The package could not be written");
                onError(new PackageFallbackData(new ServerFallbackData { Url = full, Message = nameof(ExceptionReason.write_exception), ServerCode = 0 }, url));
                yield break;
            }
        }

        if (error is not null)
        {
            onError(error);
        }
    }
}
