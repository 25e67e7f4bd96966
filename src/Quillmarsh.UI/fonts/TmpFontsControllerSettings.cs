/*
 * Carries the font sets in order of precedence, as TmpFontsProvider takes the first match.
 */
namespace Talvonar.Localization;

public class TmpFontsControllerSettings
{
    public TmpFontFileMeta[] _fonts = [];

    public TmpFontFileMeta[] Fonts => _fonts;
}
