/*
 * Sends the module's GET requests and turns the answers into models or failure records.
 * RequestCdn, RequestBalance and RequestPackages share one path: Send starts the request, deals
 * with status 304, a missing hash header, JSON errors and network failures, and passes other
 * answers to the calling method's lambda, which parses and checks them. The hash that comes with
 * an answer can be passed in with the next request; on 304, onComplete gets null and that same
 * hash, meaning the saved data still holds. RequestResource bypasses Send and delivers raw bytes.
 */
using Talvonar.Core;
using Talvonar.Json;
using Talvonar.Networking;
using Talvonar.Wrappers;
using TodaysGoals.Analytics;

namespace TodaysGoals.Backend;

/// <summary>The client of the module's content server: the host list, the balance description, the level package list and package files.</summary>
internal sealed class TodaysGoalsBackendApi
{
    public const string CdnPath = "api/v1/coord";
    public const string BalancePath = "api/v1/tdg-balance";
    public const string PackagesPath = "api/v1/tdg-content";
    public const string EtagHeader = "x-talv-etag";
    public const string ParsingError = TodaysGoalsAnalytics.Errors.ParsingError;
    /// <summary>
    /// Used as ServerCode when an answer arrived but held no host list. It lies outside the
    /// three-digit HTTP statuses, so it cannot be mistaken for one.
    /// </summary>
    public const int NoResultCode = 1001;

    private readonly TodaysGoalsTimeController _timeController;
    private readonly IJsonProvider _jsonProvider;
    private readonly TodaysGoalsSettings _settings;
    private readonly TlNetwork _network;
    private readonly TodaysGoalsHeadersProvider _headersProvider;

    public TodaysGoalsBackendApi(
        TodaysGoalsTimeController timeController,
        ITalvAppController appController,
        IJsonProvider jsonProvider,
        TodaysGoalsSettings settings,
        ITalvAbController abController,
        TlNetwork network,
        TodaysGoalsHeadersProvider headersProvider)
    {
        _timeController = timeController;
        _jsonProvider = jsonProvider;
        _settings = settings;
        _network = network;
        _headersProvider = headersProvider;
    }

    internal void RequestCdn(string? savedHash, Action<IFallbackData> onError, TodaysGoalsCdnRequestResult onComplete)
    {
        string url = Combine(_settings.Url, CdnPath);
        Send(url, _headersProvider.GetHeadersCdn(savedHash), _settings.RequestTimeoutCdn, onError, (text, hash, code, started) =>
        {
            CdnResponse? answer = Parse<CdnResponse>(text);
            // An empty array passes this test and counts as success; a missing answer, content or
            // cdn goes on to the error below.
            if (answer?.content?.cdn is { } cdn)
            {
                onComplete(cdn, hash);
                return;
            }

            // The server's own errors come before the fixed text, one per line.
            string message = answer?.errors is { Count: > 0 } errors ? string.Join("\n", errors) : "result is null";
            onError(new ServerFallbackData { ServerCode = NoResultCode, Message = message, Time1s = SecondsSince(started) });
        }, () => onComplete(null, savedHash ?? ""));
    }

    internal void RequestBalance(string? savedHash, Action<IFallbackData> onError, TodaysGoalsConfigRequestResult onComplete)
    {
        string url = Combine(_settings.Url, BalancePath);
        Send(url, _headersProvider.GetHeadersBalance(savedHash), _settings.RequestTimeoutBalance, onError, (text, hash, code, started) =>
        {
            TodaysGoalsBackendBalanceModel? model = Parse<TodaysGoalsBackendBalanceModel>(text);
            // A model without updated_at is reported as a parsing failure even if its JSON was
            // valid, while url is not checked here.
            if (string.IsNullOrEmpty(model?.updated_at))
            {
                onError(ParseFailure(url, code, started));
                return;
            }

            onComplete(model, hash);
        }, () => onComplete(null, savedHash ?? ""));
    }

    /// <summary>
    /// The offset travels only as a header, so the address is the same for each page.
    /// </summary>
    internal void RequestPackages(int offset, string? savedHash, Action<IFallbackData> onError, TodaysGoalsContentRequestResult onComplete)
    {
        string url = Combine(_settings.Url, PackagesPath);
        Send(url, _headersProvider.GetHeadersPackages(offset, savedHash), _settings.RequestTimeoutBalance, onError, (text, hash, code, started) =>
        {
            TodaysGoalsBackendContentModel? model = Parse<TodaysGoalsBackendContentModel>(text);
            // A model whose content list is null still reaches onComplete, so the receiver has to
            // check the list.
            if (model is null)
            {
                onError(ParseFailure(url, code, started));
                return;
            }

            onComplete(model, hash);
        }, () => onComplete(null, savedHash ?? ""));
    }

    /// <summary>
    /// A success without a body gives an empty array, not null. Neither the hash header nor status
    /// 304 is looked at here, and onFailed gets the network's own result, not a ServerFallbackData.
    /// </summary>
    public void RequestResource(string url, Action<byte[]> onSuccess, Action<TlNetworkRequestFailedResult> onFailed) =>
        _network.Get(new TlNetworkRequestModel(
            url,
            TlNetworkDownloadHandlerProviders.BufferHandlerProvider(),
            0,
            WithoutTransportHeaders(_headersProvider.GetHeadersResource()),
            null,
            _settings.RequestTimeoutContent,
            result => onSuccess(result.DownloadHandler?.data ?? []),
            onFailed,
            true));

    /// <summary>The error text of a failure: the queue's time-out and no-internet reasons by name, else the server code.</summary>
    public static string GetErrorString(ServerFallbackData data) => data.Message switch
    {
        nameof(TlNetworkRequestFailedReason.TimeOut) => TodaysGoalsAnalytics.Errors.Timeout,
        nameof(TlNetworkRequestFailedReason.NoInternet) => TodaysGoalsAnalytics.Errors.NoInternet,
        _ => data.ServerCode.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>Joins a base and a relative path with one separator between them.</summary>
    public static string Combine(string root, string path)
    {
        // An empty root leaves the path as it is. Otherwise just the end of the root is examined,
        // so the path must not begin with a separator: "h" and "h/" with "p" both give "h/p".
        if (root.Length == 0)
        {
            return path;
        }

        return root.EndsWith('/') ? root + path : root + "/" + path;
    }

    private void Send(
        string url,
        Dictionary<string, string> headers,
        int timeOut,
        Action<IFallbackData> onError,
        Action<string, string, int, uint> onAnswer,
        Action onNotModified)
    {
        // Taken before the request starts, so that failure records can tell how long it ran.
        uint started = _timeController.NowBinary;
        _network.Get(new TlNetworkRequestModel(
            url,
            TlNetworkDownloadHandlerProviders.BufferHandlerProvider(),
            0,
            WithoutTransportHeaders(headers),
            null,
            timeOut,
            result =>
            {
                int code = (int)result.ResponseCode;
                // The reply to If-None-Match when the data is unchanged. This check has to precede
                // the hash test, or a 304 without the hash header would be reported as a parsing
                // failure.
                if (code == 304)
                {
                    onNotModified();
                    return;
                }

                string text = result.DownloadHandler?.text ?? "";
                // The hash is handed on together with the model, so an answer that lacks it is
                // rejected before its body is parsed.
                if (!TryGetHeader(result.ResponseHeaders, EtagHeader, out string hash))
                {
                    onError(ParseFailure(url, code, started));
                    return;
                }

                try
                {
                    // The lambdas parse inside this call, so malformed JSON ends in the catch
                    // below as a failure record; exceptions of other types pass through.
                    onAnswer(text, hash, code, started);
                }
                catch (Newtonsoft.Json.JsonException)
                {
                    onError(ParseFailure(url, code, started));
                }
            },
            failed => onError(new ServerFallbackData
            {
                Url = url,
                Message = failed.Reason.ToString(),
                ServerCode = (int)failed.ResponseCode,
                Time1s = SecondsSince(started),
            }),
            true));
    }

    /// <summary>
    /// An empty body gives null without asking the provider. Malformed text is not handled here:
    /// the JsonException travels up to Send.
    /// </summary>
    private T? Parse<T>(string text)
        where T : class => text.Length == 0 ? null : _jsonProvider.FromJson<T>(text);

    // The transport keeps connections alive itself and refuses the keep-alive header.
    private static Dictionary<string, string> WithoutTransportHeaders(Dictionary<string, string> headers)
    {
        // This changes the dictionary passed in, which affects no other request because
        // TodaysGoalsHeadersProvider builds a new one for each call.
        headers.Remove("keep-alive");
        return headers;
    }

    /// <summary>
    /// Scans the pairs instead of looking the key up, because HTTP header names ignore case and the
    /// dictionary's comparer may not: "X-Talv-Etag" is found too. When nothing matches, value is
    /// empty, so callers must go by the returned flag.
    /// </summary>
    private static bool TryGetHeader(Dictionary<string, string> headers, string name, out string value)
    {
        foreach ((string key, string found) in headers)
        {
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase))
            {
                value = found;
                return true;
            }
        }

        value = "";
        return false;
    }

    private ServerFallbackData ParseFailure(string url, int code, uint started) =>
        new() { Url = url, Message = ParsingError, ServerCode = code, Time1s = SecondsSince(started) };

    /// <summary>
    /// Widened to long before subtracting, since a uint difference would wrap if the clock went
    /// back: 100 now against a start of 105 gives -5, which becomes 0.
    /// </summary>
    private int SecondsSince(uint started) => (int)Math.Max(0, (long)_timeController.NowBinary - started);
}
