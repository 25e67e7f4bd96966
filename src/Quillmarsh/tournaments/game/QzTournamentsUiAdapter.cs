using Talvonar.Core.DI;
using Talvonar.Tournaments;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The game's windows manager from the application container, once the interface has bound it.</summary>
public sealed class QzTournamentsUiAdapter : ITournamentsUiAdapter
{
    public IWindowsManager? GetWindowsManager() => ProjectContext.TryGetInstance(out IWindowsManager? manager) ? manager : null;
}
