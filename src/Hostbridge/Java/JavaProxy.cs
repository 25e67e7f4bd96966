using System.Reflection;

namespace Hostbridge.Java;

/// <summary>
/// A managed object that implements a Java interface: the Java side calls its methods by name through
/// <see cref="Invoke"/>, on any thread. By default a call reaches the public or private instance method
/// of the same name and argument count.
/// </summary>
public class JavaProxy
{
    public JavaProxy(string javaInterface)
    {
        ArgumentException.ThrowIfNullOrEmpty(javaInterface);
        this.javaInterface = javaInterface.Replace('/', '.');
    }

    /// <summary>The package path of the interface this proxy implements.</summary>
    public string javaInterface { get; }

    /// <summary>What the Java side calls; a method the proxy does not have raises java.lang.NoSuchMethodError.</summary>
    public virtual object? Invoke(string methodName, params object?[] args)
    {
        args ??= [null];
        MethodInfo? method = GetType()
            .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .FirstOrDefault(m => m.Name == methodName && m.GetParameters().Length == args.Length && m.DeclaringType != typeof(JavaProxy) && m.DeclaringType != typeof(object));
        if (method is null)
        {
            throw new JavaException("java.lang.NoSuchMethodError", $"no method with name='{methodName}' in interface {javaInterface}");
        }

        try
        {
            return method.Invoke(this, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }
}
