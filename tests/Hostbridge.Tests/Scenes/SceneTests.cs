/*
 * Drives scene loading through a TestEngine whose build list holds Menu at index 0 and Game at
 * index 1, registered in that order by the constructor. A load or unload is a request: the tests
 * make it, call Step so that a frame carries it out, and then look at the active scene, its root
 * objects and the recorded history. That history has two shared parts, _events for the loader's
 * own events and Recorder.Journal for the behaviours' lifecycle calls.
 */
namespace Hostbridge.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly TestEngine _t = new();
    private readonly List<string> _events = new();

    public SceneTests()
    {
        // The journal is static and outlives a test, so entries from an earlier one would
        // otherwise be taken for this one's.
        Recorder.Journal.Clear();
        _t.Engine.RegisterScene(SceneDefinition.Of("Menu", () => Recorder.Make("menuRoot")));
        _t.Engine.RegisterScene(SceneDefinition.Of("Game", () =>
        {
            Recorder.Make("gameRoot");
            Recorder.Make("gameOther");
        }));
        // Loads and unloads go into one list, so a test can check their order against each other
        // and not just that both happened.
        SceneLoader.sceneLoaded += (s, mode) => _events.Add($"loaded {s.name} {mode}");
        SceneLoader.sceneUnloaded += s => _events.Add($"unloaded {s.name}");
    }

    public void Dispose() => _t.Dispose();

    private static string Roots(Scene scene) => string.Join(",", scene.GetRootGameObjects().Select(g => g.name));

    [Fact]
    public void A_single_load_replaces_the_scenes_and_keeps_objects_kept_across_loads()
    {
        SceneLoader.LoadScene("Menu");
        _t.Step();
        var keeper = new SceneObject("keeper");
        new SceneObject("keeperChild").transform.SetParent(keeper.transform);
        // The call is given the child, yet keeper is expected to move: keeping a nested object
        // keeps its whole tree from the root down.
        EngineObject.KeepAcrossScenes(keeper.transform.GetChild(0).sceneObject);
        _events.Clear();
        Recorder.Journal.Clear();

        // Index 1 is Game, the second scene registered, so this also covers loading by index.
        SceneLoader.LoadScene(1);
        _t.Step();

        Assert.Equal(["unloaded Menu", "loaded Game Single"], _events);
        Assert.Equal("Game", SceneLoader.GetActiveScene().name);
        Assert.Equal(1, SceneLoader.sceneCount);
        Assert.Equal("gameRoot,gameOther", Roots(SceneLoader.GetActiveScene()));
        Assert.True(keeper != null);
        Assert.Equal("KeepAcrossScenes", keeper.scene.name);
        // The old scene is torn down before the new one wakes, and gameRoot gets both Awake and
        // OnEnable before gameOther gets either.
        Assert.EndsWith("menuRoot.OnDisable menuRoot.OnDestroy gameRoot.Awake gameRoot.OnEnable gameOther.Awake gameOther.OnEnable", Recorder.Take());
    }

    [Fact]
    public void An_additive_load_joins_the_active_scene_and_unloads_alone()
    {
        SceneLoader.LoadScene("Menu");
        _t.Step();

        SceneLoader.LoadScene("Game", SceneLoadMode.Additive);
        _t.Step();
        Assert.Equal(2, SceneLoader.sceneCount);
        Assert.Equal("Menu", SceneLoader.GetActiveScene().name);
        Assert.Equal("gameRoot,gameOther", Roots(SceneLoader.GetSceneByName("Game")));

        AsyncOperation unload = SceneLoader.UnloadSceneAsync("Game");
        _t.Step();

        Assert.True(unload.isDone);
        // The first entry is the scene the engine starts with, which the single load of Menu
        // replaces; the additive load unloads nothing.
        Assert.Equal(["unloaded Untitled", "loaded Menu Single", "loaded Game Additive", "unloaded Game"], _events);
        Assert.False(SceneLoader.GetSceneByName("Game").IsValid());
        Assert.Null(SceneObject.Find("gameRoot"));
        Assert.NotNull(SceneObject.Find("menuRoot"));
    }

    [Fact]
    public void An_async_load_completes_at_the_end_of_the_frame_and_can_be_held()
    {
        AsyncOperation op = SceneLoader.LoadSceneAsync("Menu");
        op.allowSceneActivation = false;
        var completedAt = new List<int>();
        op.completed += _ => completedAt.Add(Time.frameCount);
        Assert.False(op.isDone);

        // Held operations stop at 0.9 however many frames pass, and the scene's builder has not
        // run.
        _t.Step(3);
        Assert.Equal(0.9f, op.progress);
        Assert.Null(SceneObject.Find("menuRoot"));

        op.allowSceneActivation = true;
        _t.Step();

        Assert.True(op.isDone);
        // Three held frames and the releasing one make frame 4. The single entry also shows that
        // completed is raised once.
        Assert.Equal([4], completedAt);
        Assert.NotNull(SceneObject.Find("menuRoot"));
    }

    /// <summary>
    /// The rows are an unregistered name, an index past the two scenes and a negative index. With a
    /// name given, the index is not used.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 7)]
    [InlineData(null, -2)]
    public void A_scene_outside_the_build_list_is_refused_with_an_error(string? name, int index)
    {
        SceneLoader.LoadScene("Menu");
        _t.Step();
        _events.Clear();

        AsyncOperation op = name is null ? SceneLoader.LoadSceneAsync(index) : SceneLoader.LoadSceneAsync(name);
        _t.Step();

        // A refused load still finishes, so code waiting on the operation does not hang.
        Assert.True(op.isDone);
        Assert.Empty(_events);
        Assert.Single(_t.Errors);
        Assert.Equal("Menu", SceneLoader.GetActiveScene().name);
    }

    [Fact]
    public void The_last_loaded_scene_is_not_unloaded()
    {
        SceneLoader.LoadScene("Menu");
        _t.Step();

        SceneLoader.UnloadSceneAsync("Menu");
        _t.Step();
        // Made after the refused unload, to show that Menu is still the scene that takes new
        // objects.
        var late = new SceneObject("late");

        Assert.Single(_t.Errors);
        Assert.Equal("Menu", late.scene.name);
        Assert.NotNull(SceneObject.Find("late"));
    }

    [Fact]
    public void The_build_list_names_its_scenes()
    {
        Assert.Equal(2, SceneLoader.sceneCountInBuildSettings);
        Assert.Equal("Game", SceneLoader.GetSceneNameByBuildIndex(1));
        // Index 2 is one past the last scene; the lookup must return and not throw.
        Assert.Equal("", SceneLoader.GetSceneNameByBuildIndex(2));
    }

    [Fact]
    public void A_scene_is_whole_before_its_behaviours_wake()
    {
        string seen = "";
        _t.Engine.RegisterScene(SceneDefinition.Of("Pair", () =>
        {
            // The hook is set after Add returns and looks for an object made on the next line. It
            // finds "second" only if Awake waits until the builder has finished.
            new SceneObject("first").Add<Probe>().OnAwake = () => seen = SceneObject.Find("second")?.name ?? "none";
            new SceneObject("second");
        }));

        SceneLoader.LoadScene("Pair");
        _t.Step();

        Assert.Equal("second", seen);
    }

    private sealed class Probe : SceneBehaviour
    {
        public Action? OnAwake;

        protected override void Awake() => OnAwake?.Invoke();
    }
}
