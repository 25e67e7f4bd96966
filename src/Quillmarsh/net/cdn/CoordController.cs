/*
 * Holds the list of delivery hosts and keeps it filled. The constructor takes over a cached list
 * if there is one and then starts the request loop: RequestCoordUntilGot sends a request, Read
 * judges the answer, and OnAttemptEnded starts a countdown after a failure, which leads back to
 * RequestCoordUntilGot. The in-flight flag keeps this loop from having two requests open, and the
 * wait index picks the delay. OnCDNsUpdated is raised for lists from the server, not for the
 * cached one.
 */
using System.Collections;
using System.Text;
using Hostbridge;
using Talvonar.Analytics;
using Talvonar.Backend.WebRequests;
using Talvonar.Json;

namespace Talvonar.Qoms;

/// <summary>
/// The delivery hosts. Starts from the cached list, asks for a fresh one at once and keeps asking after
/// the link's growing delays (in game time) until an answer brings a list that is not empty.
/// </summary>
public sealed class CoordController
{
    public const string _CoordApi = QomsProtocol.CoordApi;

    private readonly IWebRequestProvider _webRequests;
    private readonly QomsServerLink _serverLink;
    private readonly CacheController _cache;
    private readonly IJsonProvider _jsonProvider;
    private readonly RequestHelper _requestHelper;
    private readonly IRequestsHeadersProvider _headers;
    private float _waitLeft;
    private int _waitIndex;
    private bool _requestInFlight;
    private Coroutine? _wait;

    public CoordController(IWebRequestProvider webRequests, QomsServerLink serverLink, CacheController cache, IJsonProvider jsonProvider,
        RequestHelper requestHelper, IRequestsHeadersProvider headers)
    {
        _webRequests = webRequests;
        _serverLink = serverLink;
        _cache = cache;
        _jsonProvider = jsonProvider;
        _requestHelper = requestHelper;
        _headers = headers;
        // Has to come last: it uses the fields set above and sends the first request from inside
        // the constructor.
        RequestCdns();
    }

    public event Action? OnCDNsUpdated;

    public string[]? CDNs { get; private set; }

    public bool HasCDNs => CDNs is { Length: > 0 };

    /// <summary>Whether a host-list request is waiting for its answer.</summary>
    internal bool RequestInFlight => _requestInFlight;

    public void RequestCdns()
    {
        if (_cache.GetCoordsContent(out string content) && content.Length > 0)
        {
            try
            {
                CoordContentResponseModel? cached = _jsonProvider.FromJson<CoordContentResponseModel>(content);
                // An empty cached list is ignored, so HasCDNs stays false until the server
                // answers.
                if (cached?.cdn is { Length: > 0 } hosts)
                {
                    CDNs = hosts;
                }
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                EngineLog.Error("[qoms] cached host list: " + e.Message);
                Analytics.SendGameHandledExceptionMainTread(Constants.ModuleShortName, GameHandledException.parse_error, _CoordApi, e.Message);
                // Content that cannot be parsed is removed, so the next start does not fail on it
                // again.
                _cache.ClearCoordsContent();
            }
        }

        RequestCoordUntilGot();
    }

    public void RequestCoordUntilGot()
    {
        if (_requestInFlight)
        {
            return;
        }

        // Ends a countdown that is still running when the attempt was started early. Its own call
        // then stops at the check above while this request is open.
        _waitLeft = 0f;
        RequestCoord(OnAttemptEnded);
    }

    /// <summary>
    /// Starts the delays from the first one again and asks now, while the present hosts stay
    /// usable. RefreshCDNs does the same but drops them first.
    /// </summary>
    public void ResetRequestCoordCooldown()
    {
        _waitIndex = 0;
        RequestCoordUntilGot();
    }

    public void RefreshCDNs()
    {
        CDNs = null;
        _waitIndex = 0;
        RequestCoordUntilGot();
    }

    public void RequestCoord(Action<bool> callback)
    {
        // Without internet the callback runs before this method returns and the in-flight flag is
        // not set. In the loop this counts as a failed attempt and leads to the next delay.
        if (!InternetStateProvider.HasInternet)
        {
            callback(false);
            return;
        }

        string url = _serverLink.GetLink() + _CoordApi;
        _requestInFlight = true;
        _webRequests.Get(
            url,
            _serverLink.GetTimeout(),
            QomsProtocol.CoordHeaders(_headers),
            response =>
            {
                // Cleared before the callback, so the callback can start another request.
                _requestInFlight = false;
                callback(Read(url, response));
            },
            _serverLink.GetRequestStartedTimeOutSeconds(),
            _serverLink.GetRequestDoesntProgressTimeOutSeconds());
    }

    /// <summary>
    /// Gives true only for a list with at least one host. A failed request, an empty body,
    /// unreadable JSON and an empty list all give false, which makes the loop try again.
    /// </summary>
    private bool Read(string url, WebRequestResponse response)
    {
        if (!response.Success || response.Bytes is not { Length: > 0 } body)
        {
            return false;
        }

        CoordContentResponseModel content;
        try
        {
            content = _jsonProvider.FromJson<CoordResponseModel>(Encoding.UTF8.GetString(body))?.content
                ?? throw new FormatException("The host list answer has no content.");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            EngineLog.Error("[qoms] host list answer: " + e.Message);
            Analytics.SendGameHandledExceptionMainTread(Constants.ModuleShortName, GameHandledException.parse_error, url, e.Message);
            return false;
        }

        CDNs = content.cdn;
        _cache.CacheCoord(_jsonProvider.ToJson(content));
        if (!HasCDNs)
        {
            return false;
        }

        OnCDNsUpdated?.Invoke();
        return true;
    }

    private void OnAttemptEnded(bool result)
    {
        _requestInFlight = false;
        if (result)
        {
            return;
        }

        List<int> delays = _serverLink.GetRequestDelays()!;
        // The last delay repeats once the list is used up: with delays 2, 5 and 10, the fourth
        // failure has index 3, which is cut to 2 and waits 10 again. The list must hold at least
        // one entry.
        _waitLeft = delays[Math.Min(_waitIndex, delays.Count - 1)];
        _waitIndex++;
        // One wait at a time: an attempt started early must not leave a second countdown running.
        _requestHelper.StopRoutine(_wait);
        _wait = _requestHelper.StartRoutine(WaitRequestCooldown());
    }

    private IEnumerator WaitRequestCooldown()
    {
        while (_waitLeft > 0f)
        {
            yield return null;
            _waitLeft -= Time.frameDelta;
        }

        RequestCoordUntilGot();
    }
}
