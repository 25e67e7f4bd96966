/*
 * Shows the rate window through the windows manager it looks up on opening, and keeps that manager
 * so closing goes to the same one.
 */
using Talvonar.RateUs;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>Opens the rate window as a popup of the current scene's windows.</summary>
public sealed class RateUsUiAdapter : IRateUsUiAdapter
{
    private IWindowsManager? _openedIn;

    public void OpenPopup(RateUsWindowSettings settings)
    {
        _openedIn = ProjectServices.Require<IWindowsManager>();
        _openedIn.Open<RateUsWindowController, RateUsWindowSettings>(settings, true);
    }

    public void ClosePopup()
    {
        // Closing twice, or with no window open, does nothing.
        if (_openedIn is { } manager && manager.IsOpened<RateUsWindowController>())
        {
            manager.Close<RateUsWindowController>();
        }

        _openedIn = null;
    }
}
