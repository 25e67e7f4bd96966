namespace Talvonar.Core;

/// <summary>Called by a resolver each time one of its dependencies is satisfied.</summary>
internal delegate void DependencyResolved(object obj);
