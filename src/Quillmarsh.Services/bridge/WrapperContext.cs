using Hostbridge;
using Talvonar.Core;

namespace Talvonar.Wrappers;

/// <summary>The wrappers' own type-keyed map, apart from the project context, where they find each other.</summary>
internal static class WrapperContext
{
    public static void Bind(Type type, object obj) => Context().Bind(type, obj);

    /// <summary>Binds under T and, when the object's own class differs, under that class too.</summary>
    public static void Bind<T>(T obj)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(obj);
        Context().BindWithImplementation(obj);
    }

    /// <summary>Calls back once an object is bound under T and, if it initialises asynchronously, has initialised.</summary>
    public static void AddCallback<T>(Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        new ContextCallback<T>(Context(), callback, false).StartResolving();
    }

    private static ContextBase Context() => EngineLocal<ContextBase>.OfCurrent(static () => new ContextBase());
}
