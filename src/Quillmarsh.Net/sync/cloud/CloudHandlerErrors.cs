/*
 * Tells a request's callback why it failed; CloudUtils.GetCloudErrorLog turns it into text.
 */
namespace Talvonar.Sync.Cloud;

internal enum CloudHandlerErrors
{
    None = 0,
    NotInitialized = 1,
    OnProcessing = 2,
    IncorrectPath = 3,
    FileDoesntExist = 4,
    FileNotFound = 5,
    DisabledByUser = 6,
    Other = 7,
}
