namespace Talvonar.Utils;

/// <summary>Called once per frame by <see cref="TlUpdater"/>.</summary>
public interface ITlUpdate
{
    void TlUpdate();
}
