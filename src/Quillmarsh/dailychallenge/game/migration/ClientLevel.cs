using Newtonsoft.Json;

namespace Talvonar.DailyChallenge;

/// <summary>The content a level of the previous version's store pointed at.</summary>
internal sealed class ClientLevel
{
    public ClientLevel()
    {
    }

    public ClientLevel(string id)
    {
        ID = id;
    }

    public ClientLevel(string id, Dictionary<string, string>? metaData)
    {
        ID = id ?? "";
        MetaData = metaData;
    }

    [JsonProperty("_id")]
    public string ID { get; set; } = "";

    [JsonProperty("_metaData")]
    public Dictionary<string, string>? MetaData { get; set; }
}
