using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillmarsh.Platform;

/// <summary>
/// The statistics server under "stats/api/v1/": it takes posted events ("events", a gzip JSON body
/// {"events": [...]}) and keeps them; a body it cannot read gets 400 with {"error": ...}.
/// </summary>
public sealed class StatsService
{
    public const string Prefix = "stats/api/v1/";
    private const string EventsPath = Prefix + "events";

    private readonly List<JObject> _received = new();

    /// <summary>Every event taken, in arrival order.</summary>
    public IReadOnlyList<JObject> Received
    {
        get
        {
            lock (_received)
            {
                return _received.ToArray();
            }
        }
    }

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

        lock (_received)
        {
            _received.AddRange(events.Cast<JObject>());
        }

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
