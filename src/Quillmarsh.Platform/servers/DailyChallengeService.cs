/*
 * Serves daily-challenge data from the content folder, routed by Answer on the path after the
 * prefix. A content list is built by turning the two month headers into running month numbers with
 * TryMonth, walking the range, and filling each month from the entries ShippedByMonth reads.
 * Tagged wraps the host list and the content list so that a caller who already has the current tag
 * gets no body. The server's month and the packs are sent without a tag.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillmarsh.Platform;

/// <summary>
/// The daily-challenge content server under "dc/": the host list ("api/v1/coord"), the content list of
/// the months from "x-talv-from" to "x-talv-to" ("api/v1/dc-content"), the server's month
/// ("api/v1/current-date") and the month packs ("packs/" + file) from the content folder. Every month of
/// every year is served by the shipped pack of its month. Lists carry an "x-talv-etag"; a request that
/// names the current tag in "If-None-Match" gets 304.
/// </summary>
internal sealed class DailyChallengeService
{
    public const string Prefix = "dc/";
    /// <summary>
    /// A fixed tag: a caller that sends it gets 304 for the host list even if the base address has
    /// changed.
    /// </summary>
    public const string CdnEtag = "cdn-1";
    private const string EtagHeader = "x-talv-etag";
    /// <summary>
    /// Limits the difference between the two month numbers. Both ends are listed, so the longest
    /// range is 1201 months, such as 1_2000 to 1_2100.
    /// </summary>
    private const int MostMonths = 1200;

    private readonly string _baseAddress;
    private readonly string _packs;
    private readonly string _list;

    public DailyChallengeService(string contentFolder, string baseAddress)
    {
        _baseAddress = baseAddress;
        // Kept as a full path because Pack compares it with the folder of a resolved path.
        _packs = Path.GetFullPath(Path.Combine(contentFolder, "com.talvonar.dailychallenge", "ZezPacks"));
        _list = Path.Combine(contentFolder, "DailyChallenge", "LocalContent.json");
    }

    /// <summary>The server's clock, for the current month it reports.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>
    /// Null leaves the request to others; once the prefix matches, an unknown path or a method
    /// other than GET is a 404.
    /// </summary>
    public StandInAnswer? Answer(StandInRequest request)
    {
        if (!request.Path.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }

        string path = request.Path[Prefix.Length..];
        if (request.Method != "GET")
        {
            return StandInAnswer.WithStatus(404);
        }

        return path switch
        {
            "api/v1/coord" => Tagged(request, CdnEtag, new JObject
            {
                ["success"] = true,
                ["content"] = new JObject { ["cdn"] = new JArray(_baseAddress + Prefix + "packs/") },
            }.ToString(Formatting.None)),
            "api/v1/current-date" => Json(ServerMonth()),
            "api/v1/dc-content" => ContentList(request),
            _ when path.StartsWith("packs/", StringComparison.Ordinal) => Pack(path["packs/".Length..]),
            _ => StandInAnswer.WithStatus(404),
        };
    }

    private string ServerMonth()
    {
        // Local time decides the month, so near a month's end the answer depends on the clock's
        // time zone.
        DateTimeOffset now = Clock.GetLocalNow();
        return new JObject { ["month"] = now.Month, ["year"] = now.Year }.ToString(Formatting.None);
    }

    private StandInAnswer ContentList(StandInRequest request)
    {
        // A missing or malformed header, a reversed range and one that is too long all give 400.
        // Equal ends are valid and list one month.
        if (!TryMonth(request, "x-talv-from", out int from) || !TryMonth(request, "x-talv-to", out int to) || to < from || to - from > MostMonths)
        {
            return StandInAnswer.WithStatus(400);
        }

        Dictionary<int, JObject> byMonth = ShippedByMonth();
        var list = new JArray();
        for (int index = from; index <= to; index++)
        {
            // Undoes TryMonth's sum: 24290 / 12 is 2024 and 24290 % 12 + 1 is 3, so March 2024,
            // with date "3_2024" and award_id 202403.
            int year = index / 12;
            int month = index % 12 + 1;
            // A month without a shipped entry is skipped, so the list can be shorter than the
            // range, or empty.
            if (byMonth.TryGetValue(month, out JObject? shipped))
            {
                list.Add(new JObject
                {
                    ["date"] = month + "_" + year,
                    ["dc_path"] = shipped["dc_path"],
                    ["updated_at"] = shipped["updated_at"],
                    ["award_id"] = year * 100 + month,
                    ["crc"] = shipped["crc"],
                });
            }
        }

        string body = list.ToString(Formatting.None);
        // The tag is taken from the finished body, so it changes with the range asked for as well
        // as with the shipped entries.
        string tag = "content-" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(body)))[..16];
        return Tagged(request, tag, body);
    }

    // Read at each request, so content built while the host runs is served.
    private Dictionary<int, JObject> ShippedByMonth()
    {
        var byMonth = new Dictionary<int, JObject>();
        if (File.Exists(_list) && JObject.Parse(File.ReadAllText(_list))["Content"] is JArray entries)
        {
            foreach (JObject entry in entries.OfType<JObject>())
            {
                // Only the month part of the key is used: "3_2021" is stored under 3 and serves
                // March of each year asked for. An entry without a date gives an empty key, which
                // fails to parse and is passed over.
                string[] key = ((string?)entry["date"] ?? "").Split('_');
                if (int.TryParse(key[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int month))
                {
                    // When two entries share a month, the later one in the file wins.
                    byMonth[month] = entry;
                }
            }
        }

        return byMonth;
    }

    // A month key M_YYYY as months since year 0.
    private static bool TryMonth(StandInRequest request, string header, out int index)
    {
        index = 0;
        string[] parts = request.Headers.TryGetValue(header, out string? key) ? key.Split('_') : [];
        // NumberStyles.None accepts digits only, so signs and spaces are refused, while "03_2024"
        // reads as March.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int month)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int year)
            || month is < 1 or > 12 || year is < 1 or > 9999)
        {
            return false;
        }

        // Months count from 0 here so that the numbers run on across years: 12_2023 is 24287 and
        // 1_2024 is 24288.
        index = year * 12 + month - 1;
        return true;
    }

    private StandInAnswer Pack(string fileName)
    {
        string path = Path.GetFullPath(Path.Combine(_packs, fileName));
        // The resolved file must lie directly in the packs folder, so a name that leads to a
        // subfolder or out of the folder gives 404.
        if (fileName.Length == 0 || Path.GetDirectoryName(path) != _packs || !File.Exists(path))
        {
            return StandInAnswer.WithStatus(404);
        }

        var answer = StandInAnswer.Ok(File.ReadAllBytes(path));
        answer.Headers["Content-Type"] = "application/octet-stream";
        return answer;
    }

    private static StandInAnswer Tagged(StandInRequest request, string tag, string body)
    {
        // The header has to equal the tag exactly, character for character; otherwise the full
        // body is sent.
        if (request.Headers.TryGetValue("If-None-Match", out string? known) && known == tag)
        {
            return new StandInAnswer { Status = 304, Headers = { [EtagHeader] = tag } };
        }

        StandInAnswer answer = Json(body);
        answer.Headers[EtagHeader] = tag;
        return answer;
    }

    private static StandInAnswer Json(string body)
    {
        var answer = StandInAnswer.Ok(Encoding.UTF8.GetBytes(body));
        answer.Headers["Content-Type"] = "application/json";
        return answer;
    }
}
