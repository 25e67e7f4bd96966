namespace Talvonar.Networking;

/// <summary>Why a queued request ended without success.</summary>
public enum TlNetworkRequestFailedReason
{
    Undefined = 0,
    DownloadHandlerDisposed = 1,
    TimeOut = 2,
    NoInternet = 3,
    ResponseCode = 4,
    MaxRetryAttemptsAchieved = 5,

    /// <summary>The body grew past <see cref="NetworkLimits.MaxBodyBytes"/>; never retried.</summary>
    BodyTooLarge = 6,
}
