using Talvonar.Localization;

namespace Talvonar.RateUs;

/// <summary>A text of the rate window, which follows the localisation the window was opened with rather than the game's.</summary>
public sealed class RateUsLocalizedTmpTextField : LocalizedTmpTextField
{
    private LocalizationControllerBase? _chosenLocalization;
    private TmpFontsControllerBase? _chosenFonts;

    public void SetLocalization(LocalizationControllerBase localization, TmpFontsControllerBase? fonts)
    {
        _chosenLocalization = localization;
        _chosenFonts = fonts;
        if (!IsStarted)
        {
            return;
        }

        Unsubscribe();
        Init();
        Subscribe();
    }

    protected override LocalizationControllerBase? CreateLocalizationController() => _chosenLocalization ?? base.CreateLocalizationController();

    protected override TmpFontsControllerBase? CreateFontsController() => _chosenFonts ?? base.CreateFontsController();
}
