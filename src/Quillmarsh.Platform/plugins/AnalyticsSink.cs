using System.Text;
using Hostbridge;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillmarsh.Platform;

/// <summary>
/// Where the desktop analytics plugin puts what it is sent: one JSON line per event, with the event's
/// name, its parameters and the common properties set so far, so a player or a test can read it back.
/// Parameters that do not parse are kept as their raw text. A write that fails is logged and dropped.
/// </summary>
internal sealed class AnalyticsSink
{
    public const string FileName = "analytics_events.jsonl";

    private static readonly UTF8Encoding Lenient = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private readonly object _gate = new();
    private readonly Dictionary<string, string> _properties = new(StringComparer.Ordinal);

    public AnalyticsSink(string dataFolder) => FilePath = Path.Combine(dataFolder, FileName);

    public string FilePath { get; }

    public void SetProperty(string key, string value)
    {
        lock (_gate)
        {
            _properties[key] = value;
        }
    }

    public void Event(string name, string? parameters) => Append(name, parameters, withConsent: false);

    public void EventWithConsent(string name) => Append(name, null, withConsent: true);

    /// <summary>Every line of the file as a JSON object; none when nothing was sent yet.</summary>
    public IReadOnlyList<JObject> ReadEvents()
    {
        lock (_gate)
        {
            return File.Exists(FilePath)
                ? File.ReadAllLines(FilePath).Where(l => l.Length > 0).Select(l => (JObject)Parse(l)).ToArray()
                : [];
        }
    }

    private static JToken Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        JToken token = JToken.ReadFrom(reader);
        if (reader.Read())
        {
            throw new JsonReaderException("Text after the JSON value.");
        }

        return token;
    }

    // The parameters go in as the plugin received them, so numbers keep their exact text.
    private void Append(string name, string? parameters, bool withConsent)
    {
        var line = new StringBuilder("{\"event\":").Append(JsonConvert.ToString(name));
        if (parameters is not null)
        {
            bool isObject;
            try
            {
                isObject = Parse(parameters) is JObject;
            }
            catch (JsonException)
            {
                isObject = false;
            }

            line.Append(isObject ? ",\"params\":" : ",\"params_text\":").Append(isObject ? parameters : JsonConvert.ToString(parameters));
        }

        if (withConsent)
        {
            line.Append(",\"consent\":true");
        }

        lock (_gate)
        {
            if (_properties.Count > 0)
            {
                line.Append(",\"properties\":").Append(JsonConvert.SerializeObject(_properties));
            }

            line.Append("}\n");
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                // Half a character in a text (a cut message) is written as a replacement mark, never refused.
                File.AppendAllText(FilePath, line.ToString(), Lenient);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error($"[plugins] The analytics event {name} could not be written: {e.Message}");
            }
        }
    }
}
