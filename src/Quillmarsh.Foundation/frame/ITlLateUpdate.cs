namespace Talvonar.Utils;

/// <summary>Called late in every frame by <see cref="TlUpdater"/>.</summary>
public interface ITlLateUpdate
{
    void TlLateUpdate();
}
