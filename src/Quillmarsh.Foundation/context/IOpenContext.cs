namespace Talvonar.Core;

/// <summary>A context that accepts bindings.</summary>
internal interface IOpenContext
{
    void Bind(Type type, object obj);
}
