/*
 * Carries a download's answer; data can be null, so receivers check it even on success.
 */
namespace Talvonar.Sync.Cloud;

internal delegate void GetRecordCallback(bool success, byte[]? data, CloudHandlerErrors error, string? errorMsg, int errorCode);
