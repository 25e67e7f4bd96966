using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillmarsh.Platform;

/// <summary>
/// The statistics server under "stats/api/v1/": it takes posted events ("events", a gzip JSON body
/// {"events": [...]}) and keeps them in the host's records, a post's events all or none; a body it cannot
/// read gets 400 with {"error": ...}.
/// </summary>
public sealed class StatsService
{
    public const string Prefix = "stats/api/v1/";
    private const string EventsPath = Prefix + "events";

    private readonly StandInStore _store;

    internal StatsService(StandInStore store) => _store = store;

    /// <summary>Every event taken, in arrival order.</summary>
    public IReadOnlyList<JObject> Received => _store.InTransaction(db =>
        db.Rows("SELECT event FROM stats_events ORDER BY number", r => JObject.Parse(r.GetString(0))));

    public StandInAnswer? Answer(StandInRequest request)
    {
        if (!request.Path.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }

        if (request.Path != EventsPath || request.Method != "POST")
        {
            return StandInAnswer.WithStatus(404);
        }

        if (Read(request) is not JArray events || events.Any(e => e is not JObject))
        {
            return Error("the body is no event list");
        }

        _store.InTransaction(db =>
        {
            foreach (JObject e in events.Cast<JObject>())
            {
                db.Execute("INSERT INTO stats_events (event) VALUES ($event)", ("$event", e.ToString(Formatting.None)));
            }

            return events.Count;
        });
        return StandInAnswer.Ok(Encoding.UTF8.GetBytes("{}"));
    }

    private static JToken? Read(StandInRequest request)
    {
        try
        {
            return JObject.Parse(Encoding.UTF8.GetString(StandInBodies.Unpacked(request)))["events"];
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            return null;
        }
    }

    private static StandInAnswer Error(string message) => new()
    {
        Status = 400,
        Body = Encoding.UTF8.GetBytes(new JObject { ["error"] = message }.ToString(Formatting.None)),
    };
}
