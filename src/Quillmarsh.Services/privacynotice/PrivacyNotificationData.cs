/*
 * Bundles what a notice view needs, so that the views call plain actions. The reports lead to the
 * manager, which ignores accept, skip and see-more until ShowAction has run and again after the
 * first answer. BackAction reports nothing by itself; it takes the view away and runs the caller's
 * close callback.
 */
using Hostbridge;
using Talvonar.Localization;
using Talvonar.Ui;

namespace Talvonar.PrivacyNotification;

/// <summary>What a toast or popup of the notice is given: the manager's reports as actions, its pictures and sounds.</summary>
public sealed class PrivacyNotificationData
{
    public PrivacyNotificationData(PrivacyNotificationManager manager, Action? backAction, IWindowsManager? windowsManager)
    {
        Manager = manager;
        LocalizationController = manager.LocalizationController;
        SoundController = manager.SoundController;
        // Pictures are read from the settings here, so a later change there does not reach a
        // notice already built.
        Icon = manager.Settings._icon;
        IconShadow = manager.Settings._iconShadow;
        WindowsManager = windowsManager;
        AcceptAction = manager.AcceptClick;
        CloseAction = manager.SkipClick;
        DescriptionAction = manager.SeeMoreClick;
        ShowAction = manager.Impression;
        BackAction = backAction;
    }

    public ILocalizationController LocalizationController { get; }

    public PrivacyNotificationSoundController SoundController { get; }

    public Sprite? Icon { get; }

    public Sprite? IconShadow { get; }

    public IWindowsManager? WindowsManager { get; }

    public Action AcceptAction { get; }

    public Action CloseAction { get; }

    public Action DescriptionAction { get; }

    public Action ShowAction { get; }

    public Action? BackAction { get; }

    public PrivacyNotificationManager Manager { get; }
}
