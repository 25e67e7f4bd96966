/*
 * Carries a get's outcome and the downloaded file's path to CloudHandler.OnGetResult.
 */
namespace Talvonar.Sync.Cloud;

public delegate void CloudWrapperCallbackGetDelegate(CloudActionResult state, string? filePath, string? errorMessage, int errorCode);
