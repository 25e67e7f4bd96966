namespace Talvonar.Wrappers;

/// <summary>The device's preferred languages as the device-utility plugin lists them.</summary>
[Serializable]
internal sealed class PreferredLanguages
{
    public Language[]? Languages;
}
