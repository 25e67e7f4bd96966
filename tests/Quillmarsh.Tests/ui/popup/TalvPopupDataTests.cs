/*
 * Checks which action TalvPopupData gives the back key across its constructors: its own if one is
 * passed, otherwise the first button's.
 */
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Popup;

public class TalvPopupDataTests
{
    [Fact]
    public void The_back_key_does_what_the_first_button_does_unless_given_its_own_action()
    {
        var clicks = new List<string>();
        var first = new TalvPopupButtonData("ok", () => clicks.Add("first"));

        new TalvPopupData("title", "text", "screen", first, null).BackButtonClick!();
        new TalvPopupData("title", "text", "screen", first, null, true, 5).BackButtonClick!();
        new TalvPopupData("title", "text", "screen", first, null, () => clicks.Add("back")).BackButtonClick!();
        // The longest constructor takes both the sorting pair and a back action, and neither may
        // displace the other.
        TalvPopupData sorted = new("title", "text", "screen", first, null, true, 7, () => clicks.Add("both"));
        sorted.BackButtonClick!();

        Assert.Equal(["first", "first", "back", "both"], clicks);
        Assert.Equal((true, 7), (sorted.OverrideSorting, sorted.SortingOrder));
        // A first button without an action leaves the back key with null, so a caller has to check
        // before invoking it.
        Assert.Null(new TalvPopupData("title", "text", "screen", new TalvPopupButtonData(), null).BackButtonClick);
    }
}
