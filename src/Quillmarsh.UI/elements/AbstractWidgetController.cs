using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>Base of the widgets that screens host in lists.</summary>
public abstract class AbstractWidgetController : SceneBehaviour, IWidgetController
{
    public abstract CanvasGroup? Group { get; }

    public abstract RectTransform? ContentParent { get; }

    public abstract event Action? OnShow;

    public abstract event Action? OnHide;

    public abstract void Init();

    public abstract void Subscribe();

    public abstract void Unsubscribe();

    public abstract void Show();

    public abstract void Hide();

    /// <summary>Whether the widget will be visible once its host shows it; hosts lay their lists out by it.</summary>
    public virtual bool GetWidgetStateOnShow() => true;
}
