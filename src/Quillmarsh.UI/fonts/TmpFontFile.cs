/*
 * Holds the fonts of one set and serves them as ITmpFont through an array that is built on demand
 * and dropped when TmpFonts is assigned.
 */
namespace Talvonar.Localization;

public class TmpFontFile : TmpFontFileAbstract
{
    private TmpFont[] _fonts = [];
    private ITmpFont[]? _cachedFonts;

    public TmpFont[] TmpFonts
    {
        get => _fonts;
        set
        {
            _fonts = value ?? [];
            _cachedFonts = null;
        }
    }

    public override ITmpFont[] Fonts
    {
        get
        {
            if (_cachedFonts is null || _cachedFonts.Length == 0)
            {
                // This is a separate array, so replacing an element inside TmpFonts does not show
                // here.
                _cachedFonts = [.. _fonts];
            }

            return _cachedFonts;
        }
    }
}
