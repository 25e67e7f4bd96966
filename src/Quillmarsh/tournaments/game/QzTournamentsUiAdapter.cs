using Hostbridge;
using Talvonar.Tournaments;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// The game's windows manager from the application container, and the relay of the module's popups: one
/// shows at once on the menu screen with nothing above it, else it is remembered until the menu shows again.
/// </summary>
public sealed class QzTournamentsUiAdapter : ITournamentsUiAdapter
{
    private readonly TournamentsController _controller;
    private bool _isPopUpRemembered;

    public QzTournamentsUiAdapter(TournamentsController controller) => _controller = controller;

    public bool IsPopUpRemembered => _isPopUpRemembered;

    private static bool CanShowPopUpOnMenu =>
        SceneLoader.GetActiveScene().buildIndex == (int)Scenes.Menu
        && ProjectServices.Require<IWindowsManager>().GetTop() is { IsShown: true } top
        && top.ScreenId == MenuScreenController.MenuScreenId;

    // The module asks for it wherever it is, also where a scene has none.
    public IWindowsManager? GetWindowsManager() => ProjectServices.Optional<IWindowsManager>();

    public void RequestShowPopUp()
    {
        _isPopUpRemembered = false;
        if (CanShowPopUpOnMenu)
        {
            _controller.TryShowPendingPopUp();
        }
        else
        {
            _isPopUpRemembered = true;
        }
    }

    public void CancelRequestShowPopup() => _isPopUpRemembered = false;

    public void ShowPendingPopUp()
    {
        if (_isPopUpRemembered)
        {
            RequestShowPopUp();
        }
    }
}
