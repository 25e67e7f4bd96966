/*
 * Holds what a queued request needs from its opening to its answer. Each public constructor fills
 * the callback property of its own delegate type and leaves the other two null; the values never
 * change afterwards.
 */
namespace Talvonar.Sync.Cloud;

/// <summary>One queued saved-game request and the callback of its kind.</summary>
internal sealed class RequestInfo
{
    /// <summary>
    /// The callback's static type selects the overload, so a bare null would be ambiguous. The
    /// purpose is not checked against it: a Read built with a save callback would get no answer,
    /// because GooglePlayWrapper.CallMethod looks only at CallbackGet for a Read.
    /// </summary>
    public RequestInfo(string folderPath, string fileName, OpenPurpose purpose, CloudWrapperCallbackGetDelegate? callback, bool saveWithAnotherName)
        : this(folderPath, fileName, purpose, saveWithAnotherName) => CallbackGet = callback;

    public RequestInfo(string folderPath, string fileName, OpenPurpose purpose, CloudWrapperCallbackSaveDelegate? callback, bool saveWithAnotherName)
        : this(folderPath, fileName, purpose, saveWithAnotherName) => CallbackSave = callback;

    public RequestInfo(string folderPath, string fileName, OpenPurpose purpose, CloudWrapperCallbackDeleteDelegate? callback, bool saveWithAnotherName)
        : this(folderPath, fileName, purpose, saveWithAnotherName) => CallbackDelete = callback;

    private RequestInfo(string folderPath, string fileName, OpenPurpose purpose, bool saveWithAnotherName)
    {
        FolderPath = folderPath;
        FileName = fileName;
        Purpose = purpose;
        SaveWithAnotherName = saveWithAnotherName;
    }

    public string FolderPath { get; }

    public string FileName { get; }

    public OpenPurpose Purpose { get; }

    public CloudWrapperCallbackGetDelegate? CallbackGet { get; }

    public CloudWrapperCallbackSaveDelegate? CallbackSave { get; }

    public CloudWrapperCallbackDeleteDelegate? CallbackDelete { get; }

    public bool SaveWithAnotherName { get; }
}
