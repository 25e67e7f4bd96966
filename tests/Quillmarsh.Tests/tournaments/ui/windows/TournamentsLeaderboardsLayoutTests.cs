/*
 * Covers two side effects of the leaderboards window: the tabs strip is laid out again when a
 * tablet turns, and the host's avatars are unloaded when the window hides. The layout test
 * registers the scene's windows manager in the global ProjectContext, where the strip's
 * device-specific component finds it. The avatar test passes in a recording controller and reads
 * its counters.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Tournaments.Ui;
using Talvonar.Core;
using Talvonar.Core.DI;
using Talvonar.Tournaments;
using Talvonar.Tournaments.DeviceSpecific;
using Talvonar.Tournaments.Scaler;
using Talvonar.Tournaments.UI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Tournaments.Ui.Windows;

public sealed class TournamentsLeaderboardsLayoutTests
{
    [Fact]
    public void The_tabs_strip_is_put_back_in_its_place_on_every_rotation_of_a_tablet()
    {
        using var scene = new TournamentsUiScene(tablet: true);
        var context = new ContextBase();
        context.Bind<IWindowsManager>(scene.Manager);
        // Registered before the window opens, so that the component can find the manager and
        // follow its rotations. The registration is global and would leak into other tests, hence
        // the finally block, which runs before the scene is disposed.
        ProjectContext.RegisterContext(context);
        try
        {
            scene.Resize(1536, 2048);
            scene.Ui.IsTutorialPopUpShown = true;
            scene.Running(rows: TournamentsUiScene.Rows(30, 12));
            scene.Ui.OpenCurrentTournamentInfoScreen(null, "A", false, null);
            scene.Run(0.5f);
            TournamentsLeaderboardsScreenView view = scene.View<TournamentsLeaderboardsScreenView>()!;
            RectTransform strip = view._layout!._segmentedControlsParent!;
            LeadebroardsDeviceSpecificComponent component = strip.Get<LeadebroardsDeviceSpecificComponent>()!;
            // Holds the full size delta laid out in portrait, to be compared after the turn.
            Vector2 height = strip.sizeDelta;

            Assert.Equal(new Vector2(0f, 1f), strip.anchorMin);
            Assert.Equal(Vector2.one, strip.anchorMax);
            Assert.True(height.y > 0f);
            Assert.Equal((20f, 20f, false), (component._offsetX, component._offsetY, component._isProportional));
            Assert.Equal(328f, view._parentScroll!.Get<ScalerPaginationElement>()!._preferredWidth);

            // Spoils the anchors and size on purpose. Without this the final checks would pass
            // even if the rotation applied nothing.
            strip.anchorMin = Vector2.zero;
            strip.sizeDelta = Vector2.zero;
            scene.Resize(2048, 1536);

            Assert.Equal(new Vector2(0f, 1f), strip.anchorMin);
            Assert.Equal(height, strip.sizeDelta);
        }
        finally
        {
            ProjectContext.UnregisterContext(context);
        }
    }

    [Fact]
    public void The_hosts_avatars_are_unloaded_each_time_the_leaderboards_window_hides()
    {
        var avatars = new AvatarsRecorder();
        using var scene = new TournamentsUiScene(avatars: avatars);
        scene.Ui.IsTutorialPopUpShown = true;
        scene.Running(rows: TournamentsUiScene.Rows(30, 12));

        scene.Ui.OpenCurrentTournamentInfoScreen(null, "A", false, null);
        scene.Run(3f);
        Assert.Equal(0, avatars.Unloads);
        // Shows that the window really used this controller, so the zero unloads above is not just
        // a sign of an unused recorder.
        Assert.True(avatars.StagesAsked > 0);

        scene.Manager.Back();
        scene.Run(1f);
        Assert.Equal(1, avatars.Unloads);

        // The second round closes with the back key instead of Manager.Back, and the count must go
        // from 1 to 2 on that path too.
        scene.Ui.OpenCurrentTournamentInfoScreen(null, "A", false, null);
        scene.Run(3f);
        scene.PressEscape();
        scene.Run(1f);
        Assert.Equal(2, avatars.Unloads);
    }

    /// <summary>
    /// Stands in for the host's avatar source and counts the calls the test cares about.
    /// </summary>
    private sealed class AvatarsRecorder : IPlayerAvatarController
    {
        public int Unloads { get; private set; }

        public int StagesAsked { get; private set; }

        // Made on first use: the scene's engine runs only once the window opens.
        public PlayerAvatarView? AvatarTemplate => field ??= new SceneObject("Avatar", typeof(RectTransform), typeof(PlayerAvatarView)).Get<PlayerAvatarView>();

        /// <summary>
        /// Answers at once with no sprite, so rows are drawn without waiting for a load.
        /// </summary>
        public void LoadUserAvatar(string name, bool isPlayer, Action<Sprite?> onLoaded) => onLoaded(null);

        public int GetUserStage(string name, bool isPlayer)
        {
            StagesAsked++;
            return 0;
        }

        public void UnloadUnusedAvatars() => Unloads++;
    }
}
