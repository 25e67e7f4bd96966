/*
 * Runs the daily banner inside a DailyGame and checks its label layout and the outcome of a tap or
 * of a pack wait. The tap tests delete the month's pack or change the settings or the network,
 * click the host's button, advance the game with Run, and read back the analytics events, the
 * requested level date and the opened calendar. The wait tests use WaitingBanner, which exposes
 * the base banner's wait and its handlers so that arrival, failure and list updates can be
 * triggered by hand. ShowingLoadingScreen tells whether a wait is still on.
 */
using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Talvonar.ResourceManagers;
using Talvonar.Ui;
using Talvonar.Utils;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge;

// The daily banner's button in a host window as the menu shows it: the label's font and width, and what a tap
// does when this month's pack is not at hand.
public sealed class DailyBannerTapTests
{
    private static readonly DateTime Today = new(2024, 3, 5, 12, 0, 0);
    private const string Month = "3_2024";

    /// <summary>
    /// Resolved on each read, so it belongs to the game currently running and needs a DailyGame to
    /// exist first.
    /// </summary>
    private static DailyChallengeSettings Settings => DailyChallengeContext.Require<DailyChallengeSettings>();

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void The_label_takes_the_play_button_font_of_the_language(string language)
    {
        using var game = new DailyGame(Today, language);
        DailyChallengeBannerController banner = game.Banner;

        // The expected font comes from the same controller the game uses, so the test follows the
        // language's font table instead of fixing sizes here.
        ITmpFont font = TmpFontsControllerBase.Instance!.GetFont(ProjectFontStyle.HeadlineBold)!;
        Assert.NotNull(font.Asset);
        Assert.Same(font.Asset, banner._buttonText!.font);
        Assert.Equal((font.FontSize, font.FontSize, font.CharSpace, font.LineSpace),
            (banner._buttonText.fontSize, banner._buttonText.fontSizeMax, banner._buttonText.characterSpacing, banner._buttonText.lineSpacing));
    }

    // The card is 984 wide in the menu on a phone and 928 in each column of a tablet held sideways; the button keeps 16 from its edges.
    [Theory]
    [InlineData(false, 1080, 1920, 968f)]
    [InlineData(true, 1500, 1080, 912f)]
    public void A_long_label_narrows_to_the_room_of_the_devices_card_and_sizes_itself_down(bool tablet, int width, int height, float room)
    {
        // The device detector is replaced in the setup callback given to DailyGame, together with
        // the matching screen size. The expected room is the card less 16: 984 - 16 = 968 on the
        // phone and 928 - 16 = 912 on the tablet.
        using var game = new DailyGame(Today, "en", () => ScreenUtils.DeviceTypeDetector = new FixedDevice(tablet), width, height);
        DailyChallengeBannerController banner = game.Banner;
        // The label is changed by editing the provider's dictionary in place, which works because
        // UpdateView looks the text up again. The cast fails if the provider ever returns another
        // type.
        var table = (Dictionary<string, string>)LocalizationControllerBase.Instance!.Provider.GetActualLocalization();
        table[Constants.BannerPlay] = string.Concat(Enumerable.Repeat("Play today's puzzle ", 6)).Trim();

        banner.UpdateView();

        // The offset is read from the banner so the expected widths follow it. The text gets the
        // room less the offset and the image the room plus the offset, so the two differ by twice
        // the offset.
        float b = banner._buttonBackOffset;
        Assert.True(banner._buttonText!.preferredWidth > room);
        Assert.Equal(room - b, banner._buttonText.rectTransform.sizeDelta.x, 3);
        Assert.True(banner._buttonText.enableAutoSizing);
        Assert.Equal(room + b, banner._buttonImage!.rectTransform.sizeDelta.x, 3);

        // The same banner then gets a short label, which proves that auto-sizing is switched off
        // again and the width returns to the text's own instead of staying at the limit.
        table[Constants.BannerPlay] = "Play";
        banner.UpdateView();
        Assert.False(banner._buttonText.enableAutoSizing);
        Assert.Equal(banner._buttonText.preferredWidth, banner._buttonText.rectTransform.sizeDelta.x, 3);
    }

    [Fact]
    public void With_packs_of_its_own_a_tap_starts_todays_level_without_the_pack_and_the_state_reads_local()
    {
        using var game = new DailyGame(Today);
        // The setting and the pack are changed before game.Host is read, so the banner comes up in
        // the state under test.
        Settings.UseCustomZez = true;
        game.Cache.DeleteResourceFile(Month);
        BannerHost host = game.Host;
        Assert.False(game.Cache.IsPackExist(Month));

        // The level is requested directly: the date becomes today's and neither the calendar nor
        // the missing-content event appears.
        game.Click(host.Banner!.Button!);
        game.Run(0.3f);

        // The local state is sent as the empty text.
        Assert.Equal([""], DailyEvents.Named(game.Plugins, "dc_banner").Select(e => (string)e["state"]!));
        Assert.Equal([false], host.Clicks);
        Assert.Equal(Today.Date, game.Root.LastRequestedLevelDate.Date);
        Assert.Empty(DailyEvents.Named(game.Plugins, "dc_calendar_show"));
        Assert.Empty(DailyEvents.Named(game.Plugins, "dc_no_content"));
    }

    [Fact]
    public void Offline_without_the_pack_a_tap_reports_no_internet_and_opens_the_calendar_to_play_when_the_pack_comes()
    {
        using var game = new DailyGame(Today);
        game.Cache.DeleteResourceFile(Month);
        BannerHost host = game.Host;
        // The connection is cut after the host is up, so it is the tap that meets the missing
        // network. The same tap while online, in the next test, sends no dc_no_content.
        Application.ForceInternetReachability(Reachability.NotReachable);

        game.Click(host.Banner!.Button!);
        game.Run(0.5f);

        Assert.Equal([false], host.Clicks);
        DailyEvents.One(game.Plugins, "dc_no_content", ("reason", "no_internet"));
        DailyEvents.One(game.Plugins, "dc_calendar_show", ("from", "banner"));
        Assert.Equal(ShowCalendarPlacement.banner, game.Root.ActualPlacement);
        // A default date means no level was requested; the tap led to the calendar instead.
        Assert.Equal(default, game.Root.LastRequestedLevelDate);
        // Opened to play at once, the calendar waits for the pack.
        DailyChallengeCalendarWindow calendar = game.Root.WindowsManager!.sceneObject.GetInChildren<DailyChallengeCalendarWindow>(true)!;
        Assert.True(calendar.IsLoadingActive);
    }

    [Fact]
    public void Online_without_the_pack_a_tap_opens_the_calendar_and_reports_nothing_missing()
    {
        using var game = new DailyGame(Today);
        game.Cache.DeleteResourceFile(Month);
        BannerHost host = game.Host;

        game.Click(host.Banner!.Button!);
        game.Run(0.2f);

        DailyEvents.One(game.Plugins, "dc_calendar_show", ("from", "banner"));
        Assert.Empty(DailyEvents.Named(game.Plugins, "dc_no_content"));
    }

    [Fact]
    public void A_banner_waiting_for_its_pack_hears_only_its_own_months_failure_and_then_stops_waiting()
    {
        using var game = new DailyGame(Today);
        BannerHost host = game.Host;
        // The banner needs a RectTransform on its node, and it is subscribed and shown before the
        // wait begins, as the handlers under test belong to a banner on show.
        var waiting = new SceneObject("WaitingBanner", typeof(RectTransform)).Add<WaitingBanner>();
        waiting.Subscribe(() => { }, game.Windows);
        waiting.Show();
        waiting.Wait();
        DailyChallengeResourceManager packs = DailyChallengeContext.Require<DailyChallengeResourceManager>();

        // A failure for February must leave the March wait untouched: no event, and the loading
        // flag still up.
        packs.OnFallback(new PackageFallbackData { Id = "2_2024" }, DailyChallengeResourceManager.ContentUpdateStep.Package);
        game.Run(0.2f);
        Assert.Empty(DailyEvents.Named(game.Plugins, "dc_no_content"));
        Assert.True(waiting.ShowingLoadingScreen);

        // The failure of its own month ends the wait, sends one event and puts the download error
        // popup on top.
        packs.OnFallback(new PackageFallbackData { Id = Month }, DailyChallengeResourceManager.ContentUpdateStep.Package);
        game.Run(0.2f);
        Assert.Single(DailyEvents.Named(game.Plugins, "dc_no_content"));
        Assert.False(waiting.ShowingLoadingScreen);
        Assert.Equal("dc_download_error", game.Windows.GetTop()!.ScreenId);

        // The same failure once more must not add a second event, because the banner is no longer
        // waiting.
        packs.OnFallback(new PackageFallbackData { Id = Month }, DailyChallengeResourceManager.ContentUpdateStep.Package);
        game.Run(0.2f);
        Assert.Single(DailyEvents.Named(game.Plugins, "dc_no_content"));
        Assert.IsType<BannerHost>(host);
    }

    [Fact]
    public void A_banner_waiting_for_its_pack_starts_the_level_when_its_month_arrives_and_gives_up_when_the_list_drops_it()
    {
        using var game = new DailyGame(Today);
        _ = game.Host;
        var waiting = new SceneObject("WaitingBanner", typeof(RectTransform)).Add<WaitingBanner>();
        waiting.Subscribe(() => { }, game.Windows);
        waiting.Show();

        waiting.Wait();
        // February's arrival requests nothing, so the date is still default; March's arrival
        // requests today's level and lowers the loading flag.
        waiting.Arrived("2_2024");
        Assert.Equal(default, game.Root.LastRequestedLevelDate);
        waiting.Arrived(Month);
        Assert.Equal(Today.Date, game.Root.LastRequestedLevelDate.Date);
        Assert.False(waiting.ShowingLoadingScreen);

        // Still listed: the pack may yet come. Dropped from the list: the wait ends with the error popup's reason.
        waiting.Wait();
        waiting.ListUpdated();
        Assert.Empty(DailyEvents.Named(game.Plugins, "dc_no_content"));
        // Deleting the file leaves the month's record in the index, as the Remove in
        // ForgetListedMonth must still succeed, so both steps are needed before the next list
        // update.
        game.Cache.DeleteResourceFile(Month);
        ForgetListedMonth(game, Month);
        waiting.ListUpdated();
        Assert.Single(DailyEvents.Named(game.Plugins, "dc_no_content"));
        Assert.False(waiting.ShowingLoadingScreen);
    }

    // As a content list without the month leaves the cache's record; the cache offers no way to drop one entry.
    private static void ForgetListedMonth(DailyGame game, string month)
    {
        // Reads the private _data field by name. Renaming that field still compiles but makes
        // GetField return null, and the test then fails at run time.
        DailyChallengeCacheManager cache = game.Cache;
        var record = (CacheManagerData)typeof(DailyChallengeCacheManager)
            .GetField("_data", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(cache)!;
        // The key comes from CreateKeyForDate, since the cache may store a month under a key that
        // differs from the month text.
        Assert.True(record.CacheManagerContents!.Remove(cache.CreateKeyForDate(month)));
        Assert.False(cache.IsPackContentExist(month));
    }

    // A banner of the tests that starts the module's wait for this month's pack, as a loading screen would.
    private sealed class WaitingBanner : DailyChallengeAbstractBanner
    {
        public override RectTransform? ContentParent => null;

        public override void UpdateView()
        {
        }

        /// <summary>
        /// Raises the loading flag by hand and then subscribes to the download. The base class
        /// lowers the flag when the wait ends, which is what the tests read.
        /// </summary>
        public void Wait()
        {
            ShowingLoadingScreen = true;
            SubscribeForContentDownload();
        }

        /// <summary>
        /// Calls the base class's handler directly, so a test can choose the month without a real
        /// download.
        /// </summary>
        public void Arrived(string month) => OnZezDownloaded(month);

        public void ListUpdated() => OnContentUpdated();
    }
}
