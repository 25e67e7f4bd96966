namespace Hostbridge;

/// <summary>A scene: a class that builds its root objects in code when the scene loads.</summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    /// <summary>Creates the scene's objects; they get Awake and OnEnable once the whole scene exists.</summary>
    public abstract void Build();

    /// <summary>A scene from a name and a build action.</summary>
    public static SceneDefinition Of(string name, Action build) => new ActionScene(name, build);

    private sealed class ActionScene(string name, Action build) : SceneDefinition
    {
        public override string Name => name;

        public override void Build() => build();
    }
}
