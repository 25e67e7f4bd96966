using Talvonar.Core.DI;

namespace Quillmarsh;

/// <summary>
/// The one way to look a service up: <see cref="Require{T}"/> for a service the game cannot do without (a
/// missing one is a fault of the start-up, reported at once by name), <see cref="Optional{T}"/> where the
/// service may be missing (a module switched off, a look-up before the set-up has bound it).
/// </summary>
public static class ProjectServices
{
    /// <summary>Sets up the application context, which binds every service; the program calls it once at start.</summary>
    public static void SetUp()
    {
        ProjectContext.InitializeStatic();
        if (!ProjectContext.IsProjectContext)
        {
            throw new InvalidOperationException($"The application context could not be set up: is the template \"{ProjectContext.TemplateName}\" registered?");
        }
    }

    public static T Require<T>()
        where T : class =>
        ProjectContext.GetInstance<T>() ?? throw new InvalidOperationException(
            $"No service is bound under {typeof(T).FullName}: the application context binds every service at start.");

    /// <summary>The service, or none when it is not bound; this never sets the application context up.</summary>
    public static T? Optional<T>()
        where T : class => ProjectContext.TryGetInstance(out T? found) ? found : null;
}
