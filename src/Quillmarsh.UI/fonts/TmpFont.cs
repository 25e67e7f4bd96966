/*
 * Holds one style's font asset and metrics in public fields and exposes them through ITmpFont,
 * whose properties read and write those fields directly. An instance is filled by an object
 * initializer, as TmpFontFileRecord does, or from another ITmpFont by the copying constructor.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;

namespace Talvonar.Localization;

[Serializable]
public class TmpFont : ITmpFont
{
    public ProjectFontStyle _style;
    public GlyphmeshFontAsset? _asset;
    public TextResource? _charsetAsset;
    /// <summary>
    /// Stays at 2 for fonts built by TmpFontFileRecord, which sets no padding.
    /// </summary>
    public int _padding = 2;
    public int _fontSize;
    public float _lineSpace;
    public float _charSpace;
    public string? _updateCharsetVersion;
    public string? _updateFontVersion;

    public TmpFont()
    {
    }

    /// <summary>
    /// The copy refers to the same font and charset assets as the other font, but a number changed
    /// later in one does not reach the other. The argument must not be null.
    /// </summary>
    public TmpFont(ITmpFont other)
    {
        _style = other.Style;
        _asset = other.Asset;
        _charsetAsset = other.CharsetAsset;
        _padding = other.Padding;
        _fontSize = other.FontSize;
        _lineSpace = other.LineSpace;
        _charSpace = other.CharSpace;
        _updateCharsetVersion = other.UpdateCharsetVersion;
        _updateFontVersion = other.UpdateFontVersion;
    }

    public ProjectFontStyle Style => _style;

    public GlyphmeshFontAsset? Asset => _asset;

    public TextResource? CharsetAsset
    {
        get => _charsetAsset;
        set => _charsetAsset = value;
    }

    public string? UpdateCharsetVersion
    {
        get => _updateCharsetVersion;
        set => _updateCharsetVersion = value;
    }

    public string? UpdateFontVersion
    {
        get => _updateFontVersion;
        set => _updateFontVersion = value;
    }

    public int Padding => _padding;

    public int FontSize => _fontSize;

    public float LineSpace => _lineSpace;

    public float CharSpace => _charSpace;
}
