using Hostbridge;
using Talvonar.Core;

namespace Quillmarsh;

/// <summary>
/// The game's scenes by index: the start scene the program gives, the splash, the menu (its menu screen is
/// still the one-button stand-in that offers the next level) and the three game scenes, each with its context.
/// </summary>
public static class GameSceneDefinitions
{
    /// <param name="buildStart">Builds scene 0, the start scene.</param>
    public static void Register(Engine engine, Action buildStart)
    {
        GameScreenTemplates.Register(engine);
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.GDPR), buildStart));
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.Splash), BuildSplash));
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.Menu), BuildMenu));
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.Game), TutorialScenes.BuildGame));
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.DCGame), OneWordScenes.BuildDcGame));
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.TodaysGoalsGame), OneWordScenes.BuildTodaysGoalsGame));
        engine.RegisterScene(RewardedScene.Definition());
    }

    private static void BuildSplash() => GameCanvas.Create(Context<SplashSceneContext>());

    private static void BuildMenu() => GameCanvas.Create(Context<MenuSceneContext>());

    private static T Context<T>()
        where T : MonoContextBase
    {
        return new SceneObject("SceneContext", typeof(T)).Get<T>()!;
    }
}
