namespace Talvonar.Sync.Cloud;

public delegate void DeleteRecordCallback(bool success, CloudHandlerErrors error, string? errorMsg, int errorCode);
