using Talvonar.Tournaments;
using Talvonar.Ui;

namespace Quillmarsh.Tests;

/// <summary>The game's side of the module's windows: a windows manager the test made.</summary>
internal sealed class TournamentsWindows(IWindowsManager manager) : ITournamentsUiAdapter
{
    public IWindowsManager? GetWindowsManager() => manager;
}
