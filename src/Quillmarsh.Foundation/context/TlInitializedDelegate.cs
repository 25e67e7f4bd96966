namespace Talvonar.Core;

/// <summary>Called with a service that has finished initialising.</summary>
public delegate void TlInitializedDelegate(ITlInitialize initialized);
