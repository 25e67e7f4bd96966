namespace Hostbridge.UI;

/// <summary>Base of UI components: a behaviour that hears when its rectangle changes size.</summary>
public abstract class UIElement : SceneBehaviour
{
    /// <summary>Called in the layout step of a frame in which the node's rectangle changed its size.</summary>
    protected virtual void OnRectTransformDimensionsChange()
    {
    }

    internal void CallDimensionsChange() => OnRectTransformDimensionsChange();

    /// <summary>Sets a value layout reads; a real change lets the next layout step run.</summary>
    protected void ChangeSetting<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            NoteLayoutChange();
        }
    }
}
