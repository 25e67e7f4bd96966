using Talvonar.Localization;

namespace Talvonar.RateUs;

/// <summary>The rate window's downloadable font sets: the languages each serves and its content id.</summary>
public sealed class RateUsFontsSettings
{
    public List<TmpFontFileMeta> _fonts = [];
}
