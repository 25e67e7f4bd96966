namespace Hostbridge.UI;

/// <summary>Base of UI components: a behaviour that hears when its rectangle changes size.</summary>
public abstract class UIElement : SceneBehaviour
{
    /// <summary>Called in the layout step of a frame in which the node's rectangle changed its size.</summary>
    protected virtual void OnRectTransformDimensionsChange()
    {
    }

    internal void CallDimensionsChange() => OnRectTransformDimensionsChange();
}
