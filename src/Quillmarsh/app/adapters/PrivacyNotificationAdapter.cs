using Talvonar.PrivacyNotification;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The game's side of the privacy notice: the current scene's windows and the application's manager.</summary>
public sealed class PrivacyNotificationAdapter : IPrivacyAdapter
{
    // The current scene's windows, none in a scene that has no windows manager.
    public IWindowsManager? GetMainScreenWindowManager() => ProjectServices.Optional<IWindowsManager>();

    public PrivacyNotificationManager? GetPrivacyNotificationManager() => ProjectServices.Require<PrivacyNotificationManager>();
}
