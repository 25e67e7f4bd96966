/*
 * Keeps the default and bold fonts at hand so that a row picks one by a flag. The plain fonts are
 * read once in the constructor, while UpdateTmpFonts looks the text fonts up again whenever the
 * fonts controller raises FontsUpdated. A result of GetTmpFont can therefore go out of date and
 * should be asked for again after an update.
 */
using Hostbridge.UI;
using Talvonar.Localization;

namespace Talvonar.Tournaments;

/// <summary>The fonts of leaderboard rows: the text fonts of two styles and the plain fonts of player names.</summary>
internal sealed class PlayerEntryFontsProvider
{
    public const ProjectFontStyle BoldFontStyle = ProjectFontStyle.SubheadlineBold;
    public const ProjectFontStyle DefaultFontStyle = ProjectFontStyle.SubheadlineDefault;

    private readonly TmpFontsControllerBase? _fontsController;
    private readonly Font? _defaultHostbridgeFont;
    private readonly Font? _boldHostbridgeFont;
    private ITmpFont? _defaultFont;
    private ITmpFont? _boldFont;

    public PlayerEntryFontsProvider(AppInfoProvider appInfo)
    {
        _fontsController = TmpFontsControllerBase.Instance;
        _defaultHostbridgeFont = appInfo.GetNameFont(false);
        _boldHostbridgeFont = appInfo.GetNameFont(true);
        // Filled here because the event only covers later changes; without a controller both text
        // fonts stay null.
        UpdateTmpFonts();
        if (_fontsController is not null)
        {
            _fontsController.FontsUpdated += UpdateTmpFonts;
        }
    }

    public ITmpFont? GetTmpFont(bool isBold) => isBold ? _boldFont : _defaultFont;

    public Font? GetHostbridgeFont(bool isBold) => isBold ? _boldHostbridgeFont : _defaultHostbridgeFont;

    public void UpdateTmpFonts()
    {
        _defaultFont = _fontsController?.GetFont(DefaultFontStyle);
        _boldFont = _fontsController?.GetFont(BoldFontStyle);
    }
}
