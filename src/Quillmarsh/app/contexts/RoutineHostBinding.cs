using Talvonar.Core;

namespace Quillmarsh;

internal static class RoutineHostBinding
{
    /// <summary>Adds the scene's routine host to the context's object and binds it.</summary>
    public static void BindRoutineHost(this MonoContextBase context) =>
        context.Bind(context.sceneObject.Add<CoroutineHandlers>());
}
