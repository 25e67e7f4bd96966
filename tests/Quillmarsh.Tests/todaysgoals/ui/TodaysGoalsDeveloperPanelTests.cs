using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Platform;
using Quillmarsh.Tests.App.Menu;
using Talvonar.Backend;
using Talvonar.Core.DI;
using TodaysGoals;
using TodaysGoals.Model;
using TodaysGoals.Ui;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule.Ui;

/// <summary>The developer window's today's-goals panel over the real menu and the module on the stand-in content service.</summary>
public sealed class TodaysGoalsDeveloperPanelTests : IDisposable
{
    /// <summary>
    /// Both fields are filled by Open, so Dispose must cope with null when opening fails halfway.
    /// </summary>
    private StandInServers? _servers;
    private MenuScene? _scene;

    public void Dispose()
    {
        // The scene goes first, while the servers it may still call are up; then the redirect is
        // lifted, and the servers stop last.
        _scene?.Dispose();
        MakerServers.UseStandIn(null);
        _servers?.Dispose();
    }

    [Fact]
    public void The_panel_lists_every_goal_event_and_a_rows_number_goes_into_todays_goal()
    {
        MenuScene scene = Open();
        TodaysGoalsUiDataProvider view = ProjectContext.GetInstance<TodaysGoalsController>()!.UiDataProvider;
        scene.Backend.QueueInput(s => s.SetKey(DebugScreenOpener.Key, true));
        scene.Run(0.1f);
        // The release is queued only after frames have run with the key down, so that the window
        // sees a real press.
        scene.Backend.QueueInput(s => s.SetKey(DebugScreenOpener.Key, false));
        scene.Run(0.3f);
        var screen = Assert.IsType<DebugScreenVc>(scene.Windows.GetTop());
        // The argument includes inactive children: the panel is there from the start but hidden,
        // as the next check confirms.
        TodaysGoalsDebugController panel = screen.GetInChildren<TodaysGoalsDebugController>(true)!;
        Assert.False(panel.sceneObject.activeInTree);

        scene.Click(screen.GetAllInChildren<Button>(true).First(b => b.name == "Today's goals"));
        scene.Run(0.3f);

        Assert.True(panel.sceneObject.activeInTree);
        // The panel opens at the foot of the developer list: scroll down to it.
        screen.GetInChildren<ScrollRect>()!.verticalNormalizedPosition = 0f;
        scene.Run(0.3f);
        Assert.Equal("en", panel._languageText!.text);
        Assert.False(panel._panel!.activeFlag);
        // One row for each event name, in the enum's own order, so a new event without a row makes
        // this fail.
        Assert.Equal(Enum.GetNames<TodaysGoals.Game.TodaysGoalsEvents>(), panel.Rows.Select(r => r.Id));
        Assert.Contains(scene.Backend.LastFrame.VisibleTexts(), t => t.Text == "tg_find_words");

        TodaysGoalsUiGoalModel goal = view.Data.Goals[0];
        TodaysGoalDebugInputField row = panel.Rows.Single(r => r.Id == goal.Id);
        // Text that is not a whole number must be refused as a whole: the 2 is not salvaged, the
        // field returns to 0 and the goal does not move.
        row._inputField!.text = "2x";
        scene.Click(row._applyButton!);
        scene.Run(0.5f);
        Assert.Equal("0", row._inputField.text);
        Assert.Equal(0, view.Data.Goals[0].Value);

        row._inputField.text = goal.Goal.ToString(System.Globalization.CultureInfo.InvariantCulture);
        scene.Click(row._applyButton!);
        scene.Run(0.5f);
        Assert.Equal(goal.Goal.ToString(System.Globalization.CultureInfo.InvariantCulture), row._inputField.text);
        // The goal is looked up again by its id, so the check does not rely on the earlier object
        // or position still being current.
        Assert.True(view.Data.Goals.Single(g => g.Id == goal.Id).IsComplete);
    }

    private MenuScene Open()
    {
        // The callback starts the servers and points the game at them before the wait for the
        // module below, so its content comes from the local data.
        _scene = new MenuScene(
            () =>
            {
                Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
                _servers = StandInServers.Start(DataPaths.Content);
                MakerServers.UseStandIn(_servers!.BaseAddress);
                PlayerPrefsManager.WinMatrixCount = 5;
            },
            language: "en");
        _scene.RunUntil(() => ProjectContext.GetInstance<TodaysGoalsController>() is { } module && module.UiDataProvider.IsInitialized && module.IsLevelProviderInitialized, "today's goals to be ready");
        _scene.Run(2f);
        return _scene;
    }
}
