namespace Hostbridge;

/// <summary>Whether a loaded scene replaces the open ones or joins them.</summary>
public enum SceneLoadMode
{
    Single = 0,
    Additive = 1,
}
