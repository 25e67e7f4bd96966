namespace Talvonar.Localization;

[Serializable]
public class CultureInfoData
{
    /// <summary>One or more language codes in one text; a language belongs to the entry when the text contains its code.</summary>
    public string? languageCode;

    public List<SeparatorInfo>? separators;
}
