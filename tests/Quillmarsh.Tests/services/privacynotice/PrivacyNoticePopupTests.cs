/*
 * Drives the popup form of the privacy notice from the request to the answer that reaches the
 * consent plugin. Each test builds its own NoticeGame, calls Show and runs the clock until the
 * popup is open, then answers by back key, button or a direct call to the manager. Outcomes are
 * read from the plugin's recorded calls, the Closed counter fed by the close callback, and the
 * window left on top.
 */
using Hostbridge;
using Talvonar.PrivacyNotification;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Services.PrivacyNotice;

public sealed class PrivacyNoticePopupTests
{
    private const int AskForPopup = 1;

    [Fact]
    public void The_popup_is_seen_as_it_opens_and_its_back_key_skips_and_returns_to_the_menu()
    {
        using var game = new NoticeGame(AskForPopup);

        Assert.Equal(TlPrivacyState.Popup, game.Show());
        game.Run(0.5f);
        Assert.IsType<PrivacyNotificationPopupVc>(game.Windows.GetTop());
        Assert.Equal(1, game.Reports("TlPrivacyImpression"));

        game.PressEscape();
        game.Run(0.5f);

        Assert.Equal(1, game.Reports("TlPrivacySkip"));
        Assert.Equal(1, game.Closed);
        Assert.IsType<NoticeHostWindow>(game.Windows.GetTop());
        Assert.False(game.Manager.IsOpeningPrivacyNotification);
    }

    [Theory]
    [InlineData("accept", "TlPrivacyAccept")]
    [InlineData("close", "TlPrivacySkip")]
    public void A_popup_button_reports_its_answer_once_and_closes_the_popup(string button, string report)
    {
        using var game = new NoticeGame(AskForPopup);
        game.Show();
        game.Run(0.5f);
        PrivacyNotificationPopupContent content = ((PrivacyNotificationPopupVc)game.Windows.GetTop()!)._content!;

        game.Click(button == "accept" ? content._acceptButton! : content._closeButton!);
        game.Run(0.5f);

        Assert.Equal(1, game.Reports(report));
        // Adding up the three possible answers catches a button that sends its own report and
        // another one as well.
        Assert.Equal(1, new[] { "TlPrivacyAccept", "TlPrivacySkip", "TlPrivacySeeMore" }.Sum(game.Reports));
        Assert.Equal(1, game.Closed);
        Assert.IsType<NoticeHostWindow>(game.Windows.GetTop());
    }

    [Fact]
    public void A_popup_left_open_after_its_answer_is_closed_before_the_next_notice()
    {
        using var game = new NoticeGame(AskForPopup);
        game.Show();
        game.Run(0.5f);
        // The answer goes straight to the manager instead of through a button, so the popup window
        // is still open when the second notice is requested.
        game.Manager.AcceptClick();
        game.Plugins.PrivacyNeedToShow = AskForPopup;

        Assert.Equal(TlPrivacyState.Popup, game.Show());
        game.Run(0.5f);

        Assert.Single(EngineObject.FindObjectsOfType<PrivacyNotificationPopupVc>());
        Assert.Equal(2, game.Reports("TlPrivacyImpression"));
    }
}
