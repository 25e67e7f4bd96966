using System.Diagnostics;
using Hostbridge;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Backend;
using Talvonar.Core.DI;
using TodaysGoals;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

public sealed class TodaysGoalsGameTests
{
    [Fact]
    public void The_desktop_game_takes_three_goals_from_the_stand_in_service_and_a_won_level_counts_toward_them()
    {
        StandInServers? servers = null;
        // The callback assigns servers while the scene is being constructed, which is why the code
        // below may use it without a null check. The scene is disposed at the end of the method,
        // after the finally block has stopped the servers.
        using var game = new GameScreenScene(() =>
        {
            Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
            servers = StandInServers.Start(DataPaths.Content);
        });
        try
        {
            // As on the desktop, the servers' address is published after start-up; the module starts once it is known.
            MakerServers.UseStandIn(servers!.BaseAddress);
            Pump(game, () => ProjectContext.TryGetInstance(out TodaysGoalsController? _), () => "the module was never bound");
            var module = ProjectContext.GetInstance<TodaysGoalsController>()!;
            // Being bound is not enough: ActualGoals depends on the segment controller, which
            // becomes ready later. The request paths in the message show how far the download
            // came.
            Pump(game, () => module.IsSegmentControllerInitialized, () => "requests: " + string.Join(", ", servers!.Requests.Select(r => r.Path)));

            Assert.Equal(3, module.SegmentController.ActualGoals!.Tasks.Length);
            Assert.True(module.IsRewardsProviderInitialized);
            Assert.All(module.SegmentController.ActualGoals.Tasks, t => Assert.False(string.IsNullOrEmpty(t.Id)));
            Assert.Contains(servers!.Requests, r => r.Path == "tdg/cdn/balance.zez");

            game.FindAll();
            // Gives the game five seconds of its own time to carry the win through to the saved
            // record before that is read.
            game.Run(5f);

            var stored = JObject.Parse(PlayerPrefs.GetString(TodaysGoalsDataController.DataKey, ""));
            Assert.Equal(1, (int)stored["ActualModel"]!["EventsData"]!["tg_any_lvls"]!);
            Assert.Equal(1, (int)stored["ActualModel"]!["EventsData"]!["tg_regular_lvls"]!);
            Assert.Equal(1, (int)stored["ActivityDictionary"]![module.TimeController.TodayBinary.ToString()]!);
            string[] events = [.. game.Plugins.Calls.Where(c => c.Method == "AnalyticsSendEvent").Select(c => (string)c.Args[0]!)];
            Assert.Contains("tdg_segment_get", events);
            Assert.Contains("tdg_download_pack_finish", events);
        }
        finally
        {
            // The address is cleared before the servers stop, so later tests do not inherit one
            // that no longer answers.
            MakerServers.UseStandIn(null);
            servers?.Dispose();
        }
    }

    /// <summary>
    /// Steps the engine without advancing game time, sleeping a millisecond so background work can
    /// go on, until the condition holds. The 20-second limit is real time. The message function
    /// runs on each pass, not just on failure, so it must be cheap and must not throw.
    /// </summary>
    private static void Pump(GameScreenScene game, Func<bool> until, Func<string> why)
    {
        var guard = Stopwatch.StartNew();
        while (!until())
        {
            Assert.True(guard.Elapsed < TimeSpan.FromSeconds(20), why());
            game.Engine.Step(0f);
            Thread.Sleep(1);
        }
    }
}
