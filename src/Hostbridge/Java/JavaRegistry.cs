namespace Hostbridge.Java;

/// <summary>
/// The Java classes that exist for the current engine, registered by the platform at start-up. Class
/// handles find their classes here; a class that is not here does not exist, as on a device without
/// its plugin. The engine's own player class, whose "currentActivity" can move the app to the
/// background, is always there.
/// </summary>
public sealed class JavaRegistry
{
    /// <summary>The engine's player class.</summary>
    public const string PlayerClassName = "com.hostbridge.player.HostbridgePlayer";

    private readonly Dictionary<string, JavaClassDefinition> _classes = new(StringComparer.Ordinal);

    private JavaRegistry() => Register(PlayerClass());

    /// <summary>The registry of the current engine.</summary>
    public static JavaRegistry Current => EngineLocal<JavaRegistry>.Of(Engine.RequireCurrent(), static _ => new JavaRegistry());

    /// <summary>Adds a class, or replaces the one of the same package path.</summary>
    public void Register(JavaClassDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        lock (_classes)
        {
            _classes[definition.ClassName] = definition;
        }
    }

    public bool Unregister(string className)
    {
        lock (_classes)
        {
            return _classes.Remove(className);
        }
    }

    public bool IsRegistered(string className)
    {
        lock (_classes)
        {
            return _classes.ContainsKey(className);
        }
    }

    /// <summary>The class of a package path (dots or slashes); a Java class-not-found error when there is none.</summary>
    internal JavaClassDefinition Find(string className)
    {
        string dotted = className.Replace('/', '.');
        lock (_classes)
        {
            return _classes.TryGetValue(dotted, out JavaClassDefinition? definition)
                ? definition
                : throw JavaException.ClassNotFound(dotted);
        }
    }

    private static JavaClassDefinition PlayerClass()
    {
        JavaInstance activity = new JavaInstance("android.app.Activity")
            .Method("moveTaskToBack", 1, _ =>
            {
                Application.MoveToBackground();
                return true;
            });
        return new JavaClassDefinition(PlayerClassName).Field("currentActivity", activity);
    }
}
