namespace Talvonar.Core;

/// <summary>A service that releases what it holds when its context goes away.</summary>
public interface ITlUnload
{
    bool IsUnloaded { get; }

    void Unload();
}
