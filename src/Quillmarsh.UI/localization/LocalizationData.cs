using Newtonsoft.Json;

namespace Talvonar.Localization;

/// <summary>A parsed table: the list as the file holds it and the map built from it.</summary>
[Serializable]
public class LocalizationData<T>
{
    [JsonProperty(Required = Required.Always)]
    public List<LocalizationItem<T>>? LocalizationList = [];

    // Rebuilt from the list whatever the file says.
    [JsonIgnore]
    public Dictionary<string, string> LocalizationDictionary = new(StringComparer.Ordinal);

    [JsonIgnore]
    public bool IsArabic;

    [JsonIgnore]
    public bool IsDefault;
}
