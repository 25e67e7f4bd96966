namespace Talvonar.Gpgs;

/// <summary>The outcome of one saved-game request of the Play Games client.</summary>
internal enum SavedGameStatus
{
    Success = 1,
    TimeoutError = -1,
    InternalError = -2,
    AuthenticationError = -3,
    BadInputError = -4,
}
