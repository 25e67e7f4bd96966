/*
 * Checks what the menu does by itself when a privacy notice is due or the game was launched from a
 * shortcut. The plugins callback of MenuScene sets the plugin host's answers before the game asks
 * for them, and the tests read back the recorded plugin calls and analytics events through Reports
 * and Events. The flags in QuickActionsControllerQz tell whether a shortcut is still waiting or
 * has been used up. Toast is the shared wait for the notice to be fully shown.
 */
using Hostbridge;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Talvonar.PrivacyNotification;
using Xunit;

namespace Quillmarsh.Tests.App.Menu;

public sealed class MenuPrivacyAndShortcutTests
{
    [Fact]
    public void The_menu_slides_the_asked_for_toast_into_its_content_and_accepting_it_reports_once()
    {
        using var menu = new MenuScene(plugins: p => p.PrivacyNeedToShow = PrivacyNoticeSetting.Notification);
        PrivacyNotificationToastContent toast = Toast(menu);
        Assert.Equal(1, Reports(menu, "TlPrivacyImpression"));

        menu.Click(toast._acceptButton!);
        menu.Run(0.2f);

        Assert.Equal(1, Reports(menu, "TlPrivacyAccept"));
        // The local reference cannot turn null by itself, so false here means that the toast
        // object reports itself as gone.
        Assert.False(toast);
        Assert.IsType<MenuScreenController>(menu.Windows.GetTop());
    }

    [Fact]
    public void The_back_key_while_the_toast_is_up_only_skips_it()
    {
        using var menu = new MenuScene(plugins: p => p.PrivacyNeedToShow = PrivacyNoticeSetting.Notification);
        PrivacyNotificationToastContent toast = Toast(menu);

        menu.PressEscape();
        menu.Run(0.1f);

        Assert.Equal(1, Reports(menu, "TlPrivacySkip"));
        Assert.False(toast);
        // On a bare menu the back key sends the game to the background; while the toast is up, the
        // toast must use up the key press.
        Assert.DoesNotContain(menu.Game.Plugins.Calls, c => c.Method == "moveTaskToBack");
        Assert.IsType<MenuScreenController>(menu.Windows.GetTop());
    }

    [Fact]
    public async Task A_notice_asked_for_while_the_menu_is_open_shows_on_the_next_frame()
    {
        using var menu = new MenuScene();
        // Rules out a toast from the opening of the menu, so the one found later must come from
        // the message.
        Assert.Null(menu.View.Content!.GetInChildren<PrivacyNotificationToastContent>(true));

        // The answer changes before the message goes out, so a listener that asks again on
        // receiving it finds the notice due.
        menu.Game.Plugins.PrivacyNeedToShow = PrivacyNoticeSetting.Notification;
        await menu.Game.Plugins.Send("TlPrivacyPendingChange", "{\"needToShow\":0}");
        menu.Run(0.5f);

        Assert.NotNull(menu.View.Content!.GetInChildren<PrivacyNotificationToastContent>());
        Assert.Equal(1, Reports(menu, "TlPrivacyImpression"));
    }

    [Fact]
    public void A_launch_from_the_support_shortcut_opens_the_help_centre_from_the_menu_once()
    {
        using var menu = new MenuScene(plugins: p => p.LastQuickAction = GameConsts.ZendeskQuickActionId);
        menu.Run(0.2f);

        Assert.Single(menu.Game.Plugins.Calls, c => c.Method == "ShowHelpCenter");
        // The lowered flag shows that the request was used up, so a later return to the menu has
        // nothing left to open.
        Assert.False(ProjectServices.Require<QuickActionsControllerQz>().NeedOpenZendesk);
        JObject click = Assert.Single(Events(menu, "quick_actions_clicked"));
        // The whole parameter object is compared, so an extra or a missing field fails as well.
        Assert.Equal(new JObject { ["id"] = "Zendesk", ["module_ver"] = "1.0.0", ["reason"] = true }, click);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void A_support_shortcut_arriving_with_the_first_whats_new_is_dropped(int level, bool opens)
    {
        // The stored level is one below the shown one. Level 5 brings up the statistics news,
        // since its shown flag is not set here, while level 1 does not.
        using var menu = new MenuScene(() => PlayerPrefsManager.SetCurrentLineLevel(level - 1), plugins: p => p.LastQuickAction = GameConsts.ZendeskQuickActionId);
        menu.Run(0.2f);

        Assert.Equal(opens ? 1 : 0, Reports(menu, "ShowHelpCenter"));
        // The flag is down in both cases: at level 5 the request is discarded and not kept for the
        // next time the menu shows.
        Assert.False(ProjectServices.Require<QuickActionsControllerQz>().NeedOpenZendesk);
    }

    [Fact]
    public void A_launch_from_the_daily_challenge_shortcut_leaves_the_menu_for_the_calendar_once()
    {
        // The clock is declared first and so disposed last, which keeps the date fixed for as long
        // as the menu exists.
        using var clock = new Quillmarsh.Tests.DailyChallenge.DailyClock(new DateTime(2024, 3, 10, 12, 0, 0));
        using var menu = new MenuScene(plugins: p => p.LastQuickAction = GameConsts.DailyChallengeQuickActionId);
        menu.Run(1f);

        // The calendar lives under the daily challenge's own windows manager, so the menu's
        // manager is not the place to look for it.
        var calendar = ProjectServices.Require<Project.DailyChallengeWrapper>().Controller.WindowsManager!.sceneObject.GetInChildren<global::DailyChallenge.DailyChallengeCalendarWindow>(true);
        Assert.True(calendar is { IsShown: true });
        Assert.False(menu.Top is MenuScreenController { IsShown: true });
        Assert.False(ProjectServices.Require<QuickActionsControllerQz>().NeedOpenDailyChallenge);
        JObject click = Assert.Single(Events(menu, "quick_actions_clicked"));
        Assert.True((bool)click["reason"]!);
    }

    [Fact]
    public void The_support_shortcut_waits_until_the_privacy_notice_is_answered()
    {
        using var menu = new MenuScene(plugins: p =>
        {
            p.LastQuickAction = GameConsts.ZendeskQuickActionId;
            p.PrivacyNeedToShow = PrivacyNoticeSetting.Notification;
        });
        // Called only for its wait: the menu has then had time to act on the shortcut, and the
        // check below means something.
        Toast(menu);

        Assert.DoesNotContain(menu.Game.Plugins.Calls, c => c.Method == "ShowHelpCenter");
        // The request stays pending while the notice is open, unlike the one that the statistics
        // news drops.
        Assert.True(ProjectServices.Require<QuickActionsControllerQz>().NeedOpenZendesk);
    }

    [Fact]
    public void The_menu_keeps_the_daily_challenge_shortcut_while_days_are_open()
    {
        using var menu = new MenuScene();
        // The expected value comes from the calendar itself, so the test holds whether or not days
        // are open.
        bool available = ProjectServices.Require<Project.DailyChallengeWrapper>().Controller.GetAvailableDays() > 0;

        Assert.Equal(available, ProjectServices.Require<QuickActionsControllerQz>().Manager.QuickActionIdsList.Contains(GameConsts.DailyChallengeQuickActionId));
    }

    private static PrivacyNotificationToastContent Toast(MenuScene menu)
    {
        // Full opacity marks the end of the slide; before that the toast can already be found but
        // is still coming in.
        menu.RunUntil(() => menu.View.Content!.GetInChildren<PrivacyNotificationToastContent>() is { } toast && toast._canvasGroup!.alpha >= 1f, "the toast to slide in");
        menu.Run(0.1f);
        return menu.View.Content!.GetInChildren<PrivacyNotificationToastContent>()!;
    }

    private static int Reports(MenuScene menu, string method) => menu.Game.Plugins.Calls.Count(c => c.Method == method);

    /// <summary>
    /// Returns only the parameters of the matching events, in the order they were read, so that
    /// Assert.Single can check both their number and their content.
    /// </summary>
    private static JObject[] Events(MenuScene menu, string name) =>
        menu.Game.Plugins.Analytics.ReadEvents().Where(e => (string?)e["event"] == name).Select(e => (JObject)e["params"]!).ToArray();
}
