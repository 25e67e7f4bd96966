using Hostbridge;
using Talvonar.Core.DI;

namespace Quillmarsh;

/// <summary>Registers the game's view templates with an engine; the desktop program and tests call it once per engine.</summary>
public static class QuillmarshTemplates
{
    /// <summary>Registers the templates; <paramref name="platform"/> chooses the platform services the application context binds.</summary>
    public static void Register(Engine engine, PlatformServices? platform = null)
    {
        if (platform is not null)
        {
            PlatformServices.Use(engine, platform);
        }

        Talvonar.Tournaments.LeaderboardTemplates.Register(engine);
        engine.Assets.RegisterTemplate(ProjectContext.TemplateName, static () => new SceneObject(ProjectContext.TemplateName, typeof(QuillmarshContext)));
        Talvonar.Tournaments.UI.TournamentsPopupTemplates.Register(engine);
        Talvonar.Tournaments.UI.TournamentsWindowTemplates.Register(engine);
        Talvonar.Tournaments.TournamentsBannerTemplate.Register(engine);
    }
}
