namespace Talvonar.Core;

/// <summary>A wait for one dependency.</summary>
internal interface IDependencyHandler
{
    void Resolve(DependencyHandlerResolvedDelegate resolved);

    void StopResolving();

    Type Type { get; }
}
