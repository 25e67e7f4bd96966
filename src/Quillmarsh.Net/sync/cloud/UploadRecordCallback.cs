/*
 * Carries an upload's answer: the success flag plus error kind, text and code.
 */
namespace Talvonar.Sync.Cloud;

internal delegate void UploadRecordCallback(bool success, CloudHandlerErrors error, string? errorMsg, int errorCode);
