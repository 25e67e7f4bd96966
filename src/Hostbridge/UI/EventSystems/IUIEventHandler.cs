namespace Hostbridge.EventSystems;

/// <summary>Marks the interfaces through which nodes hear pointer and selection events.</summary>
public interface IUIEventHandler
{
}
