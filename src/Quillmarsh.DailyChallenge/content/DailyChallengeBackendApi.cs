/*
 * Builds GET requests, hands them to the network queue and turns the answers into parsed objects
 * or failure data. The request methods set their headers and pass through Get, which refuses
 * anything but web addresses unless a local pack is asked for. Results come back through
 * callbacks, not return values. Host and content lists are conditional: the caller passes the hash
 * of its last answer, and an unchanged list comes back as null with that same hash. Broken answers
 * are caught while parsing and reported to analytics, so callers see a failure callback or a null
 * time.
 */
using System.Globalization;
using Hostbridge;
using Talvonar.Core;
using Talvonar.Json;
using Talvonar.Networking;
using Talvonar.Wrappers;
using ErrorCode = DailyChallenge.DailyChallengeAnalytics.ErrorCode;
using ErrorType = DailyChallenge.DailyChallengeAnalytics.ErrorType;

namespace DailyChallenge;

/// <summary>
/// The module's client of its content server: host list, content list, server date, month packs from a
/// host and shipped packs from the app's own folder, all through the request queue. Keeps no state of its own.
/// </summary>
internal sealed partial class DailyChallengeBackendApi
{
    /// <summary>
    /// The answer's hash is read from this header, but it goes back to the server in If-None-Match.
    /// </summary>
    public const string EtagHeader = "x-talv-etag";

    private readonly DailyChallengeSettings _settings;
    private readonly IJsonProvider _jsonProvider;
    private readonly ITalvAppController _appController;
    private readonly ITalvAbController _abController;
    private readonly TlNetwork _network;
    private readonly string _moduleVersion;

    /// <param name="controller">The module root that makes the client; the client asks nothing of it.</param>
    public DailyChallengeBackendApi(
        DailyChallengeSettings settings, DailyChallengeController? controller, IJsonProvider jsonProvider, ITalvAppController appController,
        ITalvAbController abController, TlNetwork network, string moduleVersion)
    {
        _settings = settings;
        _jsonProvider = jsonProvider;
        _appController = appController;
        _abController = abController;
        _network = network;
        _moduleVersion = moduleVersion;
    }

    // A host list may hold a null entry; it joins to no web address and its attempt fails like a bad host.
    public static string Join(string? baseUrl, string path) =>
        baseUrl is null ? path : baseUrl.EndsWith('/') ? baseUrl + path : baseUrl + "/" + path;

    /// <summary>
    /// Calls onComplete with new hosts and their hash, or with null and previousHash when the list
    /// is unchanged; network and parsing failures go to onError.
    /// </summary>
    internal void RequestCdn(string url, string? previousHash, string appVersion, Action<IFallbackData> onError, DailyChallengeCdnRequestResult onComplete)
    {
        var headers = new Dictionary<string, string>();
        // Without an earlier hash the request is unconditional and asks for the full list.
        if (!string.IsNullOrEmpty(previousHash))
        {
            headers["If-None-Match"] = previousHash;
        }

        AddUserAgent(headers, appVersion);
        // Taken before sending, so that failure data can carry the time since the request began.
        DateTime start = DailyChallengeTimeManager.Now;
        Get(Join(url, Constants.GetCdnRequest), headers, _settings.RequestTimeoutConfigs, true,
            result => OnCdn(result, previousHash, start, onError, onComplete),
            failure => onError(ServerFailure(failure, start)));
    }

    /// <summary>
    /// Ends in new content with its hash, in null with configHash when nothing changed, or in
    /// onError. The device, app and split-test headers describe who is asking, and the two dates
    /// bound the months asked for.
    /// </summary>
    internal void RequestContent(
        string url, string? configHash, string appVersion, string fromDate, string toDate, Action<IFallbackData> onError, DailyChallengeConfigRequestResult onComplete)
    {
        var headers = new Dictionary<string, string>
        {
            ["x-talv-from"] = fromDate,
            ["x-talv-to"] = toDate,
            ["x-talv-status"] = Status.published.ToString(),
            ["x-talv-platform"] = Platform.android.ToString(),
            ["x-talv-ram"] = DeviceInfo.systemMemorySize.ToString(CultureInfo.InvariantCulture),
        };
        try
        {
            // ActualGroups is read inside the try because it can throw; the header is set only
            // after the join succeeds, so no partial value is sent.
            headers["x-talv-ab"] = string.Join(",", _abController.ActualGroups);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The split tests may not be loaded yet; the header is left out.
        }

        AddUserAgent(headers, appVersion);
        headers["x-talv-tlaid"] = _settings.AppId.ToString(CultureInfo.InvariantCulture);
        headers["x-talv-tluid"] = UserId();
        headers["x-talv-app-version"] = appVersion;
        headers["x-talv-module-version"] = _moduleVersion;
        // Invariant formatting keeps the value independent of the device language, for example
        // 1080x1920.
        headers["x-talv-screen-resolution"] = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", Screen.width, Screen.height);
        if (!string.IsNullOrEmpty(configHash))
        {
            headers["If-None-Match"] = configHash;
        }

        DateTime start = DailyChallengeTimeManager.Now;
        Get(Join(url, Constants.GetContentRequest), headers, _settings.RequestTimeoutContent, true,
            result =>
            {
                // Records the download alone as finished, so it is sent as a success even if
                // parsing fails afterwards; that failure gets its own event.
                DailyChallengeAnalytics.DailyChallengeDownloadCatalogFinished(fromDate, toDate, true, "");
                // Must come before parsing: an unchanged answer is handled by its code, and the
                // caller gets its own hash back.
                if (result.ResponseCode == (long)ResponseCode.NotModified)
                {
                    onComplete(null, configHash);
                    return;
                }

                if (TryParseContent(result, out DailyChallengeContent[]? content, out string? hash, out IFallbackData? error))
                {
                    onComplete(content, hash);
                }
                else
                {
                    // The error is set whenever TryParseContent returns false, so it cannot be
                    // null here.
                    onError(error!);
                }
            },
            failure =>
            {
                DailyChallengeAnalytics.DailyChallengeDownloadCatalogFinished(fromDate, toDate, false, failure.Reason.ToString());
                onError(ServerFailure(failure, start));
            });
    }

    /// <summary>
    /// Has no error callback: a failed request, an empty or broken body and an out-of-range date
    /// all give null.
    /// </summary>
    internal void RequestServerTime(string url, string appVersion, Action<ServerTime?> onComplete)
    {
        var headers = new Dictionary<string, string>();
        AddUserAgent(headers, appVersion);
        Get(Join(url, Constants.GetServerTimeRequest), headers, _settings.RequestServerTimeTimeout, true,
            result => onComplete(ParseServerTime(result.DownloadHandler?.text)),
            _ => onComplete(null));
    }

    /// <summary>
    /// Takes a complete address, unlike the other server requests, which join a host and a path.
    /// The raw result goes to the caller unparsed.
    /// </summary>
    public void RequestResource(string url, string appVersion, Action<TlNetworkRequestSucceedResult> onSuccess, Action<TlNetworkRequestFailedResult> onFailed)
    {
        var headers = new Dictionary<string, string>();
        AddUserAgent(headers, appVersion);
        Get(url, headers, _settings.RequestTimeoutContent, true, onSuccess, onFailed);
    }

    /// <summary>
    /// Passing false for the internet check also skips the web address test in Get, which a path in
    /// the app's own folder would fail.
    /// </summary>
    public void RequestLocalResource(string path, Action<TlNetworkRequestSucceedResult> onSuccess, Action<TlNetworkRequestFailedResult> onFailed) =>
        Get(path, null, _settings.RequestTimeoutContent, false, onSuccess, onFailed);

    /// <summary>
    /// On success the content holds only the entries that pass ValidateContent, so it can be an
    /// empty array but not null. The error is null on success and set on failure, while the hash is
    /// filled in both cases.
    /// </summary>
    public bool TryParseContent(TlNetworkRequestSucceedResult result, out DailyChallengeContent[]? content, out string? hash, out IFallbackData? error)
    {
        // Read from the received bytes in place: the list is parsed without a text of the whole answer.
        ReadOnlyMemory<byte> body = result.DownloadHandler?.body ?? ReadOnlyMemory<byte>.Empty;
        hash = Header(result, EtagHeader);
        try
        {
            // A body holding the JSON value null parses without an exception, so it is turned into
            // one here and takes the same failure path as broken JSON.
            DailyChallengeContent[] parsed = _jsonProvider.FromJson<DailyChallengeContent[]>(body) ?? throw new FormatException("The content list is empty.");
            // One bad entry is dropped without losing the rest of the list.
            content = parsed.Where(ValidateContent).ToArray();
            error = null;
            return true;
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or ArgumentException)
        {
            // The body is decoded to text only on failure, for the report.
            DailyChallengeAnalytics.DailyChallengeError(ErrorCode.CantParseContent, e.GetType().FullName + "::" + System.Text.Encoding.UTF8.GetString(body.Span), ErrorType.dc_content);
            content = null;
            error = new ExceptionFallbackData(e);
            return false;
        }
    }

    /// <summary>
    /// Stops at the first rule an entry breaks and reports it with the offending value; a null
    /// entry is rejected without a report. TryParseContent uses this as its filter.
    /// </summary>
    public bool ValidateContent(DailyChallengeContent? entry)
    {
        if (entry is null)
        {
            return false;
        }

        // The date is month, underscore, year: 3_2030 gives month 3 and year 2030. A missing date
        // gives no parts and fails the length check.
        string[] parts = string.IsNullOrEmpty(entry.date) ? [] : entry.date.Split('_');
        if (parts.Length != 2)
        {
            return Invalid("date=" + entry.date);
        }

        // A value beyond a byte, such as 300, fails here, while 13 parses and is caught by the
        // range check below.
        if (!byte.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out byte month))
        {
            return Invalid("dateParts[0]=" + parts[0]);
        }

        if (month is < 1 or > 12)
        {
            return Invalid("month=" + month.ToString(CultureInfo.InvariantCulture));
        }

        if (!ushort.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out ushort year))
        {
            return Invalid("dateParts[1]=" + parts[1]);
        }

        // A ushort reaches 65535, but DateTime ends at year 9999.
        if (year > 9999)
        {
            return Invalid("year=" + year.ToString(CultureInfo.InvariantCulture));
        }

        if (entry.award_id == 0)
        {
            // Reported, but a month without a trophy is still playable.
            Invalid("award_id=0");
        }

        if (!ContentDates.TryParse(entry.updated_at, out DateTime updatedAt))
        {
            return Invalid("updated_at=" + entry.updated_at);
        }

        // Both sides are in UTC, so the time zone does not matter, but a device clock that runs
        // behind can reject a freshly changed entry.
        if (updatedAt > TlTime.Provider.GetUtcNow().UtcDateTime)
        {
            return Invalid("updated_at=" + entry.updated_at + " more than device time");
        }

        // The path may be empty only when the settings use custom zez.
        if (string.IsNullOrEmpty(entry.dc_path) && !_settings.UseCustomZez)
        {
            return Invalid("dc_path=" + entry.dc_path);
        }

        return true;
    }

    /// <summary>
    /// A null time does not match the pattern, so callers need no null check of their own.
    /// </summary>
    internal static bool VerifyServerTimeValid(ServerTime? time) => time is { month: >= 1 and <= 12, year: < 10000 };

    /// <summary>
    /// Returns false every time so that a check can report and reject in one statement; the award
    /// check ignores the result on purpose and lets the entry through.
    /// </summary>
    private static bool Invalid(string context)
    {
        DailyChallengeAnalytics.DailyChallengeError(ErrorCode.ContentIsNotValid, context, ErrorType.dc_content);
        return false;
    }

    /// <summary>
    /// Header names are compared without regard to case, as HTTP requires. A missing header gives
    /// an empty string, which later counts as having no hash.
    /// </summary>
    private static string Header(TlNetworkRequestSucceedResult result, string name) =>
        result.ResponseHeaders.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value ?? "";

    private static ServerFallbackData ServerFailure(TlNetworkRequestFailedResult failure, DateTime start) => new()
    {
        Url = failure.Url,
        Message = failure.Reason.ToString(),
        ServerCode = (int)failure.ResponseCode,
        Time1s = DailyChallengeTimeManager.GetTime1s(start),
    };

    /// <summary>
    /// Checks for an unchanged list first, then parses, then looks for hosts; each way out calls
    /// exactly one of the two callbacks.
    /// </summary>
    private void OnCdn(TlNetworkRequestSucceedResult result, string? previousHash, DateTime start, Action<IFallbackData> onError, DailyChallengeCdnRequestResult onComplete)
    {
        if (result.ResponseCode == (long)ResponseCode.NotModified)
        {
            onComplete(null, previousHash);
            return;
        }

        string body = result.DownloadHandler?.text ?? "";
        string hash = Header(result, EtagHeader);
        CdnResponse? response;
        try
        {
            response = _jsonProvider.FromJson<CdnResponse>(body);
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or ArgumentException)
        {
            DailyChallengeAnalytics.DailyChallengeError(ErrorCode.CantParseCdn, e.GetType().FullName + "::" + body, ErrorType.dc_content);
            onError(new ExceptionFallbackData(e));
            return;
        }

        // A null reply, null content or null host array fails this match and falls through to the
        // error report.
        if (response?.content?.cdn is { } cdn)
        {
            onComplete(cdn, hash);
            return;
        }

        DailyChallengeAnalytics.DailyChallengeError(ErrorCode.EmptyCdnList, body, ErrorType.dc_content);
        // The server's own messages are preferred, one per line; the fixed text is used when it
        // sent none.
        string message = response?.errors is { Length: > 0 } errors ? string.Join("\n", errors) : "result is null";
        onError(new ServerFallbackData { Message = message, ServerCode = (int)ResponseCode.WrongResponseData, Time1s = DailyChallengeTimeManager.GetTime1s(start), Url = "" });
    }

    /// <summary>
    /// Turns the body into a date whose month is 1 to 12 and whose year is below 10000, or into
    /// null. Parsing failures are reported, but a date out of range gives null without a report.
    /// </summary>
    private ServerTime? ParseServerTime(string? body)
    {
        if (string.IsNullOrEmpty(body))
        {
            return null;
        }

        try
        {
            ServerTime? time = _jsonProvider.FromJson<ServerTime>(body);
            return VerifyServerTimeValid(time) ? time : null;
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or ArgumentException or OverflowException)
        {
            DailyChallengeAnalytics.DailyChallengeError(ErrorCode.CantParseServerTime, body + "::" + e.GetType().FullName, ErrorType.dc_content);
            return null;
        }
    }

    // The app controller throws while it is not ready; the request then goes without a user id.
    private string UserId()
    {
        try
        {
            // A controller that does not implement the interface gives an empty id, just like one
            // that throws.
            return (_appController as ITalvAppControllerImpl)?.Tluid ?? "";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return "";
        }
    }

    /// <summary>
    /// Adds the app id and version as id/version, and leaves the dictionary unchanged if the
    /// controller offers no app info or throws.
    /// </summary>
    private void AddUserAgent(Dictionary<string, string> headers, string appVersion)
    {
        try
        {
            if (_appController is ITalvAppInfo info)
            {
                headers["user-agent"] = info.Tlaid + "/" + appVersion;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The app controller may not be ready; the request goes without the header.
        }
    }

    // Server requests go to web addresses only: a host list naming a local file is never read.
    private void Get(
        string url, Dictionary<string, string>? headers, int timeOut, bool internetCheck,
        Action<TlNetworkRequestSucceedResult> onSuccess, Action<TlNetworkRequestFailedResult> onFailed)
    {
        // The failure is delivered before this method returns, with code -1 as there was no
        // answer, so onFailed must be ready to run during the call.
        if (internetCheck && !IsWebAddress(url))
        {
            onFailed(new TlNetworkRequestFailedResult(TlNetworkRequestFailedReason.Undefined, -1, url));
            return;
        }

        // The answer is buffered in memory, which lets the parsers read it as bytes or as text.
        _network.Get(new TlNetworkRequestModel(
            url, TlNetworkDownloadHandlerProviders.BufferHandlerProvider(), 0, headers, null, timeOut, onSuccess, onFailed, internetCheck, true));
    }

    /// <summary>
    /// The scheme test is needed besides the absolute test, because a file path can also parse as
    /// an absolute address, with the file scheme.
    /// </summary>
    private static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
