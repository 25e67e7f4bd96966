using DailyChallenge;
using Project;
using Talvonar.Localization;
using Talvonar.Wrappers;

namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    // Local notifications: the provider first (today's goals and the developer screen schedule through it),
    // then the daily challenge's reminders and the manager, which hears them.
    private LocalNotificationManager BindLocalNotifications(ITalvUtils utils, ILocalizationController localization)
    {
        var provider = new LocalNotificationAndroidProvider();
        Bind<ILocalNotificationProvider>(provider);
        var dailyChallenge = new DailyChallengeNotificationAdapter(ProjectServices.Require<ITalvAppInfo>(), ProjectServices.Require<ITalvAppControllerImpl>());
        Bind(dailyChallenge);
        var reminders = new DailyChallengeNotificationController(dailyChallenge, localization);
        DailyChallengeContext.Bind(reminders);
        dailyChallenge.NotificationsRequest += reminders.OnNotificationRequest;
        NotificationSettings settings = NotificationAssets.Settings();
        Bind(settings);
        var manager = new LocalNotificationManager(settings, utils, provider, localization, dailyChallenge, ProjectServices.Require<ITalvAppControllerImpl>());
        manager.Initialize();
        Bind(manager);
        return manager;
    }

    // App shortcuts: restored with labels in the current language, and the one that launched the app read.
    private QuickActionsControllerQz BindQuickActions(ILocalizationController localization)
    {
        var quickActions = new QuickActionsControllerQz(QuickActionsAssets.Settings(), localization);
        quickActions.Initialize();
        Bind(quickActions);
        Bind<IQuickActions>(quickActions);
        return quickActions;
    }
}
