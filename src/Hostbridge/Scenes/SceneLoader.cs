/*
 * Forwards its members to the SceneManagement of the current engine, looked up anew on each
 * access, so no scene state is kept here. Loads and unloads are only queued by these calls and
 * carried out later by SceneManagement.ProcessPending.
 */
namespace Hostbridge;

/// <summary>Loads and unloads scenes of the current engine; loads take effect at the end of the frame.</summary>
public static class SceneLoader
{
    private static SceneManagement Scenes => Engine.RequireCurrent().SceneManagement;

    /// <summary>
    /// A handler is attached to the engine that is current when it is added, so it must be removed
    /// while that same engine is current.
    /// </summary>
    public static event Action<Scene, SceneLoadMode> sceneLoaded
    {
        add => Scenes.Loaded += value;
        remove => Scenes.Loaded -= value;
    }

    public static event Action<Scene> sceneUnloaded
    {
        add => Scenes.Unloaded += value;
        remove => Scenes.Unloaded -= value;
    }

    public static event Action<Scene, Scene> activeSceneChanged
    {
        add => Scenes.ActiveChanged += value;
        remove => Scenes.ActiveChanged -= value;
    }

    public static int sceneCountInBuildSettings => Scenes.BuildCount;

    public static int sceneCount => Scenes.LoadedCount;

    public static Scene GetActiveScene() => Scenes.Active;

    public static bool SetActiveScene(Scene scene) => Scenes.SetActive(scene);

    /// <summary>
    /// The index must be from 0 to sceneCount - 1; the list behind it throws otherwise.
    /// </summary>
    public static Scene GetSceneAt(int index) => Scenes.LoadedAt(index);

    public static Scene GetSceneByName(string name) => Scenes.ByName(name);

    public static Scene GetSceneByBuildIndex(int buildIndex) => Scenes.ByBuildIndex(buildIndex);

    /// <summary>The name of a scene in the build list, or "" when the index is outside it.</summary>
    public static string GetSceneNameByBuildIndex(int buildIndex) => Scenes.NameAt(buildIndex);

    /// <summary>
    /// Queues the same request as LoadSceneAsync but drops the operation, so the new scene does not
    /// exist yet when this returns.
    /// </summary>
    public static void LoadScene(int sceneBuildIndex, SceneLoadMode mode = SceneLoadMode.Single) =>
        Scenes.RequestLoad(sceneBuildIndex, mode);

    public static void LoadScene(string sceneName, SceneLoadMode mode = SceneLoadMode.Single) =>
        Scenes.RequestLoad(sceneName, mode);

    public static AsyncOperation LoadSceneAsync(int sceneBuildIndex, SceneLoadMode mode = SceneLoadMode.Single) =>
        Scenes.RequestLoad(sceneBuildIndex, mode);

    public static AsyncOperation LoadSceneAsync(string sceneName, SceneLoadMode mode = SceneLoadMode.Single) =>
        Scenes.RequestLoad(sceneName, mode);

    public static AsyncOperation UnloadSceneAsync(Scene scene) => Scenes.RequestUnload(scene);

    /// <summary>
    /// If no loaded scene has this index, the lookup gives an invalid handle, and RequestUnload
    /// logs an error and returns a finished operation.
    /// </summary>
    public static AsyncOperation UnloadSceneAsync(int sceneBuildIndex) => Scenes.RequestUnload(Scenes.ByBuildIndex(sceneBuildIndex));

    public static AsyncOperation UnloadSceneAsync(string sceneName) => Scenes.RequestUnload(Scenes.ByName(sceneName));
}
