namespace Talvonar.Core;

/// <summary>Declares a service this class needs, bound and initialised, before it may start.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
internal sealed class DependencyAttribute : Attribute
{
    public DependencyAttribute(Type type)
    {
        Type = type ?? throw new ArgumentNullException(nameof(type));
    }

    public Type Type { get; }
}
