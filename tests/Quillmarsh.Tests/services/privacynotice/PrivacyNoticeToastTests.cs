/*
 * Follows the toast form of the privacy notice through its life: slide in, impression report, one
 * answer, slide out and close callback. Tests step the clock by hand through NoticeGame, because
 * reports and flags change at set points of the animation. Answers come from clicks, drags and
 * taps on the toast or from calls to the manager, and are checked against the plugin's recorded
 * calls. Several tests hold the toast in a local variable so they can still ask whether that
 * object is alive after it has been removed.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.PrivacyNotification;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Services.PrivacyNotice;

public sealed class PrivacyNoticeToastTests
{
    private const int AskForToast = 0;
    private const int AskForNothing = -1;

    public enum Answer
    {
        Accept,
        Close,
        Swipe,
        Link,
        /// <summary>
        /// Not a touch on the toast: the player leaves the start screen, which Act passes on as
        /// StartScreenLeft.
        /// </summary>
        Leave,
    }

    [Fact]
    public void Nothing_to_show_creates_nothing()
    {
        using var game = new NoticeGame(AskForNothing);

        Assert.Equal(TlPrivacyState.None, game.Show());

        Assert.Null(game.Toast);
        Assert.Equal(0, game.Reports("TlPrivacyImpression"));
    }

    [Fact]
    public void The_toast_slides_142_down_and_fades_in_over_a_third_of_a_second_then_reports_the_impression()
    {
        using var game = new NoticeGame(AskForToast);

        Assert.Equal(TlPrivacyState.Notification, game.Show());
        PrivacyNotificationToastContent toast = game.Toast!;
        Vector2 start = new(0f, PrivacyNotificationTemplates.ToastTop);
        // Before any step the toast already stands 142 above its resting place and is fully
        // transparent, so it does not flash at its final position.
        Assert.Equal(start + new Vector2(0f, 142f), toast.Rect!.anchoredPosition);
        Assert.Equal(0f, toast._canvasGroup!.alpha);

        game.Step(0.15f);
        Assert.InRange(toast.Rect.anchoredPosition.y, start.y + 1f, start.y + 141f);
        // 0.15 + 0.14 = 0.29 s is still short of the end of the slide, and the 0.02 s step below
        // takes it to 0.31 s. The impression and the IsOpeningPrivacyNotification flag therefore
        // belong to the end of the slide, not to the request.
        game.Step(0.14f);
        Assert.Equal(0, game.Reports("TlPrivacyImpression"));
        Assert.False(game.Manager.IsOpeningPrivacyNotification);

        game.Step(0.02f);
        Assert.Equal(start, toast.Rect.anchoredPosition);
        Assert.Equal(1f, toast._canvasGroup.alpha);
        Assert.Equal(1, game.Reports("TlPrivacyImpression"));
        Assert.True(game.Manager.IsOpeningPrivacyNotification);
    }

    /// <summary>
    /// Closing by button and by swipe both count as a skip. Leaving the screen also reports a skip,
    /// but it does not run the close callback, hence the 0.
    /// </summary>
    [Theory]
    [InlineData(Answer.Accept, "TlPrivacyAccept", 1)]
    [InlineData(Answer.Close, "TlPrivacySkip", 1)]
    [InlineData(Answer.Swipe, "TlPrivacySkip", 1)]
    [InlineData(Answer.Link, "TlPrivacySeeMore", 1)]
    [InlineData(Answer.Leave, "TlPrivacySkip", 0)]
    public void Each_answer_reaches_the_consent_layer_once_and_removes_the_toast(Answer answer, string report, int closeCallbacks)
    {
        using var game = new NoticeGame(AskForToast);
        game.Show();
        game.Run(0.4f);
        PrivacyNotificationToastContent toast = game.Toast!;

        Act(game, answer);
        game.Run(0.4f);
        // A second answer in the same notice reaches nothing.
        game.Manager.AcceptClick();
        game.Manager.SkipClick();
        game.Manager.SeeMoreClick();

        Assert.Equal(1, game.Reports("TlPrivacyImpression"));
        Assert.Equal(1, new[] { "TlPrivacyAccept", "TlPrivacySkip", "TlPrivacySeeMore" }.Sum(game.Reports));
        Assert.Equal(1, game.Reports(report));
        Assert.Equal(closeCallbacks, game.Closed);
        // An engine object converts to false once it is destroyed, even though the variable still
        // holds a reference.
        Assert.False(toast);
        Assert.False(game.Manager.IsOpeningPrivacyNotification);
    }

    [Fact]
    public void The_close_button_reports_the_skip_at_once_and_calls_back_once_the_toast_has_slid_away()
    {
        using var game = new NoticeGame(AskForToast);
        game.Show();
        game.Run(0.4f);
        PrivacyNotificationToastContent toast = game.Toast!;

        game.Click(toast._closeButton!);
        // The report goes out with the click, while the callback waits for the slide out; code
        // that reacts to the callback runs after the consent answer is recorded.
        Assert.Equal(1, game.Reports("TlPrivacySkip"));
        Assert.Equal(0, game.Closed);
        game.Run(0.2f);
        Assert.True(toast);
        // A partly faded toast 0.2 s after the click shows that the exit is under way but not
        // finished.
        Assert.InRange(toast._canvasGroup!.alpha, 0.01f, 0.99f);

        game.Run(0.2f);
        Assert.Equal(1, game.Closed);
        Assert.False(toast);
    }

    /// <summary>
    /// The last case moves up by 200 but sideways by 300, so an upward part alone is not enough to
    /// dismiss. Compare the accepted swipe in Act, 300 up and 20 sideways.
    /// </summary>
    [Theory]
    [InlineData(300f, 0f)]
    [InlineData(0f, -300f)]
    [InlineData(300f, 200f)]
    public void A_sideways_or_downward_drag_leaves_the_toast_in_place(float dx, float dy)
    {
        using var game = new NoticeGame(AskForToast);
        game.Show();
        game.Run(0.4f);

        game.Drag(new Vector2(dx, dy));
        game.Run(0.4f);

        Assert.True(game.Toast!.sceneObject.activeFlag);
        Assert.Equal(0, game.Reports("TlPrivacySkip"));
        Assert.True(game.Manager.IsOpeningPrivacyNotification);
    }

    [Fact]
    public void A_tap_beside_the_link_does_nothing()
    {
        using var game = new NoticeGame(AskForToast);
        game.Show();
        game.Run(0.4f);

        game.TapDescription(onLink: false);
        game.Run(0.2f);

        Assert.Equal(0, game.Reports("TlPrivacySeeMore"));
        Assert.True(game.Toast!.sceneObject.activeFlag);
    }

    [Fact]
    public void Leaving_before_the_slide_finished_reports_nothing_and_the_next_request_replaces_the_toast()
    {
        using var game = new NoticeGame(AskForToast);
        game.Show();
        // Stops in the middle of the slide, so the notice has not yet counted as seen.
        game.Step(0.1f);
        PrivacyNotificationToastContent first = game.Toast!;

        game.Manager.StartScreenLeft();
        // Leaving this early does not remove the toast; it stays until the next request replaces
        // it.
        Assert.True(first);
        Assert.Equal(0, game.Reports("TlPrivacySkip"));

        Assert.Equal(TlPrivacyState.Notification, game.Show());
        game.Run(0.4f);
        Assert.False(first);
        // Passing true includes inactive objects, so an old toast that was merely hidden would be
        // found too.
        Assert.Single(game.Host.Content!.GetAllInChildren<PrivacyNotificationToastContent>(true));
        Assert.Equal(1, game.Reports("TlPrivacyImpression"));
    }

    [Fact]
    public void A_seen_unanswered_notice_refuses_a_new_request()
    {
        using var game = new NoticeGame(AskForToast);
        game.Show();
        game.Run(0.4f);

        // Once the impression is out and no answer has come, the manager returns None and keeps
        // the toast it has, unlike the unfinished toast in the test above.
        Assert.Equal(TlPrivacyState.None, game.Show());
        Assert.Single(game.Host.Content!.GetAllInChildren<PrivacyNotificationToastContent>(true));
    }

    [Fact]
    public void The_toast_is_as_tall_as_its_texts_and_never_under_its_minimum()
    {
        using var game = new NoticeGame(AskForToast);
        game.Show();
        game.Run(0.4f);
        PrivacyNotificationToastContent toast = game.Toast!;

        toast._title!.text = "";
        toast._description!.text = "";
        toast.ConfigureLayoutHeight();
        Assert.Equal(-38f, toast._description.rectTransform.anchoredPosition.y);
        // With empty texts the height is 38 above the description plus 52 below it, which is 90.
        Assert.Equal(90f, toast._rectTransformContent!.sizeDelta.y);

        toast._description.text = string.Join(" ", Enumerable.Repeat("Several lines of words about the privacy policy.", 4));
        toast.ConfigureLayoutHeight();
        float descriptionHeight = toast._description.preferredHeight;
        // Makes sure the text is tall enough to matter: over 40 of description puts the expected
        // height above 130, clear of the 90 of an empty toast.
        Assert.True(descriptionHeight > 40f);
        Assert.Equal(38f + descriptionHeight + 52f, toast._rectTransformContent.sizeDelta.y, 3);
    }

    private static void Act(NoticeGame game, Answer answer)
    {
        PrivacyNotificationToastContent toast = game.Toast!;
        switch (answer)
        {
            case Answer.Accept:
                game.Click(toast._acceptButton!);
                break;
            case Answer.Close:
                game.Click(toast._closeButton!);
                break;
            case Answer.Swipe:
                // Far more upward than sideways, which the toast takes as a dismissal.
                game.Drag(new Vector2(20f, 300f));
                break;
            case Answer.Link:
                game.TapDescription(onLink: true);
                break;
            case Answer.Leave:
                game.Manager.StartScreenLeft();
                break;
        }
    }
}
