/*
 * Sends POST and GET requests to one endpoint and returns the request id, by which a caller can
 * abort them. Request turns the dictionary into one JSON string that is both sent and hashed into
 * the headers, and its reply raises the time events before the callback runs. RequestGet carries
 * no body and uses its reply just for the server time.
 */
using System.Text;
using Talvonar.Backend;
using Talvonar.Backend.WebRequests;
using Talvonar.Core;

namespace Talvonar.Tournaments;

/// <summary>
/// Requests of one endpoint of the tournaments server. Every reply, failed or not, first gives its server
/// time and (for POSTs) the next update time; a POST's body is compact JSON, sent gzip-compressed.
/// </summary>
internal sealed class BackendControllerBase
{
    private const int HoursToSeconds = 3600;

    private readonly string _endPoint;
    private readonly AppInfoProvider _appInfo;
    private readonly TournamentsInitializationData _data;
    private readonly TournamentsServerLink? _link;

    public BackendControllerBase(string endPoint, AppInfoProvider appInfoProvider, TournamentsInitializationData initializationData)
    {
        if (string.IsNullOrEmpty(endPoint))
        {
            // The message is the module's own text, without the parameter suffix.
            throw new ArgumentException(Logs.BackendTag + " Invalid endpoint: " + endPoint);
        }

        _endPoint = endPoint;
        _appInfo = appInfoProvider;
        _data = initializationData;
        // The link is looked up once, while its address and timeout are read anew for each
        // request; without a link the URL is the bare endpoint.
        _link = ServerSettings.GetLinkObject<TournamentsServerLink>(Constants.ModuleName);
    }

    public event Action<long>? OnTimeStampReceived;

    public event Action<long>? OnNextUpdateTimeStampReceived;

    private string Url => (_link?.GetLink() ?? "") + _endPoint;

    private int Timeout => _link?.GetTimeout() ?? 5;

    public long Request(HeadersInfo info, Dictionary<string, object>? dataDictionary, Action<bool, string?, Dictionary<string, string>?> callback)
    {
        // The string that is serialized must be the same one the headers hash. A null dictionary
        // gives null bytes but an empty, non-null body, which still gets a content type and a
        // hash.
        string body = "";
        byte[]? bytes = null;
        if (dataDictionary is not null)
        {
            body = _data.JsonProvider.ToJson(dataDictionary).Trim();
            bytes = _data.Serializer.Serialize(body);
        }

        var builder = new RequestHeadersBuilder(info, _appInfo);
        builder.AddContentType(body);
        WebRequest? request = _data.RequestsProvider.Post(Url, Timeout, builder.BuildHeaders(), bytes, response =>
        {
            // The server time goes first because turning the next update time into a delay, as
            // TimeStampController does, subtracts the server clock.
            ReadServerTime(response.Headers);
            ReadNextUpdateTime(response.Headers);
            string? text = response.Bytes is null ? null : Encoding.UTF8.GetString(response.Bytes);
            callback(response.Success, text, response.Headers);
        });
        return request?.Id ?? 0;
    }

    public long RequestGet(HeadersInfo info)
    {
        var builder = new RequestHeadersBuilder(info, _appInfo);
        WebRequest? request = _data.RequestsProvider.Get(Url, Timeout, builder.BuildHeaders(), response => ReadServerTime(response.Headers));
        return request?.Id ?? 0;
    }

    public void Abort(long requestId) => _data.RequestsProvider.Abort(requestId);

    private void ReadServerTime(Dictionary<string, string>? headers)
    {
        // The second header is tried when the first is missing, empty or not a number; with
        // neither, no event is raised.
        if (RequestHeadersBuilder.RetrieveLongHeader(headers, Constants.TimeHeader, out long time)
            || RequestHeadersBuilder.RetrieveLongHeader(headers, Constants.TimestampTimeHeader, out time))
        {
            OnTimeStampReceived?.Invoke(time);
        }
    }

    private void ReadNextUpdateTime(Dictionary<string, string>? headers)
    {
        if (!RequestHeadersBuilder.RetrieveLongHeader(headers, Constants.NextUpdateTimeHeader, out long next))
        {
            // Without the header the default hours count from now: 6 hours add 21600 seconds, and
            // a negative setting counts as 0. The cast makes the product a long, so it cannot
            // overflow an int.
            next = TlTime.Provider.GetUtcNow().ToUnixTimeSeconds() + Math.Max(0, _appInfo.NextUpdateDefaultValueInHours) * (long)HoursToSeconds;
        }

        OnNextUpdateTimeStampReceived?.Invoke(next);
    }
}
