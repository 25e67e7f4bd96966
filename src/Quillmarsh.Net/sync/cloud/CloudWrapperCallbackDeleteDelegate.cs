/*
 * Carries a delete's outcome back from the wrapper, as CloudHandler.OnDeleteResult takes it.
 */
namespace Talvonar.Sync.Cloud;

public delegate void CloudWrapperCallbackDeleteDelegate(CloudActionResult state, string? errorMessage, int errorCode);
