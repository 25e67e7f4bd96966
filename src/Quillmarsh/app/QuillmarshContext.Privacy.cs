using Talvonar.Localization;
using Talvonar.PrivacyNotification;
using Talvonar.Wrappers;

namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    // The privacy notice, after the modules: its clicks follow the game's sound switch from now on.
    private void BindPrivacyNotification()
    {
        PrivacyNotificationSettings settings = PrivacyNotificationTemplates.Settings();
        var sound = new PrivacyNotificationSoundController(settings, this);
        sound.SetSound(SoundEngineQz.IsSoundsOn);
        PlayerPrefsManager.OnChangeSound += sound.SetSound;
        var manager = new PrivacyNotificationManager(ProjectServices.Require<ITalvAppController>().TlPrivacy, ProjectServices.Require<ILocalizationController>(), settings, sound);
        Bind(manager);
        Bind<IPrivacyAdapter>(new PrivacyNotificationAdapter());
    }
}
