/*
 * Checks how a ViewTemplate's factory becomes a live tree through EngineObject.Instantiate. Panel
 * builds the factory used by both tests, and Configured records what its Awake could see, which
 * turns the order of construction, parenting and waking into one string to compare.
 */
namespace Hostbridge.Tests;

public sealed class TemplateTests : IDisposable
{
    private readonly TestEngine _t = new();

    public void Dispose() => _t.Dispose();

    private static ViewTemplate Panel(string title) => new("Panel", () =>
    {
        var root = new SceneObject("Panel");
        new SceneObject("Body").transform.SetParent(root.transform, false);
        // Title is assigned only after Add has returned, so Awake must be held back until the
        // factory has finished and the root has its parent.
        root.Add<Configured>().Title = title;
        return root;
    });

    [Fact]
    public void Fields_set_by_the_factory_and_the_whole_tree_are_there_at_Awake()
    {
        var parent = new SceneObject("Parent");

        var panel = EngineObject.Instantiate<Configured>(Panel("Hello"), parent.transform);

        Assert.Equal("Hello|Body|Parent|True", panel.SeenAtAwake);
    }

    [Fact]
    public void Each_instantiation_is_a_fresh_tree()
    {
        _t.Engine.Assets.RegisterTemplate(Panel("x"));
        ViewTemplate template = Resources.Find<ViewTemplate>("Panel")!;

        SceneObject first = EngineObject.Instantiate(template);
        SceneObject second = EngineObject.Instantiate(template);
        // Destroying the first tree must leave the second and its child intact, which fails if the
        // two share objects.
        EngineObject.DestroyImmediate(first);

        Assert.True(second != null);
        Assert.NotNull(second.transform.Find("Body"));
        Assert.Null(Resources.Find<ViewTemplate>("Missing"));
    }

    private sealed class Configured : SceneBehaviour
    {
        public string Title = "";

        public string SeenAtAwake = "";

        protected override void Awake() =>
            SeenAtAwake = $"{Title}|{transform.GetChild(0).name}|{transform.parent?.name}|{enabled}";
    }
}
