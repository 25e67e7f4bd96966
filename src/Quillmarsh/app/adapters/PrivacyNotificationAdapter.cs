using Talvonar.Core.DI;
using Talvonar.PrivacyNotification;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The game's side of the privacy notice: the current scene's windows and the application's manager.</summary>
public sealed class PrivacyNotificationAdapter : IPrivacyAdapter
{
    public IWindowsManager? GetMainScreenWindowManager() => ProjectContext.GetInstance<IWindowsManager>();

    public PrivacyNotificationManager? GetPrivacyNotificationManager() => ProjectContext.GetInstance<PrivacyNotificationManager>();
}
