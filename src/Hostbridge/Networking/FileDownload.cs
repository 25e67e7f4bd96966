/*
 * Streams a response body to disk piece by piece through the hooks that DownloadHandler calls
 * under its lock: OnBegin opens the file, OnReceive appends to it, and OnEnd or Release closes it.
 * A returned string becomes the handler's error and stops further pieces; null means success. The
 * body is not kept in memory, so nothing is taken from the download budget.
 */
namespace Hostbridge.Networking;

/// <summary>
/// Writes the body straight to a file (its folder is made when missing). A body cut short leaves no
/// file behind when <see cref="removeFileOnAbort"/> is set.
/// </summary>
public sealed class FileDownload : DownloadHandler
{
    private readonly string _path;
    private FileStream? _file;

    public FileDownload(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        // Made absolute once, so a later change of the working directory cannot split opening and
        // deleting over two places.
        _path = Path.GetFullPath(path);
    }

    public FileDownload(string path, bool append) : this(path) => Append = append;

    public bool Append { get; }

    public bool removeFileOnAbort { get; set; } = true;

    public string path => _path;

    private protected override string? OnBegin(long? expectedLength)
    {
        // A handler can be begun again; the stream of the previous body must be closed before the
        // path is reopened.
        CloseFile();
        try
        {
            string? folder = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // Without Append an existing file is emptied here, before any piece arrives. Others
            // may read the file while it grows.
            _file = new FileStream(_path, Append ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.Read);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"Cannot write the file: {e.Message}";
        }
    }

    private protected override string? OnReceive(ReadOnlySpan<byte> piece)
    {
        try
        {
            _file?.Write(piece);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Cannot write the file: {e.Message}";
        }
    }

    private protected override void OnEnd(bool complete, bool drop)
    {
        // Must be read before CloseFile clears the field. It is false when opening failed, so a
        // file this handler never opened is not deleted.
        bool hadFile = _file is not null;
        bool closed = CloseFile();
        // A failed close counts as cut short, since the last buffered bytes may not have reached
        // the disk.
        if (hadFile && (!complete || !closed) && removeFileOnAbort)
        {
            DeleteFile();
        }
    }

    /// <summary>
    /// Null also makes KeepsBody false, so data, body and text are all null for this handler.
    /// </summary>
    private protected override byte[]? GetData() => null;

    private protected override void Release(bool done)
    {
        bool hadFile = _file is not null;
        CloseFile();
        // Covers disposal in mid-download. After OnEnd the stream is already gone, so releasing a
        // finished handler leaves its file in place.
        if (hadFile && !done && removeFileOnAbort)
        {
            DeleteFile();
        }
    }

    private bool CloseFile()
    {
        if (_file is null)
        {
            return true;
        }

        try
        {
            // Disposing flushes what is still buffered, so a full disk may show up only here.
            _file.Dispose();
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        finally
        {
            // Cleared even when closing fails, so the broken stream is not used or closed a second
            // time.
            _file = null;
        }
    }

    private void DeleteFile()
    {
        try
        {
            File.Delete(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"A cut-short download could not be removed from {_path}: {e.Message}");
        }
    }
}
