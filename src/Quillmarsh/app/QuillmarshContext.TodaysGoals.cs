/*
 * Assembles the daily goals module during the module step, from services that BindGameplay and the
 * earlier steps have already bound. The sender and the project event handler share one event hub.
 * The sync's goals provider looks the wrapper up late, so binding it here is what lets that lookup
 * find the controller.
 */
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
        var hub = ProjectServices.Require<QuillmarshEventSystem>();
        var sender = new TodaysGoalsAppStateSenderQz(hub);
        // The lookup runs at each call, so the available days are those of that moment, not a list
        // kept from start-up.
        var checker = new TodaysGoalsCheckerQz(() => ProjectServices.Require<Project.DailyChallengeWrapper>().Controller.GetAvailableDays());
        var notifications = new TodaysGoalsNotificationAdapterQz(ProjectServices.Require<ILocalNotificationProvider>(), ProjectServices.Require<ITalvAppControllerImpl>());
        var ui = new TodaysGoalsUiAdapterQz();
        var rewards = new TodaysGoalsRewardsAdapterQz();
        var network = new TlNetwork(TodaysGoalsConcurrentRequests);
        // The wrapper takes a factory: it supplies the settings, and the services required inside
        // are looked up only when the factory runs.
        var wrapper = new TodaysGoalsWrapper(settings => new TodaysGoalsInitializationData(
            settings,
            data,
            sender,
            notifications,
            ProjectServices.Require<IJsonProvider>(),
            checker,
            ProjectServices.Require<IConfigController>(),
            ProjectServices.Require<ILocalizationController>(),
            ProjectServices.Require<ITalvAppController>(),
            ui,
            ProjectServices.Require<ITalvAbController>(),
            rewards,
            network,
            TlTime.Provider));
        var projectEvents = new TodaysGoalsProjectEventHandler(sender, hub, data, ProjectServices.Require<IJsonProvider>());
        notifications.Initialize();
        projectEvents.Initialize();
        Bind(wrapper);
        Bind(projectEvents);
        Bind(wrapper.Controller);
    }
}
