using Hostbridge;

namespace Talvonar.Ui;

/// <summary>A content block that a window view controller forwards its life cycle to.</summary>
internal abstract class AbstractWindowContent : SceneBehaviour
{
    public abstract void OnInit(object? data);

    public abstract void OnSubscribe();

    public abstract void OnUnsubscribe();

    public abstract void ShowLogic();

    public abstract void HideLogic();

    public abstract void OnUnload();

    public abstract void OnOrientationChanged();
}
