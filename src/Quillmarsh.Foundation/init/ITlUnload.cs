namespace Talvonar.Core;

/// <summary>A service that releases what it holds when its context goes away.</summary>
internal interface ITlUnload
{
    bool IsUnloaded { get; }

    void Unload();
}
