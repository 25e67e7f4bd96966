/*
 * Names the integers the client sends for a sign-in; PlayGamesClient casts them directly, so the
 * values must match.
 */
namespace Talvonar.Gpgs;

internal enum SignInStatus
{
    Success = 0,
    UiSignInRequired = 1,
    DeveloperError = 2,
    NetworkError = 3,
    InternalError = 4,
    Canceled = 5,
    AlreadyInProgress = 6,
    Failed = 7,
    NotAuthenticated = 8,
}
