using Talvonar.Localization;

namespace Talvonar.RateUs;

/// <summary>Which of the rate window's downloadable font sets serves a language code.</summary>
internal sealed class RateUsTmpFontsProvider(TmpFontFileMeta[] fontsMetas, RateUsTmpFontsProviderExternal providerExternal)
    : TmpFontsProvider(fontsMetas, providerExternal)
{
    /// <summary>The first set whose languages list the code exactly; none otherwise.</summary>
    public TmpFontFileMeta? SelectFontFileMeta(string? code) => GetFontFileMeta(code);
}
