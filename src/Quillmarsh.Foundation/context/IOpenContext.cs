namespace Talvonar.Core;

/// <summary>A context that accepts bindings.</summary>
public interface IOpenContext
{
    void Bind(Type type, object obj);
}
