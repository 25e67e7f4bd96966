/*
 * Builds the headers of one request from a HeadersInfo and the app's data, and reads text and
 * number headers out of replies. AddContentType must be called before BuildHeaders when there is a
 * body, since the stored body decides whether the content type and hash are added. Other values
 * that are null or empty are left out rather than sent blank.
 */
using System.Globalization;
using Talvonar.DataManagement;

namespace Talvonar.Tournaments;

/// <summary>The header set of one request and its hash; header values are never logged.</summary>
internal sealed class RequestHeadersBuilder
{
    private readonly HeadersInfo _info;
    private readonly AppInfoProvider _appInfo;
    private string? _body;

    public RequestHeadersBuilder(HeadersInfo info, AppInfoProvider appInfoProvider)
    {
        _info = info;
        _appInfo = appInfoProvider;
    }

    /// <summary>
    /// The parts are joined in this order without separators, and a null part counts as empty;
    /// another order gives another hash.
    /// </summary>
    public static string Hash(string? lastState, string? body, string? token, string salt, string? appId) =>
        HashUtils.GetHashDefaultEncoding(string.Concat(lastState, body, token, salt, appId), HashAlgorithmType.SHA256);

    public static bool RetrieveStringHeader(Dictionary<string, string>? headers, string key, out string res)
    {
        res = headers is not null && headers.TryGetValue(key, out string? value) && !string.IsNullOrEmpty(value) ? value : "";
        return res.Length > 0;
    }

    public static bool RetrieveLongHeader(Dictionary<string, string>? headers, string key, out long res)
    {
        // Zero is assigned first because parsing is skipped when the header is missing. A sign is
        // accepted, so "-5" gives -5, while "1.5" fails.
        res = 0;
        return RetrieveStringHeader(headers, key, out string text) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out res);
    }

    public void AddContentType(string json) => _body = json;

    public Dictionary<string, string> BuildHeaders()
    {
        var headers = new Dictionary<string, string>();
        string appId = _appInfo.AppId ?? "";
        string version = _appInfo.AppVersion;
        Add(headers, "X-Talv-Tluid", _info.authToken);
        Add(headers, "X-Talv-Tlaid", appId);
        Add(headers, "X-Talv-Version", version);
        Add(headers, "user-agent", appId + "/" + version);
        Add(headers, "X-Talv-Ab", string.Join(",", _appInfo.ActualGroups));
        Add(headers, Constants.StateHeader, _info.lastState);
        Add(headers, "X-Talv-Action", _info.reason == RequestReason.empty ? null : _info.reason.ToString());
        Add(headers, "X-Talv-Tournament", _info.tournamentId);
        if (_info.lastErrorCode > 0)
        {
            string code = _info.lastErrorCode.ToString(CultureInfo.InvariantCulture);
            // Code 404 with the text Not found gives "404,Not found", and without a text just
            // "404".
            Add(headers, "X-Talv-Last-Error", string.IsNullOrEmpty(_info.lastErrorMessage) ? code : code + "," + _info.lastErrorMessage);
        }

        // The test is for null, not for empty: a POST without data passes "" and still gets both
        // headers.
        if (_body is not null)
        {
            headers["Content-Type"] = "application/json";
            headers["X-Talv-Hash"] = Hash(_info.lastState, _body, _info.authToken, _appInfo.Salt, appId);
        }

        return headers;
    }

    private static void Add(Dictionary<string, string> headers, string name, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            headers[name] = value;
        }
    }
}
