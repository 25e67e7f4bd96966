using Game.EventSystem;
using Talvonar.Core;
using Talvonar.DataManagement;
using Talvonar.Json;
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
        var sender = new TodaysGoalsAppStateSenderQz(GetInstance<QuillmarshEventSystem>()!);
        var wrapper = new TodaysGoalsWrapper(settings => new TodaysGoalsInitializationData(
            settings,
            data,
            sender,
            GetInstance<IJsonProvider>()!,
            new TodaysGoalsCheckerQz(() => GetInstance<Project.DailyChallengeWrapper>()?.Controller.GetAvailableDays() ?? 0),
            GetInstance<IConfigController>()!,
            GetInstance<ITalvAppController>()!,
            GetInstance<ITalvAbController>()!,
            new TlNetwork(TodaysGoalsConcurrentRequests),
            TlTime.Provider));
        Bind(wrapper);
        Bind(wrapper.Controller);
    }
}
