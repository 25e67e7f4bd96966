namespace Talvonar.Core;

/// <summary>A service that becomes ready some time after it is started.</summary>
public interface ITlInitialize
{
    bool IsInitialized { get; }

    event TlInitializedDelegate Initialized;

    void Initialize();
}
