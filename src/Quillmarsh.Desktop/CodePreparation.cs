using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillmarsh.Desktop;

/// <summary>
/// Loads the game's types and readies their methods' code on a worker while the main thread waits for the
/// window system, so the main thread finds them ready instead of loading each on its first use. Nothing of the
/// game runs here: types with a static constructor are left alone, as readying one of their methods may run it.
/// </summary>
public static class CodePreparation
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const string GamePrefix = "Quillmarsh.";

    public static Task Start(params Assembly[] assemblies) => Task.Run(() =>
    {
        foreach (Assembly assembly in assemblies)
        {
            Prepare(assembly);
        }
    });

    /// <summary>The app's assembly with every game assembly it reaches: each subsystem is an assembly of its own.</summary>
    public static Assembly[] WithGameAssemblies(Assembly app)
    {
        var found = new List<Assembly> { app };
        for (int i = 0; i < found.Count; i++)
        {
            foreach (AssemblyName name in found[i].GetReferencedAssemblies())
            {
                if (name.Name?.StartsWith(GamePrefix, StringComparison.Ordinal) == true && found.All(a => a.GetName().Name != name.Name))
                {
                    found.Add(Assembly.Load(name));
                }
            }
        }

        return [.. found];
    }

    private static void Prepare(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }

        foreach (Type? type in types)
        {
            if (type is null || type.ContainsGenericParameters || type.TypeInitializer is not null)
            {
                continue;
            }

            try
            {
                foreach (MethodBase method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                {
                    if (!method.IsAbstract && !method.ContainsGenericParameters)
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    }
                }
            }
            catch (Exception e) when (e is TypeLoadException or FileNotFoundException or BadImageFormatException or ArgumentException or NotSupportedException or InvalidOperationException or MissingMethodException)
            {
                // Its code is readied when it is first called, as usual.
            }
        }
    }
}
