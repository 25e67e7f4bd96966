namespace Hostbridge.Glyphmesh;

/// <summary>The fonts text uses when none is set, and the fallbacks every font ends with; each engine's own.</summary>
public static class GlyphmeshSettings
{
    public const string DefaultFontPath = "Fonts/NotoSans-Regular.ttf";
    public const string DefaultBoldFontPath = "Fonts/NotoSans-Bold.ttf";
    public const string DefaultArabicFontPath = "Fonts/NotoSansArabic-Regular.ttf";

    /// <summary>Noto Sans with its bold face and Noto Sans Arabic as fallback; null only when the files are missing.</summary>
    public static GlyphmeshFontAsset? defaultFontAsset
    {
        get
        {
            // A failed load is tried again next time: the content may come later.
            FontState state = State;
            if (!state.DefaultLoaded)
            {
                state.Default = GlyphmeshFontAsset.Load(DefaultFontPath);
                state.DefaultLoaded = state.Default is not null;
                if (state.Default is not null)
                {
                    state.Default.boldFontAsset = GlyphmeshFontAsset.Load(DefaultBoldFontPath);
                    if (GlyphmeshFontAsset.Load(DefaultArabicFontPath) is { } arabic)
                    {
                        state.Default.fallbackFontAssetTable.Add(arabic);
                    }
                }
            }

            return state.Default;
        }
        set
        {
            FontState state = State;
            state.Default = value;
            state.DefaultLoaded = true;
        }
    }

    /// <summary>Asked after a font's own fallbacks for characters no font of the text has.</summary>
    public static List<GlyphmeshFontAsset> fallbackFontAssets => State.Fallbacks;

    private static FontState State => EngineLocal<FontState>.OfCurrent(static () => new FontState());

    private sealed class FontState
    {
        public GlyphmeshFontAsset? Default;
        public bool DefaultLoaded;
        public readonly List<GlyphmeshFontAsset> Fallbacks = new();
    }
}
