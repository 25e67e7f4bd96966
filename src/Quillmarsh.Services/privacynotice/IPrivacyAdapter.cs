using Talvonar.Ui;

namespace Talvonar.PrivacyNotification;

/// <summary>What the game hands the privacy notice: the main screen's windows and the manager.</summary>
public interface IPrivacyAdapter
{
    IWindowsManager? GetMainScreenWindowManager();

    PrivacyNotificationManager? GetPrivacyNotificationManager();
}
