using Game.EventSystem;
using Talvonar.Core;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Networking;
using Talvonar.Wrappers;
using TodaysGoals;
using TodaysGoals.Game;
using TodaysGoals.Model;

namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    private const byte TodaysGoalsConcurrentRequests = 7;

    // Today's goals: its own request queue, the game's events as goal events, the daily-levels goal only while the daily challenge has the days.
    private void BindTodaysGoals(IDataProvider data)
    {
        var hub = GetInstance<QuillmarshEventSystem>()!;
        var sender = new TodaysGoalsAppStateSenderQz(hub);
        var checker = new TodaysGoalsCheckerQz(() => GetInstance<Project.DailyChallengeWrapper>()?.Controller.GetAvailableDays() ?? 0);
        var notifications = new TodaysGoalsNotificationAdapterQz(GetInstance<ILocalNotificationProvider>()!, GetInstance<ITalvAppControllerImpl>()!);
        var ui = new TodaysGoalsUiAdapterQz();
        var rewards = new TodaysGoalsRewardsAdapterQz();
        var network = new TlNetwork(TodaysGoalsConcurrentRequests);
        var wrapper = new TodaysGoalsWrapper(settings => new TodaysGoalsInitializationData(
            settings,
            data,
            sender,
            notifications,
            GetInstance<IJsonProvider>()!,
            checker,
            GetInstance<IConfigController>()!,
            GetInstance<ILocalizationController>()!,
            GetInstance<ITalvAppController>()!,
            ui,
            GetInstance<ITalvAbController>()!,
            rewards,
            network,
            TlTime.Provider));
        var projectEvents = new TodaysGoalsProjectEventHandler(sender, hub, data, GetInstance<IJsonProvider>()!);
        notifications.Initialize();
        projectEvents.Initialize();
        Bind(wrapper);
        Bind(projectEvents);
        Bind(wrapper.Controller);
    }
}
