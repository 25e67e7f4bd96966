namespace Hostbridge.Glyphmesh;

/// <summary>The fonts text uses when none is set, and the fallbacks every font ends with.</summary>
public static class GlyphmeshSettings
{
    private static GlyphmeshFontAsset? _default;
    private static bool _defaultLoaded;

    public const string DefaultFontPath = "Fonts/NotoSans-Regular.ttf";
    public const string DefaultBoldFontPath = "Fonts/NotoSans-Bold.ttf";
    public const string DefaultArabicFontPath = "Fonts/NotoSansArabic-Regular.ttf";

    /// <summary>Noto Sans with its bold face and Noto Sans Arabic as fallback; null only when the files are missing.</summary>
    public static GlyphmeshFontAsset? defaultFontAsset
    {
        get
        {
            // A failed load is tried again next time: another engine may have the content folder.
            if (!_defaultLoaded)
            {
                _default = GlyphmeshFontAsset.Load(DefaultFontPath);
                _defaultLoaded = _default is not null;
                if (_default is not null)
                {
                    _default.boldFontAsset = GlyphmeshFontAsset.Load(DefaultBoldFontPath);
                    if (GlyphmeshFontAsset.Load(DefaultArabicFontPath) is { } arabic)
                    {
                        _default.fallbackFontAssetTable.Add(arabic);
                    }
                }
            }

            return _default;
        }
        set
        {
            _default = value;
            _defaultLoaded = true;
        }
    }

    /// <summary>Asked after a font's own fallbacks for characters no font of the text has.</summary>
    public static List<GlyphmeshFontAsset> fallbackFontAssets { get; } = new();
}
