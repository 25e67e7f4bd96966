namespace Hostbridge.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly TestEngine _t = new();
    private readonly List<string> _events = new();

    public SceneTests()
    {
        Recorder.Journal.Clear();
        _t.Engine.RegisterScene(SceneDefinition.Of("Menu", () => Recorder.Make("menuRoot")));
        _t.Engine.RegisterScene(SceneDefinition.Of("Game", () =>
        {
            Recorder.Make("gameRoot");
            Recorder.Make("gameOther");
        }));
        SceneManager.sceneLoaded += (s, mode) => _events.Add($"loaded {s.name} {mode}");
        SceneManager.sceneUnloaded += s => _events.Add($"unloaded {s.name}");
    }

    public void Dispose() => _t.Dispose();

    private static string Roots(Scene scene) => string.Join(",", scene.GetRootGameObjects().Select(g => g.name));

    [Fact]
    public void A_single_load_replaces_the_scenes_and_keeps_objects_kept_across_loads()
    {
        SceneManager.LoadScene("Menu");
        _t.Step();
        var keeper = new GameObject("keeper");
        new GameObject("keeperChild").transform.SetParent(keeper.transform);
        EngineObject.DontDestroyOnLoad(keeper.transform.GetChild(0).gameObject);
        _events.Clear();
        Recorder.Journal.Clear();

        SceneManager.LoadScene(1);
        _t.Step();

        Assert.Equal(["unloaded Menu", "loaded Game Single"], _events);
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Equal("gameRoot,gameOther", Roots(SceneManager.GetActiveScene()));
        Assert.True(keeper != null);
        Assert.Equal("DontDestroyOnLoad", keeper.scene.name);
        Assert.EndsWith("menuRoot.OnDisable menuRoot.OnDestroy gameRoot.Awake gameRoot.OnEnable gameOther.Awake gameOther.OnEnable", Recorder.Take());
    }

    [Fact]
    public void An_additive_load_joins_the_active_scene_and_unloads_alone()
    {
        SceneManager.LoadScene("Menu");
        _t.Step();

        SceneManager.LoadScene("Game", LoadSceneMode.Additive);
        _t.Step();
        Assert.Equal(2, SceneManager.sceneCount);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.Equal("gameRoot,gameOther", Roots(SceneManager.GetSceneByName("Game")));

        AsyncOperation unload = SceneManager.UnloadSceneAsync("Game");
        _t.Step();

        Assert.True(unload.isDone);
        Assert.Equal(["unloaded Untitled", "loaded Menu Single", "loaded Game Additive", "unloaded Game"], _events);
        Assert.False(SceneManager.GetSceneByName("Game").IsValid());
        Assert.Null(GameObject.Find("gameRoot"));
        Assert.NotNull(GameObject.Find("menuRoot"));
    }

    [Fact]
    public void An_async_load_completes_at_the_end_of_the_frame_and_can_be_held()
    {
        AsyncOperation op = SceneManager.LoadSceneAsync("Menu");
        op.allowSceneActivation = false;
        var completedAt = new List<int>();
        op.completed += _ => completedAt.Add(Time.frameCount);
        Assert.False(op.isDone);

        _t.Step(3);
        Assert.Equal(0.9f, op.progress);
        Assert.Null(GameObject.Find("menuRoot"));

        op.allowSceneActivation = true;
        _t.Step();

        Assert.True(op.isDone);
        Assert.Equal([4], completedAt);
        Assert.NotNull(GameObject.Find("menuRoot"));
    }

    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 7)]
    [InlineData(null, -2)]
    public void A_scene_outside_the_build_list_is_refused_with_an_error(string? name, int index)
    {
        SceneManager.LoadScene("Menu");
        _t.Step();
        _events.Clear();

        AsyncOperation op = name is null ? SceneManager.LoadSceneAsync(index) : SceneManager.LoadSceneAsync(name);
        _t.Step();

        Assert.True(op.isDone);
        Assert.Empty(_events);
        Assert.Single(_t.Errors);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_last_loaded_scene_is_not_unloaded()
    {
        SceneManager.LoadScene("Menu");
        _t.Step();

        SceneManager.UnloadSceneAsync("Menu");
        _t.Step();
        var late = new GameObject("late");

        Assert.Single(_t.Errors);
        Assert.Equal("Menu", late.scene.name);
        Assert.NotNull(GameObject.Find("late"));
    }

    [Fact]
    public void The_build_list_names_its_scenes()
    {
        Assert.Equal(2, SceneManager.sceneCountInBuildSettings);
        Assert.Equal("Game", SceneManager.GetSceneNameByBuildIndex(1));
        Assert.Equal("", SceneManager.GetSceneNameByBuildIndex(2));
    }

    [Fact]
    public void A_scene_is_whole_before_its_behaviours_wake()
    {
        string seen = "";
        _t.Engine.RegisterScene(SceneDefinition.Of("Pair", () =>
        {
            new GameObject("first").AddComponent<Probe>().OnAwake = () => seen = GameObject.Find("second")?.name ?? "none";
            new GameObject("second");
        }));

        SceneManager.LoadScene("Pair");
        _t.Step();

        Assert.Equal("second", seen);
    }

    private sealed class Probe : MonoBehaviour
    {
        public Action? OnAwake;

        protected override void Awake() => OnAwake?.Invoke();
    }
}
