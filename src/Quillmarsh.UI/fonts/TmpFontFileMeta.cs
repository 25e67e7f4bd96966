namespace Talvonar.Localization;

/// <summary>
/// One font set in the settings: the language codes it serves, its built-in set, and whether it is
/// downloadable (isDynamic false) under a content-delivery resource id.
/// </summary>
[Serializable]
public class TmpFontFileMeta
{
    public string[] Languages = [];
    public Func<TmpFontFile?>? FontFileReference;
    public bool isDynamic;
    public string? QomsLink;
}
