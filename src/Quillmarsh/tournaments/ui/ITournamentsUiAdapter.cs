using Talvonar.Ui;

namespace Talvonar.Tournaments;

/// <summary>The game's windows manager, where the module's windows open and its package's window settings are added.</summary>
public interface ITournamentsUiAdapter
{
    IWindowsManager? GetWindowsManager();
}
