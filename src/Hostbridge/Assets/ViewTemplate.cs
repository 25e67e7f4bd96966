namespace Hostbridge;

/// <summary>
/// A named factory that builds a node tree: what a designer would save as a prefab. Every
/// instantiation builds a fresh copy; its behaviours wake once the whole tree is built and parented.
/// </summary>
public sealed class ViewTemplate
{
    private readonly Func<SceneObject> _build;

    public ViewTemplate(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public SceneObject Instantiate(Transform? parent = null)
    {
        Engine engine = Engine.RequireCurrent();
        engine.Objects.BeginConstruction();
        try
        {
            SceneObject root = _build();
            if (parent is not null)
            {
                root.transform.SetParent(parent, false);
            }

            return root;
        }
        finally
        {
            engine.Objects.EndConstruction();
        }
    }

    public override string ToString() => Name;
}
