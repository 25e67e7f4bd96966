/*
 * Builds the text, theme and sound services in one pass once the device utilities are ready, and
 * returns the localization controller, which OnUtilsReady passes on to BindGameplay. The order
 * matters: the language detector feeds the text provider, the provider feeds the controller, and
 * BindRewards looks up the listener made from that controller.
 */
using Hostbridge;
using SoundEngine;
using Talvonar.DataManagement;
using Talvonar.Localization;
using Talvonar.Themes;
using Talvonar.Wrappers;

namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    // Texts, themes, sounds and the rewarded-ad flow; the modules of later subsystems answer "not available".
    private ILocalizationController BindInterface(IDataProvider data, PlatformServices platform, ITalvUtils utils)
    {
        var detector = new LanguageDetectorQz(utils);
        Bind<ILanguageDetector>(detector);
        var provider = new LocalizationTextFileProvider(detector, LocalizationAssets.LoadFiles(), LocalizationAssets.LoadCultureInfo());
        provider.Initialize();
        var localization = new LocalizationController(provider);
        localization.Initialize();
        Bind<ILocalizationController>(localization);
        Bind<ILocalizationListener>(new LocalizationListenerQz(localization));
        var themes = new ThemeControllerQz(data, ThemesCatalogFiles.Load(DataPaths.Content, ThemeColors.ManifestSprite));
        themes.Initialize();
        Bind(themes);
        Bind<ThemeManager>(themes);
        var sound = new SoundEngineQz(SoundEngineSettingsScriptable.FromContent());
        sound.Initialize();
        Bind(sound);

        BindRewards(platform);
        // One instance under two types: BindTournaments later requires it by its class, so it must
        // be bound before the module step.
        var tournamentsSender = new QzTournamentsAppStateSender();
        Bind(tournamentsSender);
        Bind<ILevelWinListener>(tournamentsSender);
        Bind<IWinScreenHost>(new DefaultWinScreenHost());
        return localization;
    }
}
