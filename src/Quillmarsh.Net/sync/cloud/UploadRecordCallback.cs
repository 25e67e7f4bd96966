namespace Talvonar.Sync.Cloud;

public delegate void UploadRecordCallback(bool success, CloudHandlerErrors error, string? errorMsg, int errorCode);
