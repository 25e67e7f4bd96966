using Hostbridge;
using Hostbridge.Glyphmesh;

namespace Talvonar.Localization;

/// <summary>One style of a font set. The charset, padding and versions serve the tools that build the font assets.</summary>
public interface ITmpFont
{
    ProjectFontStyle Style { get; }

    GlyphmeshFontAsset? Asset { get; }

    TextResource? CharsetAsset { get; set; }

    string? UpdateCharsetVersion { get; set; }

    string? UpdateFontVersion { get; set; }

    int Padding { get; }

    int FontSize { get; }

    float LineSpace { get; }

    float CharSpace { get; }
}
