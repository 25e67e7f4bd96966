namespace Talvonar.Core;

/// <summary>Called by a resolver each time one of its dependencies is satisfied.</summary>
public delegate void DependencyResolved(object obj);
