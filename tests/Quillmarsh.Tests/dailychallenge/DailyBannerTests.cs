/*
 * Checks how the banner renders a day's progress and when it reports its pack state. Progress is
 * stored through game.Sender before game.Banner is read, and the banner's fields are then compared
 * with the localized texts and expected graphics. The session test drives the host's Show and Hide
 * and sends session notices through the plugins, counting dc_banner events with SentStates. The
 * layout test inspects the last drawn frame, so it measures what reached the screen and not only
 * the component values.
 */
using DailyChallenge;
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge;

// The daily banner in a host window as the menu shows it: its look by today's progress, and the pack-state
// event it sends once per session and pack state.
public sealed class DailyBannerTests
{
    private static readonly DateTime Today = new(2024, 3, 5, 12, 0, 0);

    /// <summary>
    /// Columns are progress, label key, circle fill and completed. The fill stops at 0.95, so 0.99
    /// does not look finished, while a value within rounding distance of 1, about 0.9999999, counts
    /// as completed. The fill in the completed row is not compared.
    /// </summary>
    public static TheoryData<float, string, float, bool> States => new()
    {
        { 0f, Constants.BannerPlay, 0f, false },
        { 0.5f, Constants.BannerContinue, 0.5f, false },
        { 0.99f, Constants.BannerContinue, 0.95f, false },
        { 1f - 1e-7f, Constants.BannerCompleted, 0f, true },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_banner_shows_todays_progress(float progress, string labelKey, float fill, bool done)
    {
        using var game = new DailyGame(Today);
        game.Sender.OnLevelProgressChanged(Today.Date, progress);
        DailyChallengeBannerController banner = game.Banner;
        ILocalizationController localization = ProjectContext.GetInstance<ILocalizationController>()!;

        Assert.Equal(localization.GetValueByKey(labelKey), banner._buttonText!.text);
        Assert.Equal(localization.GetValueByKey("month_03_day").Replace("{0}", "5"), banner._dateText!.text);
        Assert.Equal(!done, banner._progressImageRoot!.activeFlag);
        Assert.Equal(done, banner._completedDayBackground!.activeFlag);
        Assert.Equal(!done, banner._buttonImage!.enabled);
        // The bar graphics depend on progress above zero alone, so they stay enabled in the
        // completed row even though their root is hidden.
        Assert.All(banner._progressBarGraphics, g => Assert.Equal(progress > 0f, g.enabled));
        Assert.Equal(done ? banner._starUnlocked : banner._starLocked, banner._imageStar!.color);
        if (!done)
        {
            Assert.Equal(fill, banner._progressImage!.fillAmount, 5);
            // The marker turns clockwise with the fill: 0.5 gives -180 degrees, compared as 180,
            // and 0.95 gives -342, compared as 18. Both sides pass through Angle because Euler
            // angles may be read back as a positive equivalent.
            Assert.Equal(Angle(fill * -360f), Angle(banner._progressCircleDynamic!.localEulerAngles.z), 3);
        }
    }

    [Fact]
    public void The_pack_state_event_goes_once_per_session_and_again_after_a_new_session_begins()
    {
        using var game = new DailyGame(Today);
        BannerHost host = game.Host;
        // Hiding and showing again within one session must not send the state a second time.
        host.Banner!.Hide();
        host.Banner.Show();
        game.Run(0.2f);
        Assert.Equal(["ready"], SentStates(game));

        // A session notice other than a start leaves the count at one.
        _ = game.Plugins.Send("TlLSessionStateChanged", DesktopPluginHost.State("may_stop"));
        game.Run(0.2f);
        Assert.Single(SentStates(game));

        // The id is raised before the notice goes out, so the new session is already in place when
        // the banner hears of it.
        game.Plugins.SessionId++;
        _ = game.Plugins.Send("TlLSessionStateChanged", DesktopPluginHost.State("started"));
        game.Run(0.2f);
        Assert.Equal(["ready", "ready"], SentStates(game));
    }

    [Theory]
    [InlineData("en", 0f)]
    [InlineData("en", 1f - 1e-7f)]
    [InlineData("de", 1f - 1e-7f)]
    [InlineData("ru", 1f - 1e-7f)]
    [InlineData("ar", 1f - 1e-7f)]
    public void The_date_stays_whole_beside_the_button_or_the_completed_pill(string language, float progress)
    {
        using var game = new DailyGame(new DateTime(2024, 12, 29, 12, 0, 0), language);
        game.Sender.OnLevelProgressChanged(new DateTime(2024, 12, 29), progress);
        game.Run(0.5f);
        DailyChallengeBannerController banner = game.Banner;

        // Leaves a picture of the frame beside the test binaries. Progress is rounded to one
        // decimal in the name, so the five cases write five different files.
        game.Backend.SaveLastFrame(Path.Combine(AppContext.BaseDirectory, $"daily-banner-{language}-{progress:0.0}.png"));
        var drawn = game.Backend.LastFrame.Visible();
        // Assert.Single returns the item and also fails if the date was not drawn or was drawn
        // twice.
        var date = Assert.Single(drawn, i => i.Node == banner._dateText!.sceneObject);
        Assert.False(banner._dateText!.isTextOverflowing, $"the date is cut: {date}");
        Assert.Equal(1, banner._dateText.textInfo.lineCount);
        // On a completed day the button image is disabled, so the one image inside the completed
        // pill is measured in its place.
        var button = banner._completedDayBackground!.activeFlag
            ? Assert.Single(drawn, i => i.Node.transform.IsChildOf(banner._completedDayBackground.transform) && i.Kind == Hostbridge.Rendering.OnScreenKind.Image)
            : Assert.Single(drawn, i => i.Node == banner._buttonImage!.sceneObject);
        Assert.False(date.Rect.Overlaps(button.Rect), $"the date {date} lies under the button {button}");
        var label = Assert.Single(drawn, i => i.Node == banner._buttonText!.sceneObject);
        Assert.False(date.Rect.Overlaps(label.Rect), $"the date {date} lies under the label {label}");
    }

    [Fact]
    public void In_arabic_the_date_and_label_are_shaped_right_to_left()
    {
        using var game = new DailyGame(Today, language: "ar");
        DailyChallengeBannerController banner = game.Banner;
        ILocalizationController localization = ProjectContext.GetInstance<ILocalizationController>()!;

        Assert.True(localization.IsArabic);
        Assert.Equal(ArabicSupport.Fix(localization.GetValueByKey(Constants.BannerPlay), false, localization.UseHindu), banner._buttonText!.text);
        string date = localization.GetValueByKey("month_03_day").Replace("{0}", "5");
        Assert.Equal(ArabicSupport.Fix(date, false, localization.UseHindu), banner._dateText!.text);
        // Guards the comparison above: if Fix returned its input unchanged, unshaped text would
        // pass it.
        Assert.NotEqual(date, banner._dateText.text);
    }

    private static string[] SentStates(DailyGame game) => DailyEvents.Named(game.Plugins, "dc_banner").Select(p => (string)p["state"]!).ToArray();

    /// <summary>
    /// The remainder keeps the sign in C#, so 360 is added and the remainder taken again to land in
    /// 0 up to 360: -342 becomes 18.
    /// </summary>
    private static float Angle(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
