using System.Collections;
using Crc32;
using Hostbridge;
using Talvonar.Core;
using Talvonar.Networking;
using Talvonar.Utils;

namespace DailyChallenge;

// Month pack downloads, host by host.
public sealed partial class DailyChallengeResourceManager
{
    public const string CrcMismatch = "crc";

    public IEnumerator DownloadZezPacks(string[] cdn, DailyChallengeContent[] contents, Action<IFallbackData?> onRetry, Action<IFallbackData, ContentUpdateStep> onCurrentPackageError)
    {
        if (_settings.UseCustomZez)
        {
            yield break;
        }

        bool anyFailed = false;
        IFallbackData? lastFallback = null;
        foreach (DailyChallengeContent content in contents)
        {
            bool failed = false;
            yield return DownloadContent(content, cdn, onCurrentPackageError, error => failed = error, fallback => lastFallback = fallback ?? lastFallback, false);

            // A pack that no host delivered is retried even when a later pack came.
            anyFailed |= failed;
        }

        if (anyFailed)
        {
            onRetry(lastFallback);
        }
    }

    public IEnumerator DownloadContent(
        DailyChallengeContent content, string[] cdn, Action<IFallbackData, ContentUpdateStep> onCurrentPackageError,
        Action<bool> onErrorChanged, Action<IFallbackData?> onFallbackDataChanged, bool forceUpdate)
    {
        bool update = false;
        if (_cacheManager.IsPackExist(content.date))
        {
            if (!forceUpdate && _cacheManager.IsSameOrNewerPackAndContentExists(content))
            {
                yield break;
            }

            update = true;
        }

        if (_cacheManager.IsPackContentToUpdateExist(content.date))
        {
            yield break;
        }

        foreach (string? host in cdn)
        {
            string url = DailyChallengeBackendApi.Join(host, content.dc_path ?? "");
            DailyChallengeAnalytics.DailyChallengeDownloadPackStart(content.date);
            // The body is taken inside the callback: the queue releases its buffer afterwards.
            TlNetworkRequestSucceedResult? success = null;
            TlNetworkRequestFailedResult? failure = null;
            byte[] bytes = [];
            _backendApi.RequestResource(url, Application.version, r => (success, bytes) = (r, r.DownloadHandler?.data ?? []), f => failure = f);
            yield return Wait.Until(() => success is not null || failure is not null);

            string? error = failure?.Reason.ToString() ?? (CrcCalculator.GetCrc(bytes) != content.crc ? CrcMismatch : null);
            if (error is not null)
            {
                var fallback = PackFailure(url, error, failure?.ResponseCode ?? success!.ResponseCode, content.date);
                onFallbackDataChanged(fallback);
                onCurrentPackageError(fallback, ContentUpdateStep.Package);
                onErrorChanged(true);
                DailyChallengeAnalytics.DailyChallengeDownloadPackFinish(content.date, false, error);
                continue;
            }

            DailyChallengeAnalytics.DailyChallengeDownloadPackFinish(content.date, true, "");
            bool saved = update ? _cacheManager.AddToUpdate(bytes, content) : _cacheManager.SaveToCache(content, bytes);
            if (!saved)
            {
                // The cache reported the write failure; the pack is still missing.
                var fallback = PackFailure(url, DailyChallengeAnalytics.ErrorCode.WriteToFile.ToString(), success!.ResponseCode, content.date);
                onFallbackDataChanged(fallback);
                onCurrentPackageError(fallback, ContentUpdateStep.Package);
                onErrorChanged(true);
                yield break;
            }

            onErrorChanged(false);
            onFallbackDataChanged(null);
            if (!update)
            {
                OnZezDownloaded?.Invoke(content.date ?? "");
            }

            yield break;
        }
    }

    public void ForceUpdateContentForMonth(DateTime date)
    {
        string monthKey = DailyChallengeUtils.ToDateStringBackend(date);
        if (_downloadingContent || _settings.UseCustomZez || IsRetryPending || !ApplicationUtils.IsInternetConnection
            || Data.Content is null || _cacheManager.IsPackContentToUpdateExist(monthKey) || Data.Cdn is not { Length: > 0 }
            || GetContentByDate(monthKey) is not { } content)
        {
            return;
        }

        _downloadingContent = true;
        _routineHost.StartRoutine(ForceUpdateRoutine(content, Data.Cdn));
    }

    // The run flag is cleared when the routine ends, also when it needed to do nothing.
    private IEnumerator ForceUpdateRoutine(DailyChallengeContent content, string[] cdn)
    {
        yield return DownloadContent(content, cdn, (_, _) => { }, _ => { }, _ => { }, true);
        _downloadingContent = false;
    }

    public static void SendDownloadPackFinishEvent(string? month, bool success, string? error) =>
        DailyChallengeAnalytics.DailyChallengeDownloadPackFinish(month, success, error);

    private static PackageFallbackData PackFailure(string url, string reason, long code, string? month) => new()
    {
        InternalFallBackData = new ServerFallbackData { Url = url, Message = reason, ServerCode = (int)code },
        Id = month,
    };
}
