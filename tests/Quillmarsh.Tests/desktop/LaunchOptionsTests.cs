/*
 * Checks how launch switches are taken out of the command line and what a launch from a shortcut
 * or a tapped notification does in the game. The parsing tests call LaunchOptions alone; the
 * others start a game with the shortcut or the tapped id already in place.
 */
using Hostbridge;
using Quillmarsh.Desktop;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Gameplay.Screens;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// Switches that LaunchOptions does not own, such as --scene and --frames, must stay in the
    /// rest with their values and in their order.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--shortcut", "Zendesk", "--frames", "3" }, "Zendesk", null, false, new[] { "--frames", "3" })]
    [InlineData(new[] { "--notification", "2", "--developer" }, "", 2, true, new string[0])]
    [InlineData(new[] { "--scene", "3" }, "", null, false, new[] { "--scene", "3" })]
    public void Launch_switches_are_taken_out_of_the_arguments(string[] args, string shortcut, int? notification, bool developer, string[] rest)
    {
        Assert.True(LaunchOptions.TryTake(args, out string[] left, out LaunchOptions options));

        Assert.Equal((shortcut, notification, developer), (options.Shortcut, options.NotificationId, options.Developer));
        Assert.Equal(rest, left);
    }

    /// <summary>
    /// A notification needs a whole number after it, so "two" is refused just like a missing value.
    /// </summary>
    [Theory]
    [InlineData("--shortcut")]
    [InlineData("--notification two")]
    [InlineData("--notification")]
    public void A_launch_switch_without_its_value_is_refused(string args) => Assert.False(LaunchOptions.TryTake(args.Split(' '), out _, out _));

    [Theory]
    [InlineData("Zendesk", true, false)]
    [InlineData("DailyChallenge", false, true)]
    [InlineData("", false, false)]
    public void A_launch_from_a_shortcut_sets_the_flag_the_menu_reads(string shortcut, bool zendesk, bool dailyChallenge)
    {
        using var game = new ScreenGame(null, null, null, plugins: p => p.LastQuickAction = shortcut);

        var quickActions = ProjectServices.Require<QuickActionsControllerQz>();

        Assert.Equal((zendesk, dailyChallenge), (quickActions.NeedOpenZendesk, quickActions.NeedOpenDailyChallenge));
    }

    [Fact]
    public void A_launch_by_a_tapped_rewarded_notification_gives_its_hint_once()
    {
        using var game = new ScreenGame(null, null, () => DesktopNotifications.Install(Engine.Current!, tappedId: 2));
        // Gives the game half a second to handle the tap; a hint given twice would bring the count
        // to 3.
        game.Run(0.5f);

        // A new player holds one hint.
        Assert.Equal(2, PlayerPrefsManager.HintCount);
        Assert.Contains(game.Plugins.Analytics.ReadEvents(), e => (string?)e["event"] == "local_push_opened");
    }
}
