namespace Talvonar.Sync.Cloud;

public delegate void GetRecordCallback(bool success, byte[]? data, CloudHandlerErrors error, string? errorMsg, int errorCode);
