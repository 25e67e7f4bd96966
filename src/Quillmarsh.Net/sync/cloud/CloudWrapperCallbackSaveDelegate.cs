/*
 * Carries the outcome of storing a record; CloudHandler.OnUploadResult has this signature.
 */
namespace Talvonar.Sync.Cloud;

public delegate void CloudWrapperCallbackSaveDelegate(CloudActionResult state, string? errorMessage, int errorCode);
