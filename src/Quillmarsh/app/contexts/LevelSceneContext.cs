using Talvonar.Core.DI;
using Talvonar.Ui;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// What the contexts of the menu and the three game scenes share: the routine host, the status bar following
/// the window on top, and the scene's first window opened once every object of the scene is awake.
/// </summary>
public abstract class LevelSceneContext : SceneContext
{
    private IWindowsManager? _windows;
    private StatusBarFollower? _statusBar;

    protected ITalvUtils Utils => ProjectServices.Require<ITalvUtils>();

    protected override void InitContainer() => this.BindRoutineHost();

    /// <summary>Opens the scene's first window on its windows manager.</summary>
    protected abstract void OpenFirstWindow(IWindowsManager windows);

    protected override void Start()
    {
        _windows = (IWindowsManager)GetInstanceOfType(typeof(IWindowsManager))!;
        _statusBar = new StatusBarFollower(Utils);
        _windows.OpenWindow += _statusBar.OnWindowOpened;
        OpenFirstWindow(_windows);
    }

    protected override void OnDestroy()
    {
        if (_windows is not null && _statusBar is not null)
        {
            _windows.OpenWindow -= _statusBar.OnWindowOpened;
        }

        base.OnDestroy();
    }
}
