using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillmarsh.Platform;

/// <summary>
/// The statistics server under "stats/api/v1/": it takes posted events ("events", a gzip JSON body
/// {"events": [...]}) and keeps them in the host's records, a post's events all or none, with the player who
/// sent them ("X-TALV-TLUID"); a body it cannot read gets 400 with {"error": ...}. As a real statistics server,
/// it keeps only each player's newest events.
/// </summary>
internal sealed class StatsService
{
    public const string Prefix = "stats/api/v1/";
    private const string EventsPath = Prefix + "events";

    private readonly StandInStore _store;
    private readonly int _keptPerPlayer;

    internal StatsService(StandInStore store, int keptPerPlayer)
    {
        _store = store;
        _keptPerPlayer = keptPerPlayer;
    }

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

        string? player = request.Headers.TryGetValue("X-TALV-TLUID", out string? token) && token.Length > 0 ? token : null;
        _store.InTransaction(db =>
        {
            foreach (JObject e in events.Cast<JObject>())
            {
                db.Execute("INSERT INTO stats_events (event, player) VALUES ($event, $player)", ("$event", e.ToString(Formatting.None)), ("$player", player));
            }

            return events.Count;
        });
        return StandInAnswer.Ok(Encoding.UTF8.GetBytes("{}"));
    }

    /// <summary>Drops every player's events but the newest they are kept for.</summary>
    internal void Prune(StoreCommands db) => db.Execute(
        """
        DELETE FROM stats_events WHERE number IN (
            SELECT number FROM (SELECT number, ROW_NUMBER() OVER (PARTITION BY player ORDER BY number DESC) AS newer FROM stats_events)
            WHERE newer > $kept)
        """,
        ("$kept", _keptPerPlayer));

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
