namespace Quillmarsh;

/// <summary>
/// The look-ups of one module's own map, named by <typeparamref name="TModule"/>: a module's context is an
/// empty class deriving from this one, so every module finds its services the same way and apart from the others.
/// </summary>
public abstract class ModuleMap<TModule>
    where TModule : ModuleMap<TModule>
{

    /// <inheritdoc cref="ModuleServices.Bind(Type, object)"/>
    public static void Bind(Type type, object obj) => Services.Bind(type, obj);

    public static void Bind<T>(T obj)
        where T : class => Services.Bind(obj);

    /// <inheritdoc cref="ModuleServices.BindWithImplementation{T}(T)"/>
    public static void BindWithImplementation<T>(T obj)
        where T : class => Services.BindWithImplementation(obj);

    /// <inheritdoc cref="ModuleServices.Optional{T}"/>
    public static T? Optional<T>()
        where T : class => Services.Optional<T>();

    /// <inheritdoc cref="ModuleServices.Require{T}"/>
    public static T Require<T>()
        where T : class => Services.Require<T>();

    /// <inheritdoc cref="ModuleServices.AddCallback{T}(Action{T})"/>
    public static void AddCallback<T>(Action<T> callback) => Services.AddCallback(callback);

    public static void Unbind<T>() => Services.Unbind<T>();

    /// <inheritdoc cref="ModuleServices.Clear"/>
    public static void Clear() => Services.Clear();

    private static ModuleServices Services => ModuleServices.Of(typeof(TModule));
}
