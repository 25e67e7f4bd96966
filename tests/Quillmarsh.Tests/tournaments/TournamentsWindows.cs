using Talvonar.Tournaments;
using Talvonar.Ui;

namespace Quillmarsh.Tests;

/// <summary>The game's side of the module's windows: a windows manager the test made, and the popup relay's flag.</summary>
internal sealed class TournamentsWindows(IWindowsManager? manager) : ITournamentsUiAdapter
{
    /// <summary>Whether the module's last popup request waits for the menu.</summary>
    public bool PopUpRemembered { get; private set; }

    public IWindowsManager? GetWindowsManager() => manager;

    public void RequestShowPopUp() => PopUpRemembered = true;

    public void CancelRequestShowPopup() => PopUpRemembered = false;
}
