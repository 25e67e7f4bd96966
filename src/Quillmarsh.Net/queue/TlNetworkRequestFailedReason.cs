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

    /// <summary>
    /// The engine could not take the body: longer than its largest response body, or its handler could
    /// not store it (a full disk). Never retried: the next attempt would end the same way.
    /// </summary>
    BodyNotTaken = 6,
}
