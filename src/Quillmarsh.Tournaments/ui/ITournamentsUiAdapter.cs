using Talvonar.Ui;

namespace Talvonar.Tournaments;

/// <summary>
/// The game's windows manager, where the module's windows open and its package's window settings are added,
/// and the relay that shows the module's pending popup once the menu screen is showing.
/// </summary>
public interface ITournamentsUiAdapter
{
    IWindowsManager? GetWindowsManager();

    /// <summary>The module holds a popup: show it now when the menu is showing, else when it next shows.</summary>
    void RequestShowPopUp();

    void CancelRequestShowPopup();
}
