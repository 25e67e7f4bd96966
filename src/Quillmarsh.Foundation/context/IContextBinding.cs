namespace Talvonar.Core;

/// <summary>A binding that can be published under further types.</summary>
public interface IContextBinding
{
    IContextBinding As(Type type);

    IContextBinding As<T>();
}
