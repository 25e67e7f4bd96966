/*
 * Runs the cache's slower file work on background threads: whole-file reads, resource writes with
 * their meta records, and the sweep of leftover and expired files. A read checks its path on the
 * caller's thread, loads the bytes on a new thread and posts the outcome to the main-thread
 * dispatcher, where a ReadAnswer lets only the first outcome through. Resource writes take _lock,
 * which IsCachingResource takes too. DoSafely absorbs file faults around one step, DoOnNewThread
 * catches what escapes a whole worker, and both end in Report.
 */
using System.Collections;
using System.Globalization;
using Hostbridge;
using Talvonar.Analytics;
using Talvonar.Core;

namespace Talvonar.Qoms;

// Reads, writes and the expiry sweep on worker threads, and the guards that turn failures into reports.
internal sealed partial class CacheController
{
    /// <summary>Reads the file off the main thread; exactly one of the callbacks runs, on the main thread.</summary>
    public void ProvideResourceAsBytesArray(string resourceId, int timeOutSeconds, Action<byte[]> onSuccess, Action onFailed)
    {
        // A refused id or an absent file is answered at once, before this method returns and
        // without a thread.
        if (!ProvideResourcePath(resourceId, out string? path))
        {
            onFailed();
            return;
        }

        var answered = new ReadAnswer();
        // Zero or less sets no limit. The timeout does not stop the read: with 5 seconds and a
        // read of 7, onFailed runs at about 5 and the late bytes are dropped by the shared
        // ReadAnswer.
        if (timeOutSeconds > 0)
        {
            _ = Task.Delay(TimeSpan.FromSeconds(timeOutSeconds)).ContinueWith(
                _ => HostbridgeMainThreadDispatcher.EnqueueStatic(() => answered.Answer(onFailed)),
                TaskScheduler.Default);
        }

        // The last argument answers when no thread could be started; without it a caller that set
        // no timeout would wait forever.
        DoOnNewThread(
            () =>
            {
                byte[] bytes;
                try
                {
                    bytes = File.ReadAllBytes(path!);
                }
                catch (Exception e) when (IsFileFault(e))
                {
                    Report(GameHandledException.write_exception, resourceId, e);
                    HostbridgeMainThreadDispatcher.EnqueueStatic(() => answered.Answer(onFailed));
                    return;
                }

                HostbridgeMainThreadDispatcher.EnqueueStatic(() =>
                {
                    answered.Answer(() => onSuccess(bytes));
                    // Runs even when the timeout has already answered, so a slow read still
                    // postpones the expiry.
                    DoSafely(() => UpdateLastAccessTime(resourceId, path!), GameHandledException.write_exception, resourceId);
                });
            },
            GameHandledException.write_exception,
            resourceId,
            () => HostbridgeMainThreadDispatcher.EnqueueStatic(() => answered.Answer(onFailed)));
    }

    /// <summary>A routine that reads several files and hands over those it could read.</summary>
    public IEnumerator ProvideResourcesAsDictionary(IReadOnlyList<string> resourcesId, int timeOutSeconds, Action<Dictionary<string, byte[]>> onComplete)
    {
        // Counts unanswered reads, so each callback must lower it once. An id that is not cached
        // lowers it inside the loop below; a repeated id counts twice but fills one entry; an
        // empty list completes on the first step with an empty dictionary.
        int open = resourcesId.Count;
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (string id in resourcesId)
        {
            ProvideResourceAsBytesArray(
                id,
                timeOutSeconds,
                bytes =>
                {
                    files[id] = bytes;
                    open--;
                },
                () => open--);
        }

        while (open > 0)
        {
            yield return null;
        }

        onComplete(files);
    }

    /// <summary>Writes a downloaded resource on a worker: the file renamed into place first, then its meta record.</summary>
    public void CacheResource(string resourceId, byte[] resourceContent, CachedResourceMeta meta)
    {
        if (!ValidateResourceId(resourceId) || !ValidateFilePathToWriteResource(resourceId, out string? path))
        {
            return;
        }

        // Serialised before the worker starts, so later changes to the meta object do not reach
        // the file. The byte array is not copied and must stay unchanged until the write ends.
        string json = _jsonProvider.ToJson(meta);
        DoOnNewThread(
            () =>
            {
                // Held for the whole write, so resources are written one at a time, whatever their
                // ids.
                lock (_lock)
                {
                    if (!_resourcesBeingWritten.Add(resourceId))
                    {
                        return;
                    }

                    try
                    {
                        DoSafely(
                            () =>
                            {
                                // A fault here skips the meta write as well, leaving the old file
                                // with its old record.
                                WriteAtomically(path!, resourceContent);
                                WriteAtomically(path! + _TalvonarMetaFormat, json);
                            },
                            GameHandledException.write_exception,
                            resourceId);
                    }
                    finally
                    {
                        _resourcesBeingWritten.Remove(resourceId);
                    }
                }
            },
            GameHandledException.write_exception,
            resourceId);
    }

    /// <summary>Whether the start-up sweep has gone through the folder.</summary>
    internal bool SweepEnded => _sweepEnded;

    private void ClearUnusedFiles()
    {
        string folder = GetPathToCachedFile("");
        DoOnNewThread(
            () =>
            {
                try
                {
                    Sweep(folder);
                }
                finally
                {
                    // Set after a failed sweep too, and below when no thread starts, so code
                    // waiting for the flag is not left hanging.
                    _sweepEnded = true;
                }
            },
            GameHandledException.delete_exeption,
            folder,
            () => _sweepEnded = true);
    }

    private void Sweep(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        // Left by writes that were cut off, also of ids in sub-folders; the whole file each was to replace is
        // still in place.
        foreach (string file in Directory.EnumerateFiles(folder, "*" + TempSuffix, SearchOption.AllDirectories))
        {
            // Guarded file by file, so one that cannot be deleted does not end the sweep.
            DoSafely(() => File.Delete(file), GameHandledException.delete_exeption, file);
        }

        // Expiry looks only at the files directly in the folder.
        DateTime now = TlTime.Provider.GetUtcNow().UtcDateTime;
        foreach (string file in Directory.GetFiles(folder))
        {
            string name = Path.GetFileName(file);
            // Meta files are passed over here because they are deleted together with their
            // resource.
            if (!name.EndsWith(TempSuffix, StringComparison.Ordinal)
                && !name.EndsWith(_CoordCacheFileName, StringComparison.Ordinal) && !name.EndsWith(_TalvonarMetaFormat, StringComparison.Ordinal))
            {
                DoSafely(() => DeleteResourceIfExpired(name, file, now), GameHandledException.delete_exeption, file);
            }
        }
    }

    /// <summary>
    /// Age counts from the last access, not from the write. With ExpirationSeconds 3600 and a last
    /// access at 10:00:00, a sweep at 10:59:59 keeps the file and one at 11:00:00 deletes it.
    /// Without a meta record, a positive expiry or a readable time, the file stays.
    /// </summary>
    private void DeleteResourceIfExpired(string resourceId, string file, DateTime now)
    {
        if (GetCachedResourceMeta(resourceId) is not { ExpirationSeconds: > 0 } meta
            || !DateTime.TryParseExact(meta.LastAccessTimeUtc, TimeFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out DateTime lastAccess))
        {
            return;
        }

        if ((now - lastAccess).TotalSeconds >= meta.ExpirationSeconds)
        {
            // If only the second delete fails, GetCachedResourceMeta removes the orphaned meta
            // when next asked for it.
            File.Delete(file);
            File.Delete(file + _TalvonarMetaFormat);
        }
    }

    /// <summary>
    /// Works on the calling thread and absorbs only what IsFileFault accepts; other exceptions pass
    /// to the caller.
    /// </summary>
    private void DoSafely(Action action, GameHandledException reason, string stringObj)
    {
        try
        {
            action();
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Report(reason, stringObj, e);
        }
    }

    /// <summary>
    /// The failure callback runs on the worker, and only for file faults; other exceptions go to
    /// the handler in DoOnNewThread.
    /// </summary>
    private void DoOnNewThreadSafely(Action action, Action? onFailed, string stringObj) =>
        DoOnNewThread(
            () =>
            {
                try
                {
                    action();
                }
                catch (Exception e) when (IsFileFault(e))
                {
                    Report(GameHandledException.write_exception, stringObj, e);
                    onFailed?.Invoke();
                }
            },
            GameHandledException.write_exception,
            stringObj);

    private static void DoOnNewThread(Action action, GameHandledException reason, string stringObj, Action? onNotStarted = null)
    {
        try
        {
            new Thread(() =>
            {
                try
                {
                    // An exception leaving a thread's entry method would end the process, hence
                    // the broad catch around it.
                    action();
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    Report(reason, stringObj, e);
                }
            })
            {
                // Does not keep the process alive, so exit may cut a write off; the next start's
                // sweep clears its temporary file.
                IsBackground = true,
                Name = "[qoms] cache",
            }.Start();
        }
        catch (Exception e) when (e is OutOfMemoryException or ThreadStateException or InvalidOperationException)
        {
            Report(reason, stringObj, e);
            onNotStarted?.Invoke();
        }
    }

    private static void Report(GameHandledException reason, string stringObj, Exception e)
    {
        EngineLog.Error($"[qoms] {reason} {stringObj}: {e.Message}");
        Analytics.SendGameHandledExceptionMainTread(Source, reason, stringObj, e.Message);
    }

    // Whether a read has been answered; only read and set on the main thread.
    private sealed class ReadAnswer
    {
        private bool _done;

        public void Answer(Action callback)
        {
            if (_done)
            {
                return;
            }

            // Set before the call, so a callback that throws or re-enters cannot be followed by a
            // second answer.
            _done = true;
            callback();
        }
    }
}
