using Hostbridge;

namespace Talvonar.Ui;

/// <summary>
/// A UI template as the settings assets list it: the view template that builds the node tree, the type of
/// the component on its root, and (for window views) the orientations it serves.
/// </summary>
public sealed class UiTemplate
{
    public UiTemplate(Type type, ViewTemplate template, TalvScreenOrientation orientation = TalvScreenOrientation.Everything)
    {
        Type = type;
        Template = template;
        Orientation = orientation;
    }

    public Type Type { get; }

    public ViewTemplate Template { get; }

    public TalvScreenOrientation Orientation { get; }

    public string Name => Template.Name;

    public static UiTemplate Of<T>(string name, Func<SceneObject> build, TalvScreenOrientation orientation = TalvScreenOrientation.Everything)
        where T : Component => new(typeof(T), new ViewTemplate(name, build), orientation);

    /// <summary>Whether the template's root component is <paramref name="type"/> or derives from it.</summary>
    public bool Is(Type type) => type.IsAssignableFrom(Type);

    /// <summary>Builds a fresh copy under the parent; the root component, or none when the root lacks it.</summary>
    public Component? Instantiate(Transform? parent)
    {
        SceneObject root = Template.Instantiate(parent);
        Component? component = root.Get(Type);
        if (component is null)
        {
            EngineLog.Error($"[TalvUI] Template {Name} has no {Type.Name} on its root");
            EngineObject.Destroy(root);
        }

        return component;
    }

    public override string ToString() => Name;
}
