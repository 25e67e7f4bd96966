using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Talvonar.Qoms;

/// <summary>The request paths, headers and query body of the content-delivery service, and its retry rule.</summary>
internal static class QomsProtocol
{
    public const string CoordApi = "coord";
    public const string ContentApi = "content";
    public const string ResponseCode = "responseCode";

    public static readonly string[] SkipCodes = ["200", "304", "404"];

    // The transport keeps connections alive itself and refuses the keep-alive and connection headers.
    public static Dictionary<string, string> CoordHeaders(IRequestsHeadersProvider values) => new()
    {
        ["user-agent"] = UserAgent(values),
    };

    /// <summary>The query's headers, in order; an empty value drops its header.</summary>
    public static Dictionary<string, string> ContentHeaders(IRequestsHeadersProvider values)
    {
        var headers = new Dictionary<string, string>();
        if (values.RAM > 0)
        {
            headers["x-talv-ram"] = values.RAM.ToString(CultureInfo.InvariantCulture);
        }

        AddIfSet(headers, "x-talv-tlaid", values.TLAID);
        AddIfSet(headers, "x-talv-tluid", values.TLUID);
        AddIfSet(headers, "x-talv-platform", values.Platform);
        AddIfSet(headers, "x-talv-app-version", values.AppVersion);
        AddIfSet(headers, "x-talv-screen-resolution", values.ScreenResolution);
        AddIfSet(headers, "x-talv-locale", values.Locale);
        AddIfSet(headers, "x-talv-status", values.Status);
        headers["user-agent"] = UserAgent(values);
        headers["Content-Type"] = "application/json";
        return headers;
    }

    /// <summary>One member per id, in order, holding its cached tag or the empty text; compact UTF-8 without a byte-order mark.</summary>
    public static byte[] QueryBody(IReadOnlyList<string> ids, Func<string, string?> etagOf)
    {
        var text = new StringBuilder();
        using (var writer = new JsonTextWriter(new StringWriter(text, CultureInfo.InvariantCulture)) { Formatting = Formatting.None })
        {
            writer.WriteStartObject();
            foreach (string id in ids)
            {
                writer.WritePropertyName(id);
                writer.WriteValue(etagOf(id) ?? "");
            }

            writer.WriteEndObject();
        }

        return new UTF8Encoding(false).GetBytes(text.ToString().Trim());
    }

    /// <summary>Whether a failed answer is worth retrying: always without a status, never for 200, 304 or 404.</summary>
    public static bool NeedRetryByCode(Dictionary<string, string>? headers, out string? code)
    {
        code = null;
        if (headers is null || !headers.TryGetValue(ResponseCode, out string? value))
        {
            return true;
        }

        code = value;
        return !SkipCodes.Contains(value, StringComparer.Ordinal);
    }

    private static string UserAgent(IRequestsHeadersProvider values) => values.TLAID + "/" + values.AppVersion;

    private static void AddIfSet(Dictionary<string, string> headers, string name, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            headers[name] = value;
        }
    }
}
