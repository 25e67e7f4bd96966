/*
 * Fills the application context with the services a game scene needs, so that a scene can be
 * opened before a full start-up has run. EnsureProjectServices finds or creates the context, then
 * adds the interface services before the gameplay ones. Services pass through Ensure, which keeps
 * an instance already bound and builds one only when the lookup finds none, while themes and sound
 * settings have guards of their own. Calling it again therefore does not replace what is already
 * there.
 */
using Hostbridge;
using SoundEngine;
using Talvonar.Ads;
using Talvonar.DataManagement;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Talvonar.RateUs;
using Talvonar.Rewarded;
using Talvonar.Themes;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// Until the application shell builds every module at start-up, the game scenes bind into the application
/// context whatever of their services it does not hold yet; the modules of later subsystems answer
/// "not available".
/// </summary>
public static partial class GameSceneServices
{
    /// <summary>
    /// The engine that last received the sound settings; when another engine becomes current, the
    /// settings are added again.
    /// </summary>
    private static Engine? _soundsOf;

    public static void EnsureProjectServices()
    {
        var context = EngineObject.FindObjectOfType<ProjectContext>();
        if (context == null)
        {
            // The result comes from a second search, because the initialisation call hands nothing
            // back here.
            ProjectContext.InitializeStatic();
            context = EngineObject.FindObjectOfType<ProjectContext>();
        }

        if (context == null)
        {
            return;
        }

        EnsureInterface(context);
        EnsureGameplay(context);
    }

    private static void EnsureInterface(ProjectContext context)
    {
        var localization = Ensure<ILocalizationController>(context, () =>
        {
            var provider = new LocalizationTextFileProvider(new LanguageFromSettings(), LocalizationAssets.LoadFiles(), LocalizationAssets.LoadCultureInfo());
            provider.Initialize();
            var controller = new LocalizationController(provider);
            controller.Initialize();
            return controller;
        });
        // The listener gets the controller that Ensure returned, so it follows the bound one
        // whether it was found or just made.
        Ensure<ILocalizationListener>(context, () => new LocalizationListener(localization));
        // Only a negative theme count leads to loading; a count of zero is left alone, and without
        // a data provider the themes are skipped.
        if (ThemeManager.ThemeCount < 0 && ProjectContext.GetInstance<IDataProvider>() is { } data)
        {
            new ThemeManager().Init(data, ThemesCatalogFiles.Load(DataPaths.Content, ThemeColors.ManifestSprite));
        }

        if (_soundsOf != Engine.Current)
        {
            _soundsOf = Engine.Current;
            PlaybackController.AddSettings(SoundEngineSettingsScriptable.FromContent());
        }

        Ensure<IAdsManager>(context, () => new NoAdsManager());
        Ensure(context, () => new RewardedManager());
        Ensure(context, () => new RateUsController());
        Ensure(context, () => new QzTournamentsAppStateSender());
    }

    /// <summary>
    /// T decides what is looked up: the ads manager is sought by its interface, while calls without
    /// a type argument infer the concrete class, such as RewardedManager.
    /// </summary>
    private static T Ensure<T>(ProjectContext context, Func<T> create)
        where T : class
    {
        if (ProjectContext.TryGetInstance<T>(out var found) && found is not null)
        {
            return found;
        }

        var made = create();
        context.Bind(made);
        return made;
    }
}
