namespace Talvonar.Utils;

/// <summary>Called late in every frame by <see cref="TlUpdater"/>.</summary>
internal interface ITlLateUpdate
{
    void TlLateUpdate();
}
