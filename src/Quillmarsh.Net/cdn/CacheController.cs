/*
 * Maps resource ids to files in one folder and keeps a JSON meta record beside them for tag, last
 * access and expiry. Methods that take an id from outside pass it through ValidateResourceId
 * before touching the disk, and file faults become a report with a false or null result.
 * GetCachedResourceMeta is the one reader of meta records; the two Update methods read through it,
 * change one field and write the whole record back. Content reaches the disk through
 * WriteAtomically. The constructor starts the clean-up sweep on a worker, so it may overlap with
 * the first calls.
 */
using System.Globalization;
using Hostbridge;
using Talvonar.Analytics;
using Talvonar.Core;
using Talvonar.Json;

namespace Talvonar.Qoms;

/// <summary>
/// The content-delivery cache under "qoms_cache": one file per resource with a ".qvm" meta file beside
/// it, and the stored host list. Resource files are read and written on worker threads; every answer of
/// a read comes back through the main-thread queue. Files are written to a temporary name and renamed
/// into place, resource before meta, so a reader never sees part of a file and a new tag never stands
/// over old bytes. Ids are confined to the cache folder. No failure leaves as an exception: each is reported.
/// </summary>
internal sealed partial class CacheController
{
    /// <summary>
    /// Paths are joined as plain text, so both slashes are needed.
    /// </summary>
    public const string _CachedFolderPath = "/qoms_cache/";
    public const string _TalvonarMetaFormat = ".qvm";
    public const string _CoordCacheFileName = "coord";

    /// <summary>
    /// Shared by the writer, the id check and the sweep, which must agree on what a temporary file
    /// is called.
    /// </summary>
    internal const string TempSuffix = ".part";
    private const string Source = Constants.ModuleShortName;
    /// <summary>
    /// Used for writing and for exact parsing. After a change, stored times no longer parse, and
    /// the sweep keeps those files until a new access stamps them again.
    /// </summary>
    private const string TimeFormat = "MM/dd/yyyy HH:mm:ss";

    private readonly string _prefix;
    private readonly string _root;
    private readonly IJsonProvider _jsonProvider;
    private readonly object _lock = new();
    /// <summary>
    /// Touched only under _lock.
    /// </summary>
    private readonly HashSet<string> _resourcesBeingWritten = new(StringComparer.Ordinal);
    /// <summary>
    /// Volatile because the sweep's thread sets it and others read it without a lock.
    /// </summary>
    private volatile bool _sweepEnded;

    public CacheController(IJsonProvider jsonProvider)
    {
        _jsonProvider = jsonProvider;
        _prefix = DataPaths.Persistent;
        _root = Path.GetFullPath(_prefix + _CachedFolderPath);
        // Must come last: the sweep's thread uses the fields set above.
        ClearUnusedFiles();
    }

    /// <summary>
    /// Expects UTC: the text carries no zone, and the sweep reads it back as UTC.
    /// </summary>
    public static string FormatAccessTime(DateTime utc) => utc.ToString(TimeFormat, CultureInfo.InvariantCulture);

    public bool ValidateResourceId(string? resourceId)
    {
        string? refusal = Refusal(resourceId);
        if (refusal is null)
        {
            return true;
        }

        EngineLog.Error("[qoms] " + refusal);
        Analytics.SendGameHandledExceptionMainTread(Source, GameHandledException.invalid_value, resourceId ?? "", refusal);
        return false;
    }

    /// <summary>
    /// Does not check the name, so ids must be validated first. An empty name gives the folder
    /// itself, which the sweep uses.
    /// </summary>
    public string GetPathToCachedFile(string fileName) => _prefix + _CachedFolderPath + fileName;

    /// <summary>
    /// Creates the missing folders, so an id such as "maps/a.bin" gets its "maps" folder. It does
    /// not validate the id, which lets CacheCoord pass the reserved name "coord".
    /// </summary>
    public bool ValidateFilePathToWriteResource(string resourceId, out string? targetPath)
    {
        try
        {
            string path = GetPathToCachedFile(resourceId);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            targetPath = path;
            return true;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Report(GameHandledException.write_exception, resourceId, e);
            targetPath = null;
            return false;
        }
    }

    public void CacheCoord(string coordContent)
    {
        if (!ValidateFilePathToWriteResource(_CoordCacheFileName, out string? path))
        {
            return;
        }

        DoSafely(() => WriteAtomically(path!, coordContent), GameHandledException.write_exception, path!);
    }

    public bool GetCoordsContent(out string content)
    {
        string path = GetPathToCachedFile(_CoordCacheFileName);
        content = "";
        try
        {
            if (!File.Exists(path))
            {
                return false;
            }

            // An empty stored file still returns true, with empty content; false means absent or
            // unreadable.
            content = File.ReadAllText(path);
            return true;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Report(GameHandledException.no_file, path, e);
            content = "";
            return false;
        }
    }

    public void ClearCoordsContent()
    {
        string path = GetPathToCachedFile(_CoordCacheFileName);
        DoSafely(() => File.Delete(path), GameHandledException.delete_exeption, path);
    }

    public bool IsResourceCached(string? resourceId) => ProvideResourcePath(resourceId, out _);

    public bool ProvideResourcePath(string? resourceId, out string? path)
    {
        path = null;
        if (!ValidateResourceId(resourceId))
        {
            return false;
        }

        try
        {
            string file = GetPathToCachedFile(resourceId!);
            if (!File.Exists(file))
            {
                return false;
            }

            path = file;
            return true;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Report(GameHandledException.read_exception, resourceId!, e);
            return false;
        }
    }

    /// <summary>
    /// An id that is refused, absent or unreadable goes to the failed list, which keeps the input
    /// order; one bad id does not stop the rest.
    /// </summary>
    public void ProvideResourcePath(IReadOnlyList<string> resourcesId, out Dictionary<string, string> pathDictionary, out string[] failedResources)
    {
        pathDictionary = new Dictionary<string, string>(StringComparer.Ordinal);
        var failed = new List<string>();
        foreach (string id in resourcesId)
        {
            if (ProvideResourcePath(id, out string? path))
            {
                pathDictionary.Add(id, path!);
            }
            else
            {
                failed.Add(id);
            }
        }

        failedResources = failed.ToArray();
    }

    public CachedResourceMeta? GetCachedResourceMeta(string? resourceId)
    {
        if (!ValidateResourceId(resourceId))
        {
            return null;
        }

        string text;
        try
        {
            string path = GetPathToCachedFile(resourceId!);
            string metaPath = path + _TalvonarMetaFormat;
            if (!File.Exists(metaPath))
            {
                return null;
            }

            // A meta whose resource is gone is deleted, so the tag of a missing file is never
            // handed out.
            if (!File.Exists(path))
            {
                File.Delete(metaPath);
                return null;
            }

            text = File.ReadAllText(metaPath);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            Report(GameHandledException.read_exception, resourceId!, e);
            return null;
        }

        // Blank text counts as no record: nothing is reported and the file stays.
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            // The JSON text "null" parses without error to no object; throwing sends it the same
            // way as malformed text.
            return _jsonProvider.FromJson<CachedResourceMeta>(text) ?? throw new FormatException("The meta file holds no record.");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Report(GameHandledException.parse_error, resourceId!, e);
            // Deleted so that the same broken record is not parsed and reported again at each
            // call.
            DoSafely(() => File.Delete(GetPathToCachedFile(resourceId!) + _TalvonarMetaFormat), GameHandledException.delete_exeption, resourceId!);
            return null;
        }
    }

    public void UpdateLastAccessTime(string resourceId, string resourcePath)
    {
        // A resource without a record gets a new one with no tag and an expiry of 0, which the
        // sweep never treats as expired. Reading and serialising happen on the calling thread,
        // only the write on a worker.
        CachedResourceMeta meta = GetCachedResourceMeta(resourceId) ?? new CachedResourceMeta();
        meta.LastAccessTimeUtc = FormatAccessTime(TlTime.Provider.GetUtcNow().UtcDateTime);
        string json = _jsonProvider.ToJson(meta);
        DoOnNewThreadSafely(() => WriteAtomically(resourcePath + _TalvonarMetaFormat, json), null, resourceId);
    }

    public void UpdateResourceExpirationSeconds(string resourceId, int expirationSeconds)
    {
        if (GetCachedResourceMeta(resourceId) is not { } meta)
        {
            return;
        }

        // The last access stays as it was, so the new span counts from there: accessed at 10:00:00
        // and set to 600, the file is due from 10:10:00. Zero turns expiry off.
        meta.ExpirationSeconds = expirationSeconds;
        string json = _jsonProvider.ToJson(meta);
        DoSafely(() => WriteAtomically(GetPathToCachedFile(resourceId) + _TalvonarMetaFormat, json), GameHandledException.write_exception, resourceId);
    }

    public void ClearCachedResource(string resourceId)
    {
        if (!ValidateResourceId(resourceId))
        {
            return;
        }

        string path = GetPathToCachedFile(resourceId);
        DoSafely(
            () =>
            {
                // Meta first: if the second delete fails, a file without a tag remains, not a tag
                // without its file.
                File.Delete(path + _TalvonarMetaFormat);
                File.Delete(path);
            },
            GameHandledException.delete_exeption,
            resourceId);
    }

    /// <summary>Whether the id is being written; waits for a running write to end.</summary>
    public bool IsCachingResource(string resourceId)
    {
        // CacheResource holds this lock throughout a write, so the call also waits behind writes
        // of other ids.
        lock (_lock)
        {
            return _resourcesBeingWritten.Contains(resourceId);
        }
    }

    // The reason an id may not be used, or none: the meta and host-list names, and anything that would
    // leave the cache folder or name a temporary file.
    private string? Refusal(string? resourceId)
    {
        if (string.IsNullOrEmpty(resourceId))
        {
            return "Validate resource id failed - resourceId is null or empty";
        }

        if (resourceId.EndsWith(_TalvonarMetaFormat, StringComparison.Ordinal))
        {
            return "Resource can't have format .qvm";
        }

        if (resourceId == _CoordCacheFileName)
        {
            return "Resource id cant be equal to coords filename: coord";
        }

        // The split refuses empty and dot parts: "a//b", "a/" and "a/../b" fail, while "a/..b"
        // passes.
        if (resourceId.EndsWith(TempSuffix, StringComparison.Ordinal) || resourceId.Contains('\\') || resourceId.Contains('\0')
            || Path.IsPathRooted(resourceId) || resourceId.Split('/').Any(part => part is "" or "." or ".."))
        {
            return "Resource id must name a file inside the cache folder";
        }

        string full;
        try
        {
            full = Path.GetFullPath(GetPathToCachedFile(resourceId));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "Resource id must name a file inside the cache folder";
        }

        // The root ends in a separator, so a sibling such as "qoms_cache2" does not match, and the
        // length test refuses the folder itself.
        return full.StartsWith(_root, StringComparison.Ordinal) && full.Length > _root.Length
            ? null
            : "Resource id must name a file inside the cache folder";
    }

    private static void WriteAtomically(string path, string text) =>
        WriteAtomically(path, new System.Text.UTF8Encoding(false).GetBytes(text));

    private static void WriteAtomically(string path, byte[] bytes)
    {
        // The random part keeps two writes of one path from sharing a temporary file. It lies in
        // the target's folder, so the move is a rename within one volume.
        string temp = path + "." + Guid.NewGuid().ToString("N") + TempSuffix;
        try
        {
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            // True only after a fault, since a successful move leaves nothing under the temporary
            // name.
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
    }

    /// <summary>
    /// Missing files, missing folders and overlong paths are covered too, as their exceptions
    /// derive from IOException.
    /// </summary>
    private static bool IsFileFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;
}
