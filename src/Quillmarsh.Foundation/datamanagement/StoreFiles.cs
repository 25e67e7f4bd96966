using Hostbridge;
using Hostbridge.Networking;

namespace Talvonar.DataManagement;

/// <summary>
/// File reads and writes of the byte file stores. Writes go to a temporary file first and replace
/// the old one by a rename, so a failed write never leaves a half-written file behind.
/// </summary>
public static class StoreFiles
{
    /// <summary>
    /// Reads a whole file through the engine's request facility, which reaches the app's package folder
    /// too, blocking until it ends; null with the reason when it cannot, never an exception. Only the main
    /// thread may wait on a request, so elsewhere (and with no engine running) the file is read directly.
    /// </summary>
    public static byte[]? ReadAll(string path, out string? error)
    {
        try
        {
            string fullPath = Path.GetFullPath(path);
            if (Engine.Current is not { IsMainThread: true })
            {
                error = null;
                return File.ReadAllBytes(fullPath);
            }

            using var request = new HostbridgeWebRequest(fullPath, HostbridgeWebRequest.kHttpVerbGET, new MemoryDownload());
            request.SendWebRequest();
            request.WaitForCompletion();
            error = request.result == WebRequestResult.Success ? null : request.error ?? request.result.ToString();
            return error is null ? request.downloadHandler!.data : null;
        }
        catch (Exception e) when (IsFileError(e) || e is ArgumentNullException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <exception cref="IOException">The disk refused the file.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Write(string path, byte[] bytes)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        string temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    public static bool TryWrite(string path, byte[] bytes)
    {
        try
        {
            Write(path, bytes);
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            EngineLog.Error($"Failed to write {path}. Reason: {e.Message}");
            return false;
        }
    }

    /// <summary>The full path of a file inside the folder; null when the name leads out of it or names no file in it.</summary>
    public static string? PathInside(string folder, string name)
    {
        try
        {
            string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
            string path = Path.GetFullPath(Path.Combine(root, name));
            return path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The file a store keeps a key in; null, logged, for a key that leads out of the store's folder.</summary>
    public static string? KeyPath(string folder, string key)
    {
        string? path = PathInside(folder, key);
        if (path is null)
        {
            EngineLog.Error($"The key {key} leads out of the store's folder {folder}; refused.");
        }

        return path;
    }

    public static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;

    /// <summary>Deletes a file; false, logged, when it cannot be.</summary>
    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            EngineLog.Error($"Failed to delete {path}. Reason: {e.Message}");
            return false;
        }
    }

    /// <summary>Deletes every file directly in the folder, leaving its subfolders alone.</summary>
    public static void DeleteFilesIn(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (string file in Directory.GetFiles(folder))
        {
            TryDelete(file);
        }
    }
}
