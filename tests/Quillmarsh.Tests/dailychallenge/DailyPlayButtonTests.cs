/*
 * Checks that the play-button slot builds the content set for its placement, and that Show and
 * Hide reach that content. The settings fill only the banner's content, so the other two
 * placements must come out without it.
 */
using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge;

// The play-button slot makes the content of its placement, and the plain content shows and hides its view.
public sealed class DailyPlayButtonTests
{
    /// <summary>
    /// The factory sets the content's root and layout element by hand, as the node is built in code
    /// and nothing else fills these fields.
    /// </summary>
    private static readonly ViewTemplate Content = new("PlainPlayContent", () =>
    {
        var node = new SceneObject("PlainPlayContent", typeof(RectTransform), typeof(LayoutElement));
        var content = node.Add<DailyChallengePlayButtonTestContent>();
        content._root = (RectTransform)node.transform;
        content.LayoutElementComponent = node.Get<LayoutElement>();
        return node;
    });

    [Theory]
    [InlineData(DailyChallengePlayButton.Placement.Banner, true)]
    [InlineData(DailyChallengePlayButton.Placement.Calendar, false)]
    [InlineData(DailyChallengePlayButton.Placement.LoseScreen, false)]
    public void The_slot_makes_its_placements_content_and_the_plain_content_shows_and_hides(DailyChallengePlayButton.Placement placement, bool made)
    {
        // The module is left unstarted, since the slot takes its content from the settings passed
        // to Init.
        using var scope = new DailyScope(new DateTime(2024, 3, 5, 12, 0, 0), start: false);
        var slot = new SceneObject("Slot", typeof(RectTransform)).Add<DailyChallengePlayButton>();
        slot.Init(new DailyChallengePlayButtonContentSettings { BannerContent = Content }, placement);

        Assert.Equal(made, slot.Instance is DailyChallengePlayButtonTestContent);
        if (slot.Instance is { } content)
        {
            Assert.Same(content.sceneObject.Get<LayoutElement>(), content.LayoutElement);
            slot.Hide();
            Assert.False(content.sceneObject.activeFlag);
            slot.Show();
            Assert.True(content.sceneObject.activeFlag);
        }

        // The cast makes a placement outside the named ones, which must be refused with the
        // parameter's name and not quietly leave the slot empty.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => slot.Init(new DailyChallengePlayButtonContentSettings(), (DailyChallengePlayButton.Placement)3));
        Assert.Equal("placement", error.ParamName);
    }
}
