namespace Talvonar.Core;

/// <summary>Something services can be looked up in: one container, or the registry of all of them.</summary>
internal interface IContext
{
    event TlInitializedDelegate ObjectInitialized;

    event TlTypeBound TypeBound;

    IEnumerable<Type> GetBoundTypes();

    object? GetInstanceOfType(Type type);

    bool TryGetInstanceOfType(Type type, out object? obj);
}
