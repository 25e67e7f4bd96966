namespace Talvonar.Localization;

/// <summary>Number separators per language, where they differ from English.</summary>
public class CultureInfoConfig
{
    public List<CultureInfoData>? CulturesInfo;
}
