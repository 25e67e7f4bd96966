using Newtonsoft.Json;

namespace Talvonar.DailyChallenge;

/// <summary>The content a level of the previous version's store pointed at.</summary>
public sealed class ClientLevel
{
    [JsonProperty("_id")]
    public string ID { get; set; } = "";

    [JsonProperty("_metaData")]
    public Dictionary<string, string>? MetaData { get; set; }
}
