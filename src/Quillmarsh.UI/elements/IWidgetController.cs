using Hostbridge.UI;

namespace Talvonar.Ui;

internal interface IWidgetController
{
    CanvasGroup? Group { get; }

    RectTransform? ContentParent { get; }

    event Action? OnShow;

    event Action? OnHide;

    void Init();

    void Subscribe();

    void Unsubscribe();

    void Show();

    void Hide();
}
