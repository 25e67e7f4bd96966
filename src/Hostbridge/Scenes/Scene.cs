/*
 * Wraps a nullable reference to a SceneData, so copies of a handle share one live state: isLoaded
 * turns false in handles taken before the unload. Without data, the members fall back to fixed
 * values instead of throwing.
 */
namespace Hostbridge;

/// <summary>A handle to a scene; the default value is not a valid scene.</summary>
public readonly struct Scene : IEquatable<Scene>
{
    private readonly SceneData? _data;

    internal Scene(SceneData? data) => _data = data;

    internal SceneData? Data => _data;

    public string name => _data?.Name ?? "";
    public int buildIndex => _data?.BuildIndex ?? -1;
    public bool isLoaded => _data?.IsLoaded ?? false;
    public int handle => _data?.Handle ?? 0;
    public int rootCount => _data?.Roots.Count ?? 0;

    public bool IsValid() => _data is not null;

    public SceneObject[] GetRootGameObjects() => _data?.Roots.ToArray() ?? Array.Empty<SceneObject>();

    public void GetRootGameObjects(List<SceneObject> roots)
    {
        roots.Clear();
        if (_data is not null)
        {
            roots.AddRange(_data.Roots);
        }
    }

    /// <summary>
    /// Equality is by SceneData reference, so two loads of one build index give unequal scenes,
    /// while two default handles are equal.
    /// </summary>
    public bool Equals(Scene other) => ReferenceEquals(_data, other._data);
    public override bool Equals(object? obj) => obj is Scene s && Equals(s);
    public override int GetHashCode() => _data?.Handle ?? 0;
    public static bool operator ==(Scene a, Scene b) => a.Equals(b);
    public static bool operator !=(Scene a, Scene b) => !a.Equals(b);
    public override string ToString() => name;
}
