/*
 * Takes get, upload and delete requests for cloud records, passes them to an ICloudWrapper and
 * reports the outcome. Init waits for a network, creates the wrapper and marks the handler ready
 * once the wrapper says so. A request then passes Refused and Begin, stores its callback and calls
 * the wrapper. The wrapper's result is queued to the main thread, where the state is cleared
 * before the callback runs. One busy flag, record name and buffer file serve all operations, so a
 * second request is refused until the first has ended.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Networking;

namespace Talvonar.Sync.Cloud;

/// <summary>
/// Runs one cloud record operation at a time through a buffer file in the persistent data folder, and
/// hands every result to its callback on the main thread.
/// </summary>
internal sealed class CloudHandler : SceneBehaviour
{
    private readonly SecondsWait _wfs = Wait.Seconds(5f);
    private ICloudWrapper? _cloudWrapper;
    private string _processedRecordName = string.Empty;
    private bool _isProcessing;
    private GetRecordCallback? _onGetRecordCompleted;
    private UploadRecordCallback? _onUploadRecordCompleted;
    private DeleteRecordCallback? _onDeleteRecordCompleted;
    private bool _isInitialized;

    public bool IsProcessing => _isProcessing;

    public bool IsInitialized => _isInitialized;

    /// <summary>
    /// While idle the record name is empty and this is the folder itself, for which File.Exists is
    /// false.
    /// </summary>
    public string BufferFilePath => Path.Combine(DataPaths.Persistent, _processedRecordName);

    /// <summary>Made on the first reachable check; a test may give its own before <see cref="Init"/>.</summary>
    public Func<ICloudWrapper> WrapperFactory { get; set; } = static () => new GooglePlayWrapper();

    public void Init(Action onInitialized) => StartRoutine(IeInit(onInitialized));

    public IEnumerator IeInit(Action onInitialized)
    {
        // Checks again every five seconds, with no limit on the number of tries.
        while (Application.reachability == Reachability.NotReachable)
        {
            yield return _wfs;
        }

        _cloudWrapper = WrapperFactory();
        // Subscribed before Init, so a wrapper that is ready at once is not missed. The flag is
        // set before onInitialized runs, so that callback may already start an operation.
        _cloudWrapper.OnInitialized += () => HostbridgeMainThreadDispatcher.EnqueueStatic(() =>
        {
            _isInitialized = true;
            onInitialized?.Invoke();
        });
        _cloudWrapper.Init();
    }

    internal void GetRecordAsync(string recordName, GetRecordCallback callback)
    {
        // Refused has already told the callback the reason when it returns true, so returning is
        // enough. The code -1 stands for outcomes the handler decides itself, without a code from
        // the wrapper.
        if (callback is null || Refused((e, m) => callback(false, null, e, m, -1)))
        {
            return;
        }

        Begin(recordName);
        // Stored before the wrapper is called, so it is in place whenever the result arrives.
        _onGetRecordCompleted = callback;
        _cloudWrapper!.GetRecord(DataPaths.Persistent, recordName, OnGetResult, false);
    }

    internal void UploadRecordAsync(string recordName, byte[] bytes, UploadRecordCallback callback)
    {
        if (callback is null || Refused((e, m) => callback(false, e, m, -1)))
        {
            return;
        }

        // Must come before the write: it sets the name BufferFilePath is built from, and without
        // it the path would be the folder.
        Begin(recordName);
        _onUploadRecordCompleted = callback;
        try
        {
            File.WriteAllBytes(BufferFilePath, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing else would ever end this upload: end it now, so the handler is free again.
            CompleteUpload(false, CloudHandlerErrors.Other, e.Message, -1);
            return;
        }

        _cloudWrapper!.UploadRecord(DataPaths.Persistent, recordName, OnUploadResult);
    }

    internal void DeleteRecord(string fileName, DeleteRecordCallback callback)
    {
        if (callback is null || Refused((e, m) => callback(false, e, m, -1)))
        {
            return;
        }

        Begin(fileName);
        _onDeleteRecordCompleted = callback;
        _cloudWrapper!.DeleteRecord(fileName, OnDeleteResult);
    }

    public void ReadFileAsync(string path, Action<byte[]?> callback) => StartRoutine(ReadFile(path, callback));

    /// <summary>
    /// Invokes the refusal directly in the caller's own call, not through the dispatcher. For
    /// example, a delete requested while "a" is uploading gets OnProcessing with "a" as its
    /// message, and the running upload is left untouched.
    /// </summary>
    private bool Refused(Action<CloudHandlerErrors, string?> refuse)
    {
        if (!_isInitialized)
        {
            refuse(CloudHandlerErrors.NotInitialized, null);
            return true;
        }

        if (_isProcessing)
        {
            refuse(CloudHandlerErrors.OnProcessing, _processedRecordName);
            return true;
        }

        return false;
    }

    private void Begin(string recordName)
    {
        _isProcessing = true;
        _processedRecordName = recordName;
        CloudLog.LogHandler("started " + recordName);
    }

    private void OnGetResult(CloudActionResult state, string? filePath, string? errorMessage, int errorCode) =>
        HostbridgeMainThreadDispatcher.EnqueueStatic(() =>
        {
            switch (state)
            {
                case CloudActionResult.Success:
                    OnGetSuccess(filePath);
                    break;
                case CloudActionResult.FileNotFound:
                    CompleteGet(false, null, CloudHandlerErrors.FileNotFound, errorMessage, errorCode);
                    break;
                case CloudActionResult.CloudDisabledByUser:
                    CompleteGet(false, null, CloudHandlerErrors.DisabledByUser, errorMessage, errorCode);
                    break;
                case CloudActionResult.Error:
                    CompleteGet(false, null, CloudHandlerErrors.Other, errorMessage, errorCode);
                    break;
                default:
                    // A new result value needs its own case above, since CompleteGet is what frees
                    // the handler after a get.
                    throw new ArgumentOutOfRangeException(nameof(state), state, null);
            }
        });

    private void OnGetSuccess(string? filePath)
    {
        // The path must match exactly, separators included. Cleanup deletes only BufferFilePath,
        // so a file put elsewhere would be left behind.
        if (filePath != BufferFilePath)
        {
            CompleteGet(false, null, CloudHandlerErrors.IncorrectPath, filePath + ", should be: " + BufferFilePath, -1);
        }
        else if (!File.Exists(filePath))
        {
            CompleteGet(false, null, CloudHandlerErrors.FileDoesntExist, filePath, -1);
        }
        else
        {
            // The handler stays busy until the read ends, because CompleteGet deletes the file. An
            // unreadable file arrives as success with null bytes, so a get callback has to check
            // the bytes too.
            ReadFileAsync(filePath, bytes => CompleteGet(true, bytes, CloudHandlerErrors.None, null, -1));
        }
    }

    private void OnUploadResult(CloudActionResult state, string? errorMessage, int errorCode) =>
        HostbridgeMainThreadDispatcher.EnqueueStatic(() => CompleteUpload(state == CloudActionResult.Success, ToError(state), errorMessage, errorCode));

    private void OnDeleteResult(CloudActionResult state, string? errorMessage, int errorCode) =>
        HostbridgeMainThreadDispatcher.EnqueueStatic(() =>
        {
            // Copied first, because CompleteProcessing clears the field.
            DeleteRecordCallback? callback = _onDeleteRecordCompleted;
            CompleteProcessing();
            Finish(state == CloudActionResult.Success, ToError(state), errorMessage, errorCode, (s, e, m, c) => callback?.Invoke(s, e, m, c));
        });

    /// <summary>
    /// Serves uploads and deletes, where FileNotFound becomes Other; a get tells it apart in
    /// OnGetResult.
    /// </summary>
    private static CloudHandlerErrors ToError(CloudActionResult state) => state switch
    {
        CloudActionResult.Success => CloudHandlerErrors.None,
        CloudActionResult.CloudDisabledByUser => CloudHandlerErrors.DisabledByUser,
        _ => CloudHandlerErrors.Other,
    };

    /// <summary>
    /// The callback is copied and the state cleared before it is invoked, so it may start the next
    /// operation itself. In the other order that request would be refused as still processing.
    /// </summary>
    private void CompleteGet(bool success, byte[]? bytes, CloudHandlerErrors error, string? message, int code)
    {
        GetRecordCallback? callback = _onGetRecordCompleted;
        CompleteProcessing();
        if (success)
        {
            callback?.Invoke(true, bytes, CloudHandlerErrors.None, null, -1);
        }
        else
        {
            callback?.Invoke(false, null, error, message, code);
        }
    }

    /// <summary>
    /// Keeps the same order as CompleteGet. It is also called directly by UploadRecordAsync when
    /// the buffer file cannot be written.
    /// </summary>
    private void CompleteUpload(bool success, CloudHandlerErrors error, string? message, int code)
    {
        UploadRecordCallback? callback = _onUploadRecordCompleted;
        CompleteProcessing();
        Finish(success, error, message, code, (s, e, m, c) => callback?.Invoke(s, e, m, c));
    }

    /// <summary>
    /// Success replaces whatever was passed with None, null and -1. A failure keeps its error and
    /// code but turns a null message into empty text: (false, Other, null, 12) reaches the callback
    /// as (false, Other, "", 12).
    /// </summary>
    private static void Finish(bool success, CloudHandlerErrors error, string? message, int code, Action<bool, CloudHandlerErrors, string?, int> callback)
    {
        if (success)
        {
            callback(true, CloudHandlerErrors.None, null, -1);
        }
        else
        {
            callback(false, error, message ?? string.Empty, code);
        }
    }

    private void CompleteProcessing()
    {
        // The file goes first, while the record name still points to it. A failed deletion is only
        // logged, so the handler is freed all the same.
        try
        {
            if (File.Exists(BufferFilePath))
            {
                File.Delete(BufferFilePath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CloudLog.LogHandler("buffer file left: " + e.Message);
        }

        _isProcessing = false;
        _processedRecordName = string.Empty;
        _onGetRecordCompleted = null;
        _onUploadRecordCompleted = null;
        _onDeleteRecordCompleted = null;
    }

    private static IEnumerator ReadFile(string path, Action<byte[]?> callback)
    {
        // A path with a scheme is a URL that File cannot open, so it is read by web request; a
        // plain path is read in one blocking step.
        if (path.Contains("://", StringComparison.Ordinal))
        {
            using HostbridgeWebRequest request = HostbridgeWebRequest.Get(path);
            yield return request.SendWebRequest();
            callback(request.downloadHandler?.data);
            yield break;
        }

        byte[]? bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bytes = null;
        }

        // Called outside the try, so an IOException thrown by the callback is not taken for a
        // failed read.
        callback(bytes);
    }
}
