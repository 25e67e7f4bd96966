namespace Talvonar.Core;

/// <summary>Called with the type of a new binding.</summary>
public delegate void TlTypeBound(Type type);
