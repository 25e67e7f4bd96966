namespace Talvonar.Utils;

/// <summary>Called once per frame by <see cref="TlUpdater"/>.</summary>
internal interface ITlUpdate
{
    void TlUpdate();
}
