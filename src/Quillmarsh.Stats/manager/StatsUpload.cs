using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Hostbridge;
using Talvonar.Backend;
using Talvonar.Backend.WebRequests;
using Talvonar.Core;
using Talvonar.Utils;
using Talvonar.Wrappers;

namespace Talvonar.Stats;

/// <summary>
/// The upload to the statistics server. Accepted events wait in the cache's upload queue, so they survive
/// restarts until the server takes them. One post at a time carries the whole queue; failures are retried
/// after growing real-time delays. It keeps the state of the post in flight and of the waiting retry.
/// </summary>
internal sealed class StatsUpload
{
    private const string _EventsPath = "/events";
    private const string _ResponseCodeHeader = "responseCode";

    private static readonly Regex _NonWord = new(@"\W+", RegexOptions.Compiled);

    private readonly StatsRecords _records;
    private readonly Func<StatsInitializationData?> _initialization;
    private List<PostEvent> _sendingEventsNow = new();
    private bool _sendingNow;
    private bool _isRetryOn;
    private int _tryNumber;
    private Coroutine? _retryRoutine;
    private WebRequest? _requestId;
    private List<int> _retryDelays = new();

    public StatsUpload(StatsRecords records, Func<StatsInitializationData?> initialization)
    {
        _records = records;
        _initialization = initialization;
    }

    private StatsInitializationData? InitializationData => _initialization();

    private StatsCache Cache => _records.Cache;

    /// <summary>A post is in flight.</summary>
    public bool IsUploading => _sendingNow;

    /// <summary>A failed post waits for its retry.</summary>
    public bool IsRetryWaiting => _isRetryOn;

    /// <summary>The delays of the retries, read from the server settings when the manager starts.</summary>
    public void SetRetryDelays(List<int> delays) => _retryDelays = delays;

    public static string? GetLinkStatic() => ServerSettings.GetLink(StatsServerLink.ModuleNameConst);

    public static int GetTimeoutStatic() => ServerSettings.GetTimeout(StatsServerLink.ModuleNameConst);

    public static List<int>? GetDelaysStatic() => ServerSettings.GetRequestDelays(StatsServerLink.ModuleNameConst);

    // The queue is saved at once: an event kept only in memory would be lost if the app ended first.
    public void SendEvent(EventName eventName, object eventPayload, DateTime eventTimestamp)
    {
        Cache.SendingEventsQueue.Add(new PostEvent
        {
            event_name = eventName.ToString(),
            timestamp = eventTimestamp.ToUnixTimestamp(),
            event_payload = eventPayload,
        });
        _records.SaveCache();
        if (!_isRetryOn && !_sendingNow)
        {
            SendEvents();
        }
    }

    public void SendEvents()
    {
        // Without the app's ids the server cannot place the events; a session start posts them later.
        if (Cache.SendingEventsQueue.Count == 0 || InitializationData?.WebRequestProvider is not { } provider || GetLinkStatic() is not { Length: > 0 } link
            || InitializationData.AppController is TlInitializeBase { IsInitialized: false })
        {
            return;
        }

        _sendingNow = true;
        _sendingEventsNow = [.. Cache.SendingEventsQueue];
        _requestId = provider.Post(link + _EventsPath, GetTimeoutStatic(), CreateBaseHeaders(), CreateDataBytes(), true, OnSendCallback);
    }

    public void OnSendCallback(WebRequestResponse response)
    {
        _requestId = null;
        if (response.Success)
        {
            foreach (PostEvent sent in _sendingEventsNow)
            {
                Cache.SendingEventsQueue.Remove(sent);
            }

            _sendingEventsNow = new();
            _records.SaveCache();
            _sendingNow = false;
            _isRetryOn = false;
            _tryNumber = 0;
            SendEvents();
            return;
        }

        string? message = ParseErrorResponse(response.Bytes);
        int code = GetResponseCode(response.Headers);
        if (Application.reachability != Reachability.NotReachable)
        {
            StatsAnalytics.SendError(code, message);
        }

        _tryNumber++;
        _sendingEventsNow = new();
        if (_tryNumber > _retryDelays.Count)
        {
            _retryRoutine = null;
            _tryNumber = 0;
            _sendingNow = false;
            _isRetryOn = false;
            return;
        }

        _sendingNow = false;
        _isRetryOn = true;
        _retryRoutine = CoroutineManager.StartCor(RetryRoutine());
    }

    /// <summary>Session starts and merges post the queue; may-stop and stopped cancel the post and the waiting retry.</summary>
    public void SessionChangedBackend(bool loadNow)
    {
        if (loadNow)
        {
            if (!_isRetryOn && !_sendingNow)
            {
                _tryNumber = 0;
                SendEvents();
            }

            return;
        }

        if (_sendingNow && _requestId is { } request)
        {
            InitializationData?.WebRequestProvider?.Abort(request.Id);
            _requestId = null;
        }

        _sendingNow = false;
        if (_isRetryOn)
        {
            CoroutineManager.StopCor(_retryRoutine);
            _retryRoutine = null;
        }

        _isRetryOn = false;
        _tryNumber = 0;
    }

    // May-stop and stopped come on the native message's thread; the upload is main-thread state.
    public void OnSessionStateChanged(TalvSessionState state)
    {
        bool loadNow = state is TalvSessionState.started or TalvSessionState.merged;
        HostbridgeMainThreadDispatcher.RunOnMainThread(() => SessionChangedBackend(loadNow));
    }

    private Dictionary<string, string> CreateBaseHeaders()
    {
        ITalvAppController? controller = InitializationData?.AppController;
        return new Dictionary<string, string>
        {
            ["X-TALV-TLAID"] = (controller as ITalvAppInfo)?.Tlaid ?? "",
            ["X-TALV-TLUID"] = (controller as ITalvAppControllerImpl)?.Tluid ?? "",
        };
    }

    private byte[]? CreateDataBytes() =>
        InitializationData!.BinarySerializer.Serialize(InitializationData.JsonProvider.ToJson(new PostEventsCollection { events = _sendingEventsNow }));

    public string? ParseErrorResponse(byte[]? data)
    {
        if (data is null)
        {
            return "unknown. error message is null bytes";
        }

        string text = Encoding.UTF8.GetString(data);
        if (text.Length == 0)
        {
            return "unknown. error message is empty";
        }

        try
        {
            ResponseError? error = InitializationData!.JsonProvider.FromJson<ResponseError?>(text);
            return error is null ? "unknown. is null json. as text: " + GetStringRegex(text) : error.error;
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or ArgumentException)
        {
            return "unknown. isnt json. as text: " + GetStringRegex(text);
        }
    }

    public static int GetResponseCode(Dictionary<string, string>? headers) =>
        headers is not null && headers.TryGetValue(_ResponseCodeHeader, out string? value)
            && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int code) ? code : -1;

    public static string GetStringRegex(string input) => _NonWord.Replace(input, " ");

    private IEnumerator RetryRoutine()
    {
        yield return Wait.RealSeconds(_retryDelays[_tryNumber - 1]);
        _isRetryOn = false;
        _retryRoutine = null;
        SendEvents();
    }
}
