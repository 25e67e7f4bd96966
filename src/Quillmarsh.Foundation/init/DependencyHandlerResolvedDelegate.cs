namespace Talvonar.Core;

/// <summary>Called once by a dependency handler with the object it waited for.</summary>
internal delegate void DependencyHandlerResolvedDelegate(IDependencyHandler handler, object obj);
