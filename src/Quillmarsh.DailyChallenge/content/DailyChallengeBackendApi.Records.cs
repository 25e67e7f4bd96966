/*
 * Defines the codes, header values and reply shapes the client works with; WrongResponseData is
 * set by the client itself when a host list has no hosts.
 */
namespace DailyChallenge;

internal sealed partial class DailyChallengeBackendApi
{
    public enum ResponseCode
    {
        Success = 200,
        NotModified = 304,
        BadRequest = 400,
        WrongResponseData = 1001,
    }

    /// <summary>
    /// The member's name is sent as a header value, so renaming it changes the request.
    /// </summary>
    public enum Status
    {
        published = 0,
        na = 1,
        draft = 2,
        testing = 3,
    }

    public enum Platform
    {
        android = 0,
        ios = 1,
    }

    /// <summary>The host-list reply.</summary>
    public sealed class CdnResponse
    {
        public bool success;
        public CdnResponseUrls? content;
        public string[]? errors;
    }

    public sealed class CdnResponseUrls
    {
        public string[]? cdn;
    }
}
