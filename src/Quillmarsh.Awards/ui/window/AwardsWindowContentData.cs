using Talvonar.Ui;

namespace Talvonar.Awards.UI;

/// <summary>What the window hands its content: the service, the close action and an optional toast view.</summary>
internal sealed class AwardsWindowContentData(AwardsManager awardsManager, Action onBackButtonClick, ToastController? toastController)
{
    public AwardsManager AwardsManager { get; } = awardsManager;

    public Action OnBackButtonClick { get; } = onBackButtonClick;

    public ToastController? ToastController { get; } = toastController;
}
