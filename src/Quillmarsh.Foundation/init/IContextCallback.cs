namespace Talvonar.Core;

/// <summary>The handle of a wait for a service; stopping it guarantees nothing is called back.</summary>
public interface IContextCallback
{
    void StopResolving();
}
