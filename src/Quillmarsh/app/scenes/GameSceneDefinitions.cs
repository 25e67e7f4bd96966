using Hostbridge;
using Talvonar.Core;

namespace Quillmarsh;

/// <summary>
/// The scenes of the game until the application shell builds them: the game scene opens the tutorial until
/// it is completed, then the normal game screen on the current level; the one-word and today's-goals
/// scenes open their screens; the menu offers the next level.
/// </summary>
public static class GameSceneDefinitions
{
    public static void Register(Engine engine, Action buildStart)
    {
        GameScreenTemplates.Register(engine);
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.GDPR), buildStart));
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.Splash), buildStart));
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.Menu), BuildMenu));
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.Game), TutorialScenes.BuildGame));
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.DCGame), OneWordScenes.BuildDcGame));
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.TodaysGoalsGame), OneWordScenes.BuildTodaysGoalsGame));
        engine.RegisterScene(RewardedScene.Definition());
    }

    private static void BuildMenu()
    {
        var context = Context<MenuSceneContext>();
        GameCanvas.Create(context);
        MenuStandIn.Build();
    }

    private static T Context<T>()
        where T : MonoContextBase
    {
        return new SceneObject("SceneContext", typeof(T)).Get<T>()!;
    }
}
