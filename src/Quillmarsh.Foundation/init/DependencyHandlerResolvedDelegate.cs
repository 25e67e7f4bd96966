namespace Talvonar.Core;

/// <summary>Called once by a dependency handler with the object it waited for.</summary>
public delegate void DependencyHandlerResolvedDelegate(IDependencyHandler handler, object obj);
