using Hostbridge;
using SoundEngine;
using Talvonar.DataManagement;
using Talvonar.Localization;
using Talvonar.Themes;

namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    // Texts, themes and sounds; the rewarded videos and the rate prompt are created here, before the
    // module step, because the game screens need them whenever a scene opens one.
    private ILocalizationController BindInterface(IDataProvider data)
    {
        var provider = new LocalizationTextFileProvider(new LanguageFromSettings(), LocalizationAssets.LoadFiles(), LocalizationAssets.LoadCultureInfo());
        provider.Initialize();
        var localization = new LocalizationController(provider);
        localization.Initialize();
        Bind<ILocalizationController>(localization);
        Bind<ILocalizationListener>(new LocalizationListener(localization));
        new ThemeManager().Init(data, ThemesCatalogFiles.Load(DataPaths.Content, ThemeColors.ManifestSprite));
        PlaybackController.AddSettings(SoundEngineSettingsScriptable.FromContent());

        CreateRewarded();
        CreateRatePrompt();
        Bind(new QzTournamentsAppStateSender());
        Bind<IWinScreenHost>(new DefaultWinScreenHost());
        return localization;
    }
}
