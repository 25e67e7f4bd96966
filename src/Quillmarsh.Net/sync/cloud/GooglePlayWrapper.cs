/*
 * Runs saved-game requests through one list: a public call adds a RequestInfo, the record is
 * opened by name, and OnRecordOpen hands it to the read, save or delete step, which reports
 * through CallMethod. The list covers only the opening: an entry leaves it once its open has
 * answered or its sign-in has failed, so the next record may be opened while an earlier read or
 * commit is still running. A request met while signed out is parked in _currentRequest until
 * OnGpgsAuthenticated fires. Init stands apart from the list and raises OnInitialized once a
 * sign-in attempt has ended, whether or not it succeeded.
 */
using Hostbridge.Java;
using Talvonar.Gpgs;

namespace Talvonar.Sync.Cloud;

/// <summary>
/// Turns get, upload and delete of a named record into queued saved-game requests; a request opened while
/// signed out waits for the next sign-in.
/// </summary>
internal sealed class GooglePlayWrapper : ICloudWrapper
{
    private readonly List<RequestInfo> _requestsList = new();
    /// <summary>
    /// The request that waits for a sign-in; OnAuthCallback takes it up, since the event itself
    /// carries only a status.
    /// </summary>
    private RequestInfo? _currentRequest;

    public event Action? OnInitialized;

    public TalvGpgs TalvGpgs => TalvGpgs.GetOrCreate();

    /// <summary>
    /// If a sign-in attempt has already ended, OnInitialized is raised inside this call, so the
    /// owner must subscribe before calling it.
    /// </summary>
    public void Init()
    {
        if (TalvGpgs.IsAuthenticationCompleted)
        {
            OnInitialized?.Invoke();
            return;
        }

        // Subscribing comes before the sign-in starts, so its answer cannot be missed; an attempt
        // already under way is only waited for.
        TalvGpgs.OnGpgsAuthenticated += OnInitialSignIn;
        if (!TalvGpgs.IsAuthenticationCalled)
        {
            TalvGpgs.AuthenticateSilent();
        }
    }

    public void GetRecord(string saveFolder, string recordName, CloudWrapperCallbackGetDelegate callback, bool saveWithAnotherName) =>
        AddToRequestList(new RequestInfo(saveFolder, recordName, OpenPurpose.Read, callback, saveWithAnotherName));

    public void UploadRecord(string saveFolder, string recordName, CloudWrapperCallbackSaveDelegate callback) =>
        AddToRequestList(new RequestInfo(saveFolder, recordName, OpenPurpose.Save, callback, false));

    /// <summary>
    /// The delete path reads no local file, so the folder is left empty.
    /// </summary>
    public void DeleteRecord(string recordName, CloudWrapperCallbackDeleteDelegate callback) =>
        AddToRequestList(new RequestInfo(string.Empty, recordName, OpenPurpose.Delete, callback, false));

    /// <summary>
    /// Purpose alone picks the callback, and a missing callback is skipped. The file path reaches
    /// only a Read; Save and Delete have no parameter for it.
    /// </summary>
    public static void CallMethod(RequestInfo info, CloudActionResult state, string? filePath, string? errorMessage, int errorCode)
    {
        switch (info.Purpose)
        {
            case OpenPurpose.Read:
                info.CallbackGet?.Invoke(state, filePath, errorMessage, errorCode);
                break;
            case OpenPurpose.Save:
                info.CallbackSave?.Invoke(state, errorMessage, errorCode);
                break;
            case OpenPurpose.Delete:
                info.CallbackDelete?.Invoke(state, errorMessage, errorCode);
                break;
        }
    }

    /// <summary>
    /// The status is ignored on purpose of the contract: ready means that the attempt has ended,
    /// and a failed sign-in is reported later, per request.
    /// </summary>
    private void OnInitialSignIn(SignInStatus status)
    {
        TalvGpgs.OnGpgsAuthenticated -= OnInitialSignIn;
        OnInitialized?.Invoke();
    }

    private void AddToRequestList(RequestInfo info)
    {
        // Requests match on purpose and file name; the folder is not compared. A Save and a Delete
        // of the same name can therefore both be queued.
        if (_requestsList.Exists(r => r.Purpose == info.Purpose && r.FileName == info.FileName))
        {
            CloudLog.LogGpgs($"dropped a second {info.Purpose} of {info.FileName}");
            return;
        }

        _requestsList.Add(info);
        // A count of one means that nothing was queued before, so the opening is started here;
        // otherwise OpenNextRecord gets to this entry when those ahead of it are done.
        if (_requestsList.Count == 1)
        {
            OpenRecord(info);
        }
    }

    private void OpenRecord(RequestInfo info)
    {
        if (!TalvGpgs.IsAuthenticated)
        {
            TryAuthAndRetry(info);
            return;
        }

        // The lambda keeps info with the open, so the answer finds its own request without a
        // lookup.
        PlayGamesClient.Open(info.FileName, (status, meta) => OnRecordOpen(status, meta, info));
    }

    private void TryAuthAndRetry(RequestInfo info)
    {
        _currentRequest = info;
        TalvGpgs.OnGpgsAuthenticated += OnAuthCallback;
        // With an attempt already completed but the player signed out, no new sign-in is started
        // here: the request waits until one made elsewhere raises the event. Otherwise a silent
        // sign-in is called for.
        if (!TalvGpgs.IsAuthenticationCompleted)
        {
            TalvGpgs.AuthenticateSilent();
        }
    }

    private void OnAuthCallback(SignInStatus status)
    {
        // One subscription serves one wait. OpenRecord below may find the player still signed out
        // and subscribe again through TryAuthAndRetry.
        TalvGpgs.OnGpgsAuthenticated -= OnAuthCallback;
        RequestInfo? request = _currentRequest;
        if (request is null)
        {
            return;
        }

        if (status == SignInStatus.Success)
        {
            OpenRecord(request);
            return;
        }

        if (_requestsList.Count > 0)
        {
            // A failed sign-in ends only this request. The next one is then opened and goes
            // through its own sign-in check.
            _requestsList.Remove(request);
        }

        CallMethod(request, CloudActionResult.CloudDisabledByUser, null, "Is Not Authenticated", -1);
        _currentRequest = null;
        OpenNextRecord();
    }

    private void OnRecordOpen(SavedGameStatus status, string? meta, RequestInfo info)
    {
        if (_requestsList.Count > 0)
        {
            // RequestInfo defines no equality of its own, so this removes that very object and not
            // another request with the same name.
            _requestsList.Remove(info);
        }

        if (status == SavedGameStatus.Success && meta is not null)
        {
            switch (info.Purpose)
            {
                case OpenPurpose.Delete:
                    RemoveRecord(info, meta);
                    break;
                case OpenPurpose.Save:
                    SaveRecord(info, meta);
                    break;
                case OpenPurpose.Read:
                    ReadRecord(info, meta);
                    break;
            }
        }
        else
        {
            // Failure codes are the status with its sign turned: TimeoutError (-1) gives 1 and
            // AuthenticationError (-3) gives 3. A Success without metadata has no failure status
            // to turn, so it gives -1.
            CallMethod(info, CloudActionResult.Error, null, status.ToString(), status == SavedGameStatus.Success ? -1 : -(int)status);
        }

        OpenNextRecord();
    }

    private void OpenNextRecord()
    {
        if (_requestsList.Count > 0)
        {
            OpenRecord(_requestsList[0]);
        }
    }

    private static void ReadRecord(RequestInfo request, string meta) =>
        PlayGamesClient.Read(meta, (status, data) =>
        {
            if (status != SavedGameStatus.Success)
            {
                CallMethod(request, CloudActionResult.Error, null, status.ToString(), -(int)status);
            }
            else if (data is { Length: > 0 })
            {
                // With SaveWithAnotherName, a record "save" is written to "savecloud", which
                // leaves a local file called "save" untouched.
                string path = Path.Combine(request.FolderPath, request.FileName + (request.SaveWithAnotherName ? "cloud" : string.Empty));
                try
                {
                    File.WriteAllBytes(path, data);
                    CallMethod(request, CloudActionResult.Success, path, null, 0);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // The download worked but the local write did not; the caller gets an Error
                    // with the exception's text instead of a path to a file that may be
                    // incomplete.
                    CallMethod(request, CloudActionResult.Error, null, e.Message, -1);
                }
            }
            else
            {
                // A record that opens but holds no bytes is reported as FileNotFound, so callers
                // can treat an empty record like an absent one.
                CallMethod(request, CloudActionResult.FileNotFound, null, "ReadRecord Failed - data is empty", -1);
            }
        });

    private static void SaveRecord(RequestInfo request, string meta)
    {
        byte[] data;
        try
        {
            // FileMode.Open never creates the file: a missing one throws an IOException subtype
            // and is reported below. FileShare.ReadWrite lets the file be read while another
            // handle has it open for writing.
            using var file = new FileStream(Path.Combine(request.FolderPath, request.FileName), FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            using var copy = new MemoryStream();
            file.CopyTo(copy);
            data = copy.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CallMethod(request, CloudActionResult.Error, null, e.Message, -1);
            return;
        }

        // An empty file is refused before the commit, so it cannot replace the stored record with
        // nothing.
        if (data.Length == 0)
        {
            CallMethod(request, CloudActionResult.Error, null, "Data for saving is empty", -1);
            return;
        }

        // Two failure routes: an exception from the bridge call itself is caught here, while a
        // commit that the client refuses arrives later as a status in the callback.
        try
        {
            PlayGamesClient.Commit(meta, data, (status, _) =>
            {
                if (status == SavedGameStatus.Success)
                {
                    CallMethod(request, CloudActionResult.Success, null, null, 0);
                }
                else
                {
                    CallMethod(request, CloudActionResult.Error, null, status.ToString(), -(int)status);
                }
            });
        }
        catch (JavaException e)
        {
            CallMethod(request, CloudActionResult.Error, null, e.Message, -1);
        }
    }

    private static void RemoveRecord(RequestInfo request, string meta)
    {
        // The client's delete takes no callback, so Success here means that the call returned
        // without throwing.
        PlayGamesClient.Delete(meta);
        CallMethod(request, CloudActionResult.Success, null, null, 0);
    }
}
