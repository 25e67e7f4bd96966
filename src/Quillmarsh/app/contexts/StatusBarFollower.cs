using Talvonar.Ui;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>Keeps the status bar as the window on top wants it: shown in its style, or hidden.</summary>
internal sealed class StatusBarFollower
{
    private readonly ITalvUtils _utils;

    public StatusBarFollower(ITalvUtils utils)
    {
        _utils = utils;
    }

    public void OnWindowOpened(IWindowController window)
    {
        if (window.IsStatusBar)
        {
            if (_utils.StatusBar != window.StatusBar)
            {
                _utils.StatusBar = window.StatusBar;
            }

            if (!_utils.IsStatusBarShowLastInvoke)
            {
                _utils.ShowStatusBar();
            }
        }
        else if (_utils.IsStatusBarShowLastInvoke)
        {
            _utils.HideStatusBar();
        }
    }
}
