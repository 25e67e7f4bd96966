using Hostbridge;
using Talvonar.Core;

namespace Quillmarsh;

/// <summary>
/// The scenes of the game until the application shell builds them: the game scene opens the normal game
/// screen on the current level; the one-word and today's-goals scenes stand with their contexts and
/// windows manager; the menu offers the next level.
/// </summary>
public static class GameSceneDefinitions
{
    public static void Register(Engine engine, Action buildStart)
    {
        GameScreenTemplates.Register(engine);
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.GDPR), buildStart));
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.Splash), buildStart));
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.Menu), BuildMenu));
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.Game), BuildGame));
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.DCGame), () => BuildEmpty<DcGameSceneContext>()));
        engine.RegisterScene(SceneDefinition.Of(nameof(Scenes.TodaysGoalsGame), () => BuildEmpty<TodayGoalsGameSceneContext>()));
    }

    private static void BuildGame()
    {
        var context = Context<GameSceneContext>();
        context.Bind(context.gameObject.AddComponent<TimerManager>());
        var windows = GameCanvas.Create(context);
        context.gameObject.AddComponent<SceneStart>().OnStart = () => windows.Open<GameScreenController>();
    }

    private static void BuildMenu()
    {
        var context = Context<MenuSceneContext>();
        GameCanvas.Create(context);
        MenuStandIn.Build();
    }

    private static void BuildEmpty<T>()
        where T : MonoContextBase
    {
        var context = Context<T>();
        context.Bind(context.gameObject.AddComponent<TimerManager>());
        GameCanvas.Create(context);
    }

    private static T Context<T>()
        where T : MonoContextBase
    {
        GameSceneServices.EnsureProjectServices();
        return new GameObject("SceneContext", typeof(T)).GetComponent<T>()!;
    }
}
