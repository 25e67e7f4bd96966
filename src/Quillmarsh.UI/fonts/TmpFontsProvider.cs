/*
 * Picks the font set for a language and decides between its downloaded and built-in form.
 * GetFontFileMeta finds the record by code, GetFontFile turns it into fonts, and UnloadFont
 * releases a downloaded bundle. The external provider does the download work, and its finished
 * downloads are passed on through FontsUpdated. Initialize must run first, or only built-in sets
 * are served.
 */
namespace Talvonar.Localization;

/// <summary>Which font set serves a language code, built in or downloaded.</summary>
public class TmpFontsProvider
{
    private readonly TmpFontsProviderExternal _providerExternal;
    private readonly TmpFontFileMeta[] _fontsMetas;
    private TmpFontFileMeta[] _fontsMetasExternal = [];

    public TmpFontsProvider(TmpFontFileMeta[]? fontsMetas, TmpFontsProviderExternal providerExternal)
    {
        _fontsMetas = (fontsMetas ?? []).Where(meta => meta is not null).ToArray();
        _providerExternal = providerExternal;
    }

    /// <summary>Raised with the font set whose download finished.</summary>
    public event Action<TmpFontFileMeta>? FontsUpdated;

    public void Initialize()
    {
        _fontsMetasExternal = _fontsMetas.Where(meta => !meta.isDynamic).ToArray();
        // Each call adds another handler, so a repeated Initialize would raise FontsUpdated more
        // than once per download.
        _providerExternal.FontDownloaded += meta => FontsUpdated?.Invoke(meta);
    }

    /// <summary>Whether two codes share a font set: the first set listing either code decides.</summary>
    public bool IsSameFonts(string? code1, string? code2)
    {
        if (string.IsNullOrEmpty(code1))
        {
            return false;
        }

        if (string.Equals(code1, code2, StringComparison.Ordinal))
        {
            return true;
        }

        // This agrees with GetFontFileMeta, which also takes the first match. With sets [en, de]
        // and [de, ru], en and de are the same, but de and ru are not: the first set lists de
        // alone, so the second is not consulted. Two codes that no set lists count as different.
        foreach (TmpFontFileMeta meta in _fontsMetas)
        {
            bool has1 = Lists(meta, code1);
            bool has2 = code2 is not null && Lists(meta, code2);
            if (has1 || has2)
            {
                return has1 && has2;
            }
        }

        return false;
    }

    public TmpFontFileMeta? GetFontFileMeta(string? code) =>
        code is null ? null : _fontsMetas.FirstOrDefault(meta => Lists(meta, code));

    /// <summary>The downloaded set when it is on the device, else the built-in one.</summary>
    public TmpFontFile? GetFontFile(TmpFontFileMeta? meta)
    {
        if (meta is null)
        {
            return null;
        }

        // The order matters: IsFontDownloaded starts a download when the set is not cached, so it
        // is asked only for downloadable sets. Until the bundle arrives, or if it cannot be read,
        // the built-in set below is used.
        if (_fontsMetasExternal.Contains(meta) && _providerExternal.IsFontDownloaded(meta) && _providerExternal.GetFontFile(meta) is { } downloaded)
        {
            return downloaded;
        }

        return meta.FontFileReference?.Invoke();
    }

    public void UnloadFont(TmpFontFileMeta? meta)
    {
        if (meta is not null && _fontsMetasExternal.Contains(meta))
        {
            _providerExternal.UnloadFont(meta);
        }
    }

    /// <summary>
    /// Codes match exactly, including case, and a record with null Languages serves no language.
    /// </summary>
    private static bool Lists(TmpFontFileMeta meta, string code) => meta.Languages?.Contains(code, StringComparer.Ordinal) == true;
}
